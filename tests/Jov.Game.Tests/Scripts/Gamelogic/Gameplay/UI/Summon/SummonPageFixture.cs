/*
 * Prepares the summon page for the tests of this folder and gives them short ways to its buttons,
 * panels and scroll balance. Open loads the game state, sets the balance, lays out empty page and
 * panel objects, lets the page builder fill them, and only then activates the page. The caller
 * owns the host and must keep it alive while using the fixture.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Summon;

/// <summary>A loaded game with only the summon page and its panels built, laid out as the main menu lays them out.</summary>
internal sealed class SummonPageFixture
{
    /// <summary>
    /// Private so that an instance can come only from Open, after the page has been built and
    /// shown.
    /// </summary>
    private SummonPageFixture(GameTestHost game, JOVGamelogic registry, MainMenuLayout layout)
    {
        Game = game;
        Registry = registry;
        Layout = layout;
    }

    public GameTestHost Game { get; }

    public JOVGamelogic Registry { get; }

    public MainMenuLayout Layout { get; }

    /// <summary>
    /// Looked up in the layout on each read, like the panels and buttons below, so no reference is
    /// stored twice.
    /// </summary>
    public SceneObject Page => Layout.Pages[JOVBottomButtonType.Summon];

    public SceneObject Summoning => Layout.Panel(MainMenuPanels.Summoning);

    public SceneObject Info => Layout.Panel(MainMenuPanels.SummonInfo);

    public SceneObject SingleButton => Page.Find("SingleSummonButton")!;

    public SceneObject TenButton => Page.Find("TenSummonButton")!;

    public int Scrolls => Registry.ScoreManager!.GetScore(JOVScoreType.SummonScroll);

    /// <summary>Loads the game, gives the player <paramref name="scrolls"/> summon scrolls, builds the page and opens it.</summary>
    public static SummonPageFixture Open(GameTestHost game, int scrolls)
    {
        var registry = GameState.Load(game);
        // The balance is set before the page opens, so the buttons already show the right state at
        // their first draw.
        registry.ScoreManager!.SetScore(JOVScoreType.SummonScroll, scrolls);

        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        var page = UiBuilder.Stretched(canvas, "SummonPage");
        // Inactive while it is being filled, so the components added by the builder are enabled
        // only once the whole page is wired.
        page.SetActive(false);
        var overlay = UiBuilder.Canvas("OverlayCanvas", sortOrder: 10).Owner;
        var panels = new Dictionary<string, SceneObject>();
        // A panel is made for each known name, which lets a lookup by panel name succeed whether
        // or not the builder puts anything in it.
        foreach (var name in MainMenuPanels.All)
        {
            var panel = UiBuilder.Stretched(overlay, name);
            panel.SetActive(false);
            panels[name] = panel;
        }
        var layout = new MainMenuLayout
        {
            Canvas = canvas,
            TopBar = UiBuilder.Stretched(canvas, "TopBar"),
            BottomBar = UiBuilder.Stretched(canvas, "BottomBar"),
            Pages = new Dictionary<JOVBottomButtonType, SceneObject> { [JOVBottomButtonType.Summon] = page },
            OverlayCanvas = overlay,
            Panels = panels,
        };
        SummonPageBuilder.Build(layout);
        page.SetActive(true);
        // Lets the frames after activation pass before a test reads button states or clicks.
        game.Host.Step(2);
        return new SummonPageFixture(game, registry, layout);
    }

    public static bool Interactable(SceneObject buttonObject) => buttonObject.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Returns the raw label text, so a price that cannot be paid still carries its colour tags.
    /// </summary>
    public static string CostText(SceneObject buttonObject) => buttonObject.Find("Price/CostAmount")!.GetComponent<Label>()!.Text;
}
