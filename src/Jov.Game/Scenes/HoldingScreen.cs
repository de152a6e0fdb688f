using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes;

/// <summary>
/// The screen a scene shows while its real contents are not part of this build: the title and a
/// heading saying where the player is.
/// </summary>
public static class HoldingScreen
{
    /// <summary>Builds the screen on a new canvas.</summary>
    public static void Build(string heading, string line)
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        UiBuilder.Background(canvas);
        TitleBlock.Build(canvas);
        UiBuilder.Text(
            UiBuilder.Placed(canvas, "Heading", new Vector2(0.5f, 0.3f), new Vector2(900, 110)),
            heading, 80, Palette.TextLight, TextAlignment.Center, Palette.Outline);
        var body = UiBuilder.Text(
            UiBuilder.Placed(canvas, "Line", new Vector2(0.5f, 0.22f), new Vector2(860, 120)),
            line, 46, Palette.TextMuted, TextAlignment.Center, Palette.Outline);
        body.WordWrap = true;
    }
}
