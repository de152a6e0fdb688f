/*
 * Sets up the collection screens without the rest of the main menu and gives tests short ways to
 * reach their parts. Open loads the game, lets the caller change the registry, lays out bare
 * canvases and panels, has the three builders fill them and only then shows the page. The helpers
 * look objects up by path or child position at each call, so they return what is on screen now.
 * The caller creates the game and must dispose it, as the fixture only holds a reference.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>A loaded game with the collection page, the character detail and the slot choice built as the main menu lays them out.</summary>
internal sealed class CollectionPageFixture
{
    // Shipped roster: 1001 Archer (Common), 1002 Thunder Caster (Epic), 1003 Cerberus (Legendary, not owned),
    // 1004 Warrior (Common), 1005 Harpy (Rare); abilities 1006 Shield Bearer (Rare), 1007 Arrow Rain (Epic, not owned).
    // Deck [1001, 1004, 1005, -1, 1006]; a level-up at level 1 needs 2 copies and 50 coins.
    public const int Archer = 1001;
    public const int ThunderCaster = 1002;
    public const int Cerberus = 1003;
    public const int Warrior = 1004;
    public const int ShieldBearer = 1006;
    public const int ArrowRain = 1007;

    private CollectionPageFixture(GameTestHost game, JOVGamelogic registry, MainMenuLayout layout)
    {
        Game = game;
        Registry = registry;
        Layout = layout;
    }

    public GameTestHost Game { get; }

    public JOVGamelogic Registry { get; }

    public MainMenuLayout Layout { get; }

    public JOVCharacterManager Characters => Registry.CharacterManager!;

    public SceneObject Page => Layout.Pages[JOVBottomButtonType.Collection];

    /// <summary>
    /// The Holder inside the panel is what opens and closes, so tests read its ActiveSelf rather
    /// than the panel's.
    /// </summary>
    public SceneObject Detail => Layout.Panel(MainMenuPanels.CharacterDetail).Find("Holder")!;

    public SceneObject Switch => Layout.Panel(MainMenuPanels.SwitchCharacter).Find("Holder")!;

    /// <summary>Loads the game, lets <paramref name="prepare"/> set the roster and purse, builds the screens and opens the page.</summary>
    public static CollectionPageFixture Open(GameTestHost game, Action<JOVGamelogic>? prepare = null)
    {
        var registry = GameState.Load(game);
        // Runs after the load, which supplies the registry, and before the page exists, so the
        // first drawing already shows the prepared roster and purse.
        prepare?.Invoke(registry);

        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        var area = UiBuilder.Stretched(canvas, "Pages");
        // Leaves room for both bars. With bars of 100 at the top and 200 at the bottom, the area
        // would lose 300 in height and its centre would move up by 50, which frees exactly 100
        // above and 200 below.
        area.RectTransform!.SizeDelta = new Vector2(0, -(MainMenuSceneBuilder.TopBarHeight + MainMenuSceneBuilder.BottomBarHeight));
        area.RectTransform!.AnchoredPosition = new Vector2(0, (MainMenuSceneBuilder.BottomBarHeight - MainMenuSceneBuilder.TopBarHeight) / 2f);
        var page = UiBuilder.Stretched(area, "CollectionPage");
        // Stays hidden until the builders have filled it, so the page is first shown complete.
        page.SetActive(false);
        var overlay = UiBuilder.Canvas("OverlayCanvas", sortOrder: 10).Owner;
        var panels = new Dictionary<string, SceneObject>();
        // Each named panel gets an empty root, because the builders and the fixture fetch their
        // panels from the layout by name.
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
            Pages = new Dictionary<JOVBottomButtonType, SceneObject> { [JOVBottomButtonType.Collection] = page },
            OverlayCanvas = overlay,
            Panels = panels,
        };
        CharacterDetailBuilder.Build(layout);
        FormationBuilder.Build(layout);
        CollectionPageBuilder.Build(layout);
        page.SetActive(true);
        game.Host.Step(3);
        return new CollectionPageFixture(game, registry, layout);
    }

    /// <summary>
    /// Searches both lists, whichever tab is open, and throws if no card has the id.
    /// </summary>
    public SceneObject Card(int uniqueId) =>
        AllCards().First(card => card.GetComponent<JOVCollectionCharacterPrefabUIComponent>()!.CharacterConfig!.UniqueId == uniqueId);

    public IEnumerable<SceneObject> AllCards() =>
        Page.Find("Lists/UnitList/Content")!.Transform.Children.Concat(Page.Find("Lists/AbilityList/Content")!.Transform.Children).Select(t => t.Owner);

    /// <summary>
    /// Ids in child order, which is the order the list is drawn in; the argument is "UnitList" or
    /// "AbilityList".
    /// </summary>
    public int[] Order(string list) =>
        Page.Find("Lists/" + list + "/Content")!.Transform.Children
            .Select(t => t.Owner.GetComponent<JOVCollectionCharacterPrefabUIComponent>()!.CharacterConfig!.UniqueId)
            .ToArray();

    /// <summary>
    /// The child position equals the deck slot, counted from 0.
    /// </summary>
    public SceneObject FormationCard(int slot) => Page.Find("Formation/Cards")!.Transform.GetChild(slot).Owner;

    public SceneObject SwitchCard(int slot) => Switch.Find("Window/Cards")!.Transform.GetChild(slot).Owner;

    public static string Text(SceneObject obj, string path) => obj.Find(path)!.GetComponent<Label>()!.Text;

    public static bool Interactable(SceneObject obj) => obj.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Looks at the object's own flag only, so it can be true while a parent is hidden.
    /// </summary>
    public static bool Shown(SceneObject obj, string path) => obj.Find(path)!.ActiveSelf;
}
