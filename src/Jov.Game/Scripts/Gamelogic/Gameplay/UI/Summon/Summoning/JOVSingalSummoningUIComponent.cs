/*
 * Reveals one summoned character on a single card. SummonCharacters hides the card and the
 * buttons, then a chain of callbacks runs: a frame wait, the card's scale-in, a short pause, and
 * last the return of the buttons. Summoning again is raised as an event with the amount, and the
 * new result comes back through SummonCharacters.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

/// <summary>The single-summon result view: reveals one card, then offers to close or summon again.</summary>
public sealed class JOVSingalSummoningUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>
    /// Seconds the card takes to scale in.
    /// </summary>
    private const float RevealDuration = 0.3f;
    /// <summary>
    /// Seconds between the end of the scale-in and the return of the buttons.
    /// </summary>
    private const float AfterRevealWait = 0.5f;

    private SceneObject? _summoningPanel;
    private Button? _summonAgainButton;
    /// <summary>
    /// Several buttons may close this view; they are shown, hidden and wired together.
    /// </summary>
    private Button[] _backButtons = [];
    private JOVSummonCharacterCardPrefabUIComponent? _summonCharacterPrefab;
    private Image? _costImage;
    private Label? _costAmountText;
    private int _summonAmount = 1;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(
        SceneObject summoningPanel, Button summonAgainButton, Button[] backButtons,
        JOVSummonCharacterCardPrefabUIComponent summonCharacterPrefab, Image costImage, Label costAmountText,
        int summonAmount = 1)
    {
        _summoningPanel = summoningPanel;
        _summonAgainButton = summonAgainButton;
        // Stored as an empty array when null, so the loops over the buttons need no check.
        _backButtons = backButtons ?? [];
        _summonCharacterPrefab = summonCharacterPrefab;
        _costImage = costImage;
        _costAmountText = costAmountText;
        _summonAmount = summonAmount;
    }

    protected override void OnCreate()
    {
        // Wired with named methods, not lambdas, so that OnDestroyed can remove exactly these
        // listeners.
        _summonAgainButton?.OnClick.AddListener(OnClickSummonAgain);
        foreach (var back in _backButtons)
        {
            back.OnClick.AddListener(OnClickBack);
        }
    }

    protected override void OnDestroyed()
    {
        _summonAgainButton?.OnClick.RemoveListener(OnClickSummonAgain);
        foreach (var back in _backButtons)
        {
            back.OnClick.RemoveListener(OnClickBack);
        }
    }

    /// <summary>Reveals the first result.</summary>
    public void SummonCharacters(List<JOVSummonedCharacterDetail> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Everything from the previous reveal is hidden first, because a summon-again reuses this
        // same view while it is open.
        SetActiveWithNullCheck(_summonAgainButton, false);
        SetBackButtonsActive(false);
        SetActiveWithNullCheck(_summonCharacterPrefab, false);
        if (results.Count == 0)
        {
            return;
        }
        // Taken out of the list now, so the delayed callback does not depend on the list staying
        // unchanged.
        var first = results[0];
        WaitForFrame(() =>
        {
            // Checked inside the callback, where the card is used, since it is optional and the
            // callback runs later.
            if (_summonCharacterPrefab is null)
            {
                return;
            }
            SetActiveWithNullCheck(_summonCharacterPrefab, true);
            // The buttons return only through this nested callback: 0.3 seconds of scaling plus a
            // 0.5 second pause, so about 0.8 seconds after the reveal starts.
            _summonCharacterPrefab.SetSummonCharacterPrefab(first, RevealDuration, () => WaitForSeconds(AfterRevealWait, () =>
            {
                SetBackButtonsActive(true);
                // Decides whether the summon-again button comes back: it stays hidden when the
                // price cannot be paid.
                UpdateUI();
            }));
        });
    }

    /// <summary>Redraws the price of another summon and whether it is offered.</summary>
    public void UpdateUI() => JOVSummonPrice.Draw(GameManager, _summonAmount, _summonAgainButton, _costImage, _costAmountText);

    private void SetBackButtonsActive(bool isActive)
    {
        foreach (var back in _backButtons)
        {
            SetActiveWithNullCheck(back, isActive);
        }
    }

    /// <summary>
    /// Only the amount is sent, so the summon page treats the repeat as a paid one.
    /// </summary>
    private void OnClickSummonAgain() => InvokeEvent(JOVEventName.OnClickRetrySummonButton, _summonAmount);

    private void OnClickBack() => SetActiveWithNullCheck(_summoningPanel, false);
}
