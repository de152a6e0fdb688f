using System.Globalization;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Info;

/// <summary>One row of the summon info panel: the chance of one rarity.</summary>
public sealed class JOVSummonInfoProbabilityUIComponent
{
    /// <summary>Where the chance is written.</summary>
    public Label? ProbabilityText;

    /// <summary>The rarity of the row.</summary>
    public JOVRarityType RarityType;

    /// <summary>Writes the chance in percent as a whole number with the percent sign.</summary>
    public void SetSummonProbability(float probability)
    {
        if (ProbabilityText is not null)
        {
            ProbabilityText.Text = probability.ToString("N0", CultureInfo.InvariantCulture) + "%";
        }
    }
}
