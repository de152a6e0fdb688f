/*
 * Drives the terms panel on its own, without loading a game scene: opening, reading, accepting,
 * remembering the choice and drawing. Each test starts a host and the core, builds the panel with
 * BuildPanel and calls TryOpenAcceptTermsPanel, which either shows the panel or, for a player who
 * has accepted, runs the callback without it. Acceptance is kept in the preferences, which is why
 * one test opens two hosts on the same data folder.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Components;

public sealed class JOVAcceptTermsComponentTests
{
    /// <summary>
    /// Puts the panel on a canvas of its own together with an EventSystem, inside an authoring
    /// scope. The tests call StartCore before this.
    /// </summary>
    private static JOVAcceptTermsComponent BuildPanel()
    {
        using (Runtime.Current.World.Authoring())
        {
            SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
            return AcceptTermsPanelBuilder.Build(UiBuilder.Canvas("PanelCanvas").Owner);
        }
    }

    /// <summary>
    /// Looks below the panel's Window by name; the null-forgiving mark means a wrong name surfaces
    /// only where the result is used.
    /// </summary>
    private static SceneObject Part(JOVAcceptTermsComponent panel, string name) => panel.Owner.Find("Window/" + name)!;

    [Fact]
    public void A_first_time_player_reads_the_terms_accepts_and_the_next_step_runs_once()
    {
        using var game = new GameTestHost();
        game.StartCore();
        var panel = BuildPanel();
        game.Host.Step();
        // A built panel stays hidden until it is asked to open.
        Assert.False(panel.Owner.ActiveSelf);
        var accepted = 0;

        panel.TryOpenAcceptTermsPanel(() => accepted++);
        game.Host.Step();
        Assert.True(panel.Owner.ActiveInHierarchy);
        // Showing the panel must not run the callback; only the accept click does, which brings
        // the count to 1 below.
        Assert.Equal(0, accepted);

        game.Click(Part(panel, "TermsOfServiceButton"));
        Assert.Equal(["https://mytharena.example/terms"], game.Urls.Opened.Select(u => u.OriginalString));
        Assert.True(panel.Owner.ActiveInHierarchy);

        game.Click(Part(panel, "AcceptButton"));
        Assert.Equal(1, accepted);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(1, Runtime.Preferences.GetInt(JOVAcceptTermsComponent.ACCEPT_TERMS));
    }

    [Fact]
    public void A_player_who_accepted_once_never_sees_the_panel_again_until_the_local_data_is_cleared()
    {
        using var data = new TempDataFolder();
        // The first host is disposed at the end of this block, before the second opens the same
        // folder, so the acceptance can only reach it through the stored data.
        using (var first = new GameTestHost(new HeadlessOptions { DataPath = data.Path }))
        {
            first.StartCore();
            var panel = BuildPanel();
            // A null callback is allowed; the accept click must still store the choice.
            panel.TryOpenAcceptTermsPanel(null);
            first.Host.Step();
            first.Click(Part(panel, "AcceptButton"));
        }

        using var second = new GameTestHost(new HeadlessOptions { DataPath = data.Path });
        second.StartCore();
        var again = BuildPanel();
        var accepted = 0;
        again.TryOpenAcceptTermsPanel(() => accepted++);
        second.Host.Step();
        Assert.Equal(1, accepted);
        Assert.False(again.Owner.ActiveSelf);

        // Clearing the data removes the stored acceptance too, so the same panel opens again and
        // the count stays at 1.
        JOVManager.Instance!.SaveManager!.ClearAllData();
        again.TryOpenAcceptTermsPanel(() => accepted++);
        second.Host.Step();
        Assert.Equal(1, accepted);
        Assert.True(again.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_panel_is_drawn_as_a_titled_window_with_its_text_and_two_buttons_inside()
    {
        using var game = new GameTestHost();
        game.StartCore();
        var panel = BuildPanel();
        panel.TryOpenAcceptTermsPanel(null);
        // The recorder goes in just before the step, so it collects the texts of the frame with
        // the open panel.
        var renderer = new TextRecordingRenderer();
        game.Host.Renderer = renderer;
        game.Host.Step();

        var texts = renderer.Texts.Select(t => t.Text).ToList();
        Assert.Contains("Welcome!", texts);
        Assert.Contains("Accept", texts);
        Assert.Contains("Terms of Service", texts);
        // The game's emblem and name head the window.
        Assert.Contains("M", texts);
        Assert.Contains("MYTH ARENA", texts);
        // The body may be wrapped into several drawn lines, so what remains after removing the
        // known labels is joined with spaces. Except also drops repeated strings, so a body line
        // drawn twice would count once.
        var body = string.Join(" ", texts.Except(["Welcome!", "Accept", "Terms of Service", "M", "MYTH ARENA"]));
        Assert.Equal("Before you start your adventure, please read and accept our Terms of Service.", body);
        // Every line starts inside the window (the title ribbon overlaps its top edge by design).
        var window = UiSpace.CanvasToRender(panel.Owner.Find("Window")!.RectTransform!.WorldRect);
        Assert.All(renderer.Texts, t => Assert.InRange(t.Position.X, window.X, window.X + window.Width));
        Assert.All(renderer.Texts, t => Assert.InRange(t.Position.Y, window.Y - 80, window.Y + window.Height));
    }
}
