using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

/// <summary>The summon result panel: picks the single or the ten-card view for a set of results.</summary>
public sealed class JOVSummoningPanelUIComponent : JOVLogicMonoBehaviour
{
    private JOVMultiSummoningUIComponent? _multiSummoning;
    private JOVSingalSummoningUIComponent? _singalSummoning;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(JOVMultiSummoningUIComponent multiSummoning, JOVSingalSummoningUIComponent singalSummoning)
    {
        _multiSummoning = multiSummoning;
        _singalSummoning = singalSummoning;
    }

    /// <summary>Shows the results in the view made for their number; any other number shows neither view.</summary>
    public void SummonCharacters(List<JOVSummonedCharacterDetail> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (_multiSummoning is not null && results.Count == _multiSummoning.SummonItemsAmount)
        {
            SetActiveWithNullCheck(_singalSummoning, false);
            _multiSummoning.Owner.SetActive(true);
            _multiSummoning.SummonCharacters(results);
        }
        else if (results.Count == 1 && _singalSummoning is not null)
        {
            SetActiveWithNullCheck(_multiSummoning, false);
            _singalSummoning.Owner.SetActive(true);
            _singalSummoning.SummonCharacters(results);
        }
    }
}
