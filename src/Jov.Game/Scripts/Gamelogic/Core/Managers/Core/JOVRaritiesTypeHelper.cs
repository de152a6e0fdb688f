using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Scene objects a view shows only for one rarity (set when the scenes are built).</summary>
public sealed class JOVRaritiesTypeHelper
{
    /// <summary>The rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Shown for that rarity, hidden otherwise.</summary>
    public SceneObject[]? Holders;
}
