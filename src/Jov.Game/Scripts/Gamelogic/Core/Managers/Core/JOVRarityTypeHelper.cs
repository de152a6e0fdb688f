using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>A scene object a view shows only for one rarity (set when the scenes are built).</summary>
public sealed class JOVRarityTypeHelper
{
    /// <summary>The rarity.</summary>
    public JOVRarityType RarityType;

    /// <summary>Shown for that rarity, hidden otherwise.</summary>
    public SceneObject? Holder;
}
