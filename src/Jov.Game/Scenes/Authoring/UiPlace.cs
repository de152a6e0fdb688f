using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Game.Scenes.Authoring;

/// <summary>Places UI objects by their top-left corner inside a parent, as row layouts are drawn on paper.</summary>
public static class UiPlace
{
    /// <summary>A UI object of the given size whose top-left corner lies (x, y) from the parent's top-left corner (y down).</summary>
    public static SceneObject TopLeft(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Placed(parent, name, new Vector2(0f, 1f), new Vector2(width, height), new Vector2(x + width / 2f, -(y + height / 2f)));
}
