/*
 * Authors the collection page of the main menu in one call to Build: the deck row on top, two tabs
 * below it, and two scrolling card grids that share the remaining space. The grids are made before
 * the tabs, because each tab is given the list it belongs to. The grids are left empty here; the
 * page's component receives both of them with one card template for units and one for abilities.
 * Cards take their shared look from CharacterCardLook, and each gets its own component through
 * Configure once its parts exist.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection.Formation;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the collection page: the deck row, the unit and ability tabs and the two card grids.</summary>
public static class CollectionPageBuilder
{
    /// <summary>Deck slots shown in the deck row (four units and the ability).</summary>
    public const int FormationSlots = 5;

    /// <summary>Size of a card in the collection grids.</summary>
    public static readonly Vector2 CardSize = new(230, 360);

    /// <summary>Size of a deck row card.</summary>
    public static readonly Vector2 FormationCardSize = new(188, 262);

    /// <summary>
    /// The bands are stacked from the top, each start worked out from the one above: the deck row
    /// spans 20 to 390, the tabs 410 to 530, and the lists start at 540. A change to one height
    /// moves everything below it.
    /// </summary>
    private const float FormationTop = 20f;
    private const float FormationHeight = 370f;
    private const float TabsTop = FormationTop + FormationHeight + 20f;
    private const float TabsHeight = 120f;
    private const float ListsTop = TabsTop + TabsHeight + 10f;
    private const float ListsWidth = 1040f;

    /// <summary>Fills the collection page of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        // A null layout stops here with an exception, before the page is touched.
        ArgumentNullException.ThrowIfNull(layout);
        var page = layout.Pages[JOVBottomButtonType.Collection];
        BuildFormationRow(page);

        var lists = UiBuilder.Stretched(page, "Lists");
        var rect = lists.RectTransform!;
        // For a stretched object the size is a difference from its parent: 1040 - 1080 = -40
        // leaves 20 on each side of a page 1080 wide, and -(540 + 20) = -560 is the height given
        // up above and below.
        rect.SizeDelta = new Vector2(ListsWidth - 1080f, -(ListsTop + 20));
        // The 560 would be split evenly, 280 at each end. Moving down by (540 - 20) / 2 = 260
        // makes that 540 at the top and 20 at the bottom.
        rect.AnchoredPosition = new Vector2(0, -(ListsTop - 20) / 2f);
        var (unitView, unitGrid) = CardGrid(lists, "UnitList");
        var (abilityView, abilityGrid) = CardGrid(lists, "AbilityList");

        var tabs = UiPlace.TopCentre(page, "Tabs", TabsTop, 1000, TabsHeight);
        // The tabs are 480 wide and centred at -255 and 255, so they span -495 to -15 and 15 to
        // 495: a gap of 30, inside the 1000 of the bar.
        Tab(tabs, "UnitsTab", "Units", new Vector2(-255, 0), unitView, JOVCharacterType.Spawnable);
        Tab(tabs, "AbilitiesTab", "Abilities", new Vector2(255, 0), abilityView, JOVCharacterType.Ability);

        // Kept with the page, not on the persistent shelf: the menu is built again after every match.
        var templates = UiBuilder.Stretched(page, "CardTemplates");
        // The templates exist only to be copied, and the hidden holder keeps them off the page.
        templates.SetActive(false);
        var unitTemplate = CardTemplate("CollectionCharacterPrefab", templates);
        var abilityTemplate = CardTemplate("CollectionAbilityPrefab", templates);
        // Units come before abilities in both pairs; swapped arguments would put cards in the
        // wrong list.
        page.AddComponent<JOVCollectionPanelUIComponent>().Configure(unitGrid, abilityGrid, unitTemplate, abilityTemplate);
    }

    private static void BuildFormationRow(SceneObject page)
    {
        // Inside the 370 of height the title ends at 11 + 70 = 81 and the cards start at 370 - 22
        // - 262 = 86.
        var section = UiPlace.TopCentre(page, "Formation", FormationTop, 1040, FormationHeight);
        var face = UiBuilder.Panel(section, Color.White, 40, Palette.Outline, 7);
        face.GradientTop = Palette.VioletRaised;
        face.GradientBottom = Palette.VioletPanelBottom;
        var title = UiPlace.TopCentre(section, "Title", 11, 420, 70);
        var titleFace = UiBuilder.Panel(title, Palette.Gold, 30, Palette.Outline, Outlines.Thin);
        titleFace.GradientTop = Palette.Gold;
        titleFace.GradientBottom = Palette.GoldDeep;
        UiBuilder.Text(UiBuilder.Stretched(title, "Text", 4), "Battle Deck", 46, TextStyles.Light);

        // Only the cards sit under the row: each card's slot is its sibling position.
        var row = UiPlace.BottomCentre(section, "Cards", 22, 1000, FormationCardSize.Y);
        // Shares the width left over among the gaps: (1000 - 5 * 188) / 4 = 15. It divides by the
        // slots less one, so there must be at least two.
        var spacing = (1000 - FormationSlots * FormationCardSize.X) / (FormationSlots - 1);
        for (var slot = 0; slot < FormationSlots; slot++)
        {
            // Centre of the card measured from the row's middle: slot 0 is at -500 + 94 = -406,
            // each next one 203 further, and slot 4 at 406, so the row is symmetric.
            var x = -500 + FormationCardSize.X / 2f + slot * (FormationCardSize.X + spacing);
            var card = UiPlace.Centre(row, "FormationCard" + slot, FormationCardSize.X, FormationCardSize.Y, x);
            // The owned look is discarded, as a deck card has no locked look to swap it with.
            var parts = CharacterCardLook.Card(card, FormationCardSize, out _);
            // The level pill doubles as the caption of an empty slot. The last slot is the
            // ability's, the ones before it hold units.
            parts.LevelText!.Text = slot == FormationSlots - 1 ? "Ability" : "Empty";
            parts.SliderText!.Text = string.Empty;
            var dot = CharacterCardLook.UpgradeDot(card);
            var button = card.AddComponent<Button>();
            // The image is the dark frame that Card has put on the card object itself, so Card
            // must run before this.
            button.TargetGraphic = card.GetComponent<Image>();
            card.AddComponent<JOVFormationCardUIComponent>().Configure(button, dot, parts);
        }
    }

    /// <summary>
    /// Makes one scrolling list and returns both its ends: the view, which a tab is given as its
    /// content, and the inner grid that the cards go into.
    /// </summary>
    private static (SceneObject View, SceneObject Grid) CardGrid(SceneObject lists, string name)
    {
        var viewport = UiBuilder.Stretched(lists, name);
        // Opaque, so the list in front hides the one behind it.
        var back = UiBuilder.Panel(viewport, Color.White, 40, Palette.Outline, Outlines.Normal);
        back.GradientTop = Palette.ListBackTop;
        back.GradientBottom = Palette.ListBackBottom;
        back.RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = SceneObject.CreateUI("Content", viewport).RectTransform!;
        // Pinned to the top edge over the full width with the pivot at the top, so the list grows
        // downwards and its first row stays in place.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.Owner.AddComponent<GridLayout>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(18, 22);
        // The padding below is worked out for the same four columns, so change both together.
        grid.Columns = 4;
        // Both lists start at the same left edge however few cards they hold: the side padding
        // centres a full row of four, and a short row stays at the left.
        var side = (ListsWidth - (4 * CardSize.X + 3 * grid.Spacing.X)) / 2f;
        // In numbers: four cards and three gaps take 4 * 230 + 3 * 18 = 974 of 1040, which leaves
        // 33 on each side.
        grid.Padding = new LayoutPadding(side, side, 24, 24);
        grid.ChildAlignment = LayoutAlignment.UpperLeft;
        // Sets the height from the rows, which gives the scroll its range: nine cards make three
        // rows, 3 * 360 + 2 * 22 + 48 = 1172.
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.Content = content;
        view.Viewport = viewport.RectTransform;
        view.Horizontal = false;
        viewport.AddComponent<JOVResetScrollRectUIComponent>().Configure(view, content);
        return (viewport, content.Owner);
    }

    /// <summary>
    /// Builds a tab and ties it to the list it stands for. Its layers go from back to front: the
    /// blue face, the gold look, the caption and the badge, so the caption stays readable in both
    /// states.
    /// </summary>
    private static void Tab(SceneObject tabs, string name, string caption, Vector2 offset, SceneObject content, JOVCharacterType type)
    {
        var obj = UiBuilder.Placed(tabs, name, new Vector2(0.5f, 0.5f), new Vector2(480, 110), offset);
        var face = UiBuilder.Panel(obj, Palette.ButtonBlue, Spacing.ButtonCorner, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.ButtonBlue;
        face.GradientBottom = Palette.ButtonBlueDeep;
        face.RaycastTarget = true;
        // The chosen tab turns gold, as the menu's titles are; the other stays blue.
        var chosen = UiBuilder.Stretched(obj, "Chosen");
        var chosenFace = UiBuilder.Panel(chosen, Palette.Gold, Spacing.ButtonCorner, Palette.Outline, Outlines.Normal);
        chosenFace.GradientTop = Palette.Gold;
        chosenFace.GradientBottom = Palette.GoldDeep;
        chosenFace.ShadowColor = null;
        // The gold look covers the face, so it must let taps through to it: the face is the
        // button's target.
        chosenFace.RaycastTarget = false;
        // Neither tab is chosen at this point; the look is handed to the tab's component, which
        // has the reference to switch it.
        chosen.SetActive(false);
        UiBuilder.Text(UiBuilder.Stretched(obj, "Text", Spacing.CaptionInset), caption, 56, TextStyles.Light);
        var badge = UiPlace.TopRight(obj, "Notification", -14, -14, 56, 56);
        UiBuilder.Panel(badge, Palette.ButtonRed, 28, Palette.Outline, Outlines.Fine).RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Stretched(badge, "Mark"), "!", 42, TextStyles.Light);
        badge.SetActive(false);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        var tab = obj.AddComponent<JOVCollectionTabUIComponent>();
        tab.Configure(button, content, badge, type);
        tab.ConfigureChosenLook(chosen);
    }

    // A card of the grids: the owned look (level, progress, deck mark, level-up dot) or the arena it unlocks at.
    private static JOVCollectionCharacterPrefabUIComponent CardTemplate(string name, SceneObject holder) =>
        Prefab.CreateTemplate(name, o =>
        {
            // The size is set by hand because the template is not placed by a layout or a UiPlace
            // call. It must match the size passed to NamedCard, which works out the parts from it.
            o.RectTransform!.SizeDelta = CardSize;
            var parts = CharacterCardLook.NamedCard(o, CardSize, out var found);
            // The position is that of the mark's centre, hence the extra 19, half its height of
            // 38. The mark spans 264 to 302, between the level pill that ends at 260 and the bar
            // that starts at 360 - 9 - 46 = 305. As a child of the owned look it is hidden along
            // with it.
            var equiped = UiBuilder.Placed(found, "Equiped", new Vector2(0.5f, 1f), new Vector2(150, 38), new Vector2(0, -CharacterCardLook.NamedCardDeckMarkTop - 19));
            UiBuilder.Panel(equiped, Palette.ButtonGreen, 19, Palette.Outline, Outlines.Fine).RaycastTarget = false;
            UiBuilder.Text(UiBuilder.Stretched(equiped, "Text"), "In Deck", 28, TextStyles.Light);
            equiped.SetActive(false);
            // Hung on the card and not on the owned look, so it has to be switched separately.
            var dot = CharacterCardLook.UpgradeDot(o);

            var notFound = UiBuilder.Stretched(o, "NotFound");
            // The radius repeats NamedCard's sum, 0.14 of the shorter side (230 * 0.14 = 32.2), so
            // the cover's corners match the card's.
            var cover = UiBuilder.Panel(notFound, Palette.Outline.WithAlpha(0.7f), CardSize.X * 0.14f);
            cover.ShadowColor = null;
            cover.RaycastTarget = false;
            var unlockAt = UiBuilder.Text(UiPlace.BottomCentre(notFound, "UnlockAt", 15, CardSize.X - 16, 110),
                "Unlock At\nArena 1", 36, TextStyles.MutedOutlined);
            unlockAt.OutlineThickness = 3f;
            var unknown = UiBuilder.Text(UiPlace.TopCentre(notFound, "Unknown", 30, CardSize.X, 160),
                "?", 110, TextStyles.MutedOutlined);
            unknown.OutlineThickness = 5f;
            // A template starts in the owned state: this look is off and the owned one is on. Both
            // are handed to the component, so a copy can be switched to the other.
            notFound.SetActive(false);

            var button = o.AddComponent<Button>();
            // The frame image comes from NamedCard, so this lookup has to stay after that call.
            button.TargetGraphic = o.GetComponent<Image>();
            o.AddComponent<JOVCollectionCharacterPrefabUIComponent>().Configure(notFound, found, unlockAt, button, dot, equiped, parts);
        }, ui: true, holder).GetComponent<JOVCollectionCharacterPrefabUIComponent>()!;
}
