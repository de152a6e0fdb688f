using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Components;

namespace Jov.Game.Scenes;

/// <summary>
/// The screen a scene shows while its real contents are not part of this build: the title and a
/// heading saying where the player is.
/// </summary>
public static class HoldingScreen
{
    /// <summary>Builds the screen on a new canvas; with <paramref name="backScene"/> a button leads there.</summary>
    public static void Build(string heading, string line, int? backScene = null)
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
        if (backScene is int scene)
        {
            var back = PanelKit.Button(canvas, "BackButton", "Back to menu", Palette.ButtonGreen, Palette.ButtonGreenDeep, new Vector2(560, 150), new Vector2(0, 260));
            back.Owner.AddComponent<JOVLoadSceneButtonComponent>().Configure(back, scene);
        }
    }
}
