/*
 * Builds a cut-down main menu for tests: a loaded registry, a canvas with hidden pages and panels,
 * two empty bars, and whatever the caller's builders add. Open does the work in a fixed order,
 * with registry and battle count first, then the layout, then the builders, then two frames. The
 * other members only look things up in that layout, so they report the scene's present state
 * rather than a snapshot. The caller creates the GameTestHost and has to dispose it.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>A loaded game with empty pages, laid out as the main menu lays them out, and only the given builders run.</summary>
internal sealed class MenuBarsFixture
{
    /// <summary>
    /// OpenPages and Focused filter this array, so the arrays a test expects must follow this
    /// order.
    /// </summary>
    private static readonly JOVBottomButtonType[] PageTypes =
    [
        JOVBottomButtonType.Leaderboard, JOVBottomButtonType.Lobby, JOVBottomButtonType.Collection,
        JOVBottomButtonType.Summon, JOVBottomButtonType.Quests, JOVBottomButtonType.Store,
    ];

    private MenuBarsFixture(GameTestHost game, JOVGamelogic registry, MainMenuLayout layout)
    {
        Game = game;
        Registry = registry;
        Layout = layout;
    }

    public GameTestHost Game { get; }

    public JOVGamelogic Registry { get; }

    public MainMenuLayout Layout { get; }

    /// <summary>
    /// Open fills Pages from PageTypes, so a type outside that array has no entry here.
    /// </summary>
    public SceneObject Page(JOVBottomButtonType type) => Layout.Pages[type];

    /// <summary>
    /// Open leaves the bottom bar empty, so a builder must have added a child such as "StoreTab"
    /// before this or Focus is used.
    /// </summary>
    public SceneObject Tab(JOVBottomButtonType type) => Layout.BottomBar.Find(type + "Tab")!;

    public SceneObject Focus(JOVBottomButtonType type) => Tab(type).Find("Focus")!;

    /// <summary>The pages shown, in tab order.</summary>
    public JOVBottomButtonType[] OpenPages() => PageTypes.Where(t => Page(t).ActiveSelf).ToArray();

    /// <summary>The tabs whose focus is shown, in tab order.</summary>
    public JOVBottomButtonType[] Focused() => PageTypes.Where(t => Focus(t).ActiveSelf).ToArray();

    /// <summary>Loads the game, counts <paramref name="battlesStarted"/> lobby battles for the locks, builds and runs two frames.</summary>
    public static MenuBarsFixture Open(GameTestHost game, int battlesStarted, params Action<MainMenuLayout>[] builders)
    {
        var registry = GameState.Load(game);
        // Battles are counted before any builder runs, so lock components find this progress when
        // they are created; 0 leaves it as loaded.
        for (var i = 0; i < battlesStarted; i++)
        {
            registry.LockManager!.AddUnlockProgress();
        }

        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        var pageArea = UiBuilder.Stretched(canvas, "Pages");
        var pages = new Dictionary<JOVBottomButtonType, SceneObject>();
        foreach (var type in PageTypes)
        {
            var page = UiBuilder.Stretched(pageArea, type + "Page");
            // Pages start hidden, so OpenPages reports only what a builder, a component or the
            // test has turned on.
            page.SetActive(false);
            pages[type] = page;
        }
        var top = UiBuilder.Placed(canvas, "TopBar", new Vector2(0.5f, 1f), new Vector2(1080, MainMenuSceneBuilder.TopBarHeight), new Vector2(0, -MainMenuSceneBuilder.TopBarHeight / 2f));
        var bottom = UiBuilder.Placed(canvas, "BottomBar", new Vector2(0.5f, 0f), new Vector2(1080, MainMenuSceneBuilder.BottomBarHeight), new Vector2(0, MainMenuSceneBuilder.BottomBarHeight / 2f));
        var overlay = UiBuilder.Canvas("OverlayCanvas", sortOrder: 10).Owner;
        var panels = new Dictionary<string, SceneObject>();
        foreach (var name in MainMenuPanels.All)
        {
            var panel = UiBuilder.Stretched(overlay, name);
            panel.SetActive(false);
            panels[name] = panel;
        }
        var layout = new MainMenuLayout
        {
            Canvas = canvas,
            TopBar = top,
            BottomBar = bottom,
            Pages = pages,
            OverlayCanvas = overlay,
            Panels = panels,
        };
        // Builders run in the order passed and receive only the layout, so all its containers must
        // exist by now.
        foreach (var build in builders)
        {
            build(layout);
        }
        // The caller's first assertions see the menu after the start-up work of these two frames.
        game.Host.Step(2);
        return new MenuBarsFixture(game, registry, layout);
    }
}
