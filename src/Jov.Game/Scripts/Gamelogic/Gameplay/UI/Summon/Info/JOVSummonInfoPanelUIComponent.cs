using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Info;

/// <summary>The summon info panel: the chance of each rarity, from the weights the summon really uses.</summary>
public sealed class JOVSummonInfoPanelUIComponent : JOVLogicMonoBehaviour
{
    private JOVSummonInfoProbabilityUIComponent[] _summonInfoProbabilities = [];

    /// <summary>Sets the rows; call before the object is first shown.</summary>
    public void Configure(JOVSummonInfoProbabilityUIComponent[] summonInfoProbabilities) =>
        _summonInfoProbabilities = summonInfoProbabilities ?? [];

    protected override void OnEnabled() => SetSummonInfoPanel();

    /// <summary>Rewrites every row from the current weights.</summary>
    public void SetSummonInfoPanel()
    {
        var weights = GameManager?.SummonManager?.GetRarityProbabilities();
        if (weights is null)
        {
            return;
        }
        var total = weights.Sum(row => (long)row.Probability);
        foreach (var row in _summonInfoProbabilities)
        {
            var entry = weights.FirstOrDefault(w => w.RarityType == row.RarityType);
            // With nothing summonable every weight is 0; show 0 rather than dividing by it.
            var chance = entry is null || total == 0 ? 0f : 100f * entry.Probability / total;
            row.SetSummonProbability(chance);
        }
    }
}
