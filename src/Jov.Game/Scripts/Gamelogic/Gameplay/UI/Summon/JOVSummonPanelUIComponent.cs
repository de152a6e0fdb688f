/*
 * Takes summon requests as events while the page is enabled, whether they come from a price button
 * or from a result view's summon-again button. The character manager makes the summon, and its
 * results go to the summoning panel, which picks the view. Afterwards an event makes the price
 * buttons compare the held score with their price again.
 */
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon;

/// <summary>The summon page: turns summon requests into a summon by the roster and shows what came out.</summary>
public sealed class JOVSummonPanelUIComponent : JOVLogicMonoBehaviour
{
    private JOVSummoningPanelUIComponent? _summoningPanel;
    private SceneObject? _blockBg;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(JOVSummoningPanelUIComponent summoningPanel, SceneObject? blockBg)
    {
        _summoningPanel = summoningPanel;
        _blockBg = blockBg;
    }

    protected override void OnEnabled()
    {
        SetActiveWithNullCheck(_blockBg, false);
        AddListener(JOVEventName.OnClickSummonButton, OnSummonRequested);
        AddListener(JOVEventName.OnClickRetrySummonButton, OnSummonRequested);
    }

    protected override void OnDisabled()
    {
        RemoveListener(JOVEventName.OnClickSummonButton, OnSummonRequested);
        RemoveListener(JOVEventName.OnClickRetrySummonButton, OnSummonRequested);
    }

    private void OnSummonRequested(object? payload)
    {
        switch (payload)
        {
            // The summon buttons send a bare amount, which is always a paid summon; the pair form
            // below carries its own free flag.
            case int amount:
                Summon(amount, false);
                break;
            case ValueTuple<int, bool> request:
                Summon(request.Item1, request.Item2);
                break;
        }
    }

    private void Summon(int amount, bool isFree)
    {
        var results = GameManager?.CharacterManager?.TrySummonRandomCharacters(amount, isFree);
        // No manager or no results leaves the panel as it is and raises no redraw.
        if (results is null || results.Count == 0)
        {
            return;
        }
        if (_summoningPanel is not null)
        {
            _summoningPanel.Owner.SetActive(true);
            _summoningPanel.SummonCharacters(results);
        }
        // Raised through WaitForFrame, not inside the handling of the request itself.
        WaitForFrame(() => InvokeEvent(JOVEventName.UpdateSummonButtons));
    }
}
