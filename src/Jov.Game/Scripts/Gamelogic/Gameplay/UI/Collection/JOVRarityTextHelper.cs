using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The text gradient of a rarity's name.</summary>
public sealed class JOVRarityTextHelper
{
    /// <summary>The rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Gradient of the rarity label.</summary>
    public TextGradient? ColorGradient;
}
