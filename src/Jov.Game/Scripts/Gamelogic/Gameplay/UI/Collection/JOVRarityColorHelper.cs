using Jov.Engine.Rendering;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The tint of a rarity.</summary>
public sealed class JOVRarityColorHelper
{
    /// <summary>The rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Its tint.</summary>
    public Color Color = Color.White;
}
