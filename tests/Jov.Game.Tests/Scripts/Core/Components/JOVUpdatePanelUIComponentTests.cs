/*
 * Builds the update panel on a canvas in a headless game, draws one frame, clicks the button and
 * checks the URL that was opened and the heading that was drawn. The recording renderer is put in
 * place before the step, because the heading is read back from the text of that frame.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Components;

public sealed class JOVUpdatePanelUIComponentTests
{
    [Fact]
    public void The_update_button_opens_the_store_page()
    {
        using var game = new GameTestHost();
        game.StartCore();
        SceneObject panel;
        using (Runtime.Current.World.Authoring())
        {
            SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
            panel = UpdatePanelBuilder.Build(UiBuilder.Canvas("PanelCanvas").Owner).Owner;
        }
        panel.SetActive(true);
        var renderer = new TextRecordingRenderer();
        game.Host.Renderer = renderer;
        game.Host.Step();

        game.Click(panel.Find("Window/UpdateButton")!);

        Assert.Equal(["https://mytharena.example/store"], game.Urls.Opened.Select(u => u.OriginalString));
        Assert.Contains("Update Required", renderer.Texts.Select(t => t.Text));
    }
}
