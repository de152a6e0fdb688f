/*
 * Authors the whole scene tree of the character detail panel in one call to Build and hands its
 * parts to the components that drive it. Build puts a holder with the window under the panel root,
 * lets private methods make the portrait, progress bar, stat rows, card row and upgrade button,
 * and passes what they return to the panel component through Configure. The more-info panel comes
 * last, beside the holder. Alternative looks, such as rarity rims, grey covers and the max-level
 * pill, start switched off. No character data is read here, and nothing is kept between calls.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the character detail panel and the more-info panel of its battle cards.</summary>
public static class CharacterDetailBuilder
{
    /// <summary>
    /// The positions below are fixed numbers that count on this width: rows start at 60 and are 860
    /// wide, which leaves 60 free on the right (60 + 860 + 60 = 980). Changing it alone puts them
    /// off centre.
    /// </summary>
    private const float WindowWidth = 980f;
    private const float WindowHeight = 1640f;

    /// <summary>
    /// One row is made per entry, in this order, filling the grid two to a line: Health and Damage
    /// first, then Range and Attack Speed. The second item is the caption the player reads.
    /// </summary>
    private static readonly (JOVStatType Stat, string Name)[] Stats =
    [
        (JOVStatType.Health, "Health"),
        (JOVStatType.Damage, "Damage"),
        (JOVStatType.Range, "Range"),
        (JOVStatType.AttackSpeed, "Attack Speed"),
        (JOVStatType.MovementSpeed, "Speed"),
        (JOVStatType.SpawnAmount, "Units"),
        (JOVStatType.RespawnAmount, "Respawns"),
        (JOVStatType.Bounce, "Bounces"),
        (JOVStatType.KnockBack, "Knockback"),
        (JOVStatType.DeflectionPercent, "Deflection"),
    ];

    /// <summary>Fills the character detail panel of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        // A null layout stops here with an exception, before any object is added to the scene.
        ArgumentNullException.ThrowIfNull(layout);
        var root = layout.Panel(MainMenuPanels.CharacterDetail);
        // The holder is the body that opens and closes. It is kept apart from the root because the
        // component on the root has to stay enabled while the body is hidden.
        var holder = UiBuilder.Stretched(root, "Holder");
        var backdrop = holder.AddComponent<Image>();
        backdrop.Color = Palette.Outline.WithAlpha(0.8f);
        // The backdrop takes the taps beside the window, so they do not reach the page behind it.
        backdrop.RaycastTarget = true;

        var window = UiPlace.Centre(holder, "Window", WindowWidth, WindowHeight, down: 20);
        var face = UiBuilder.Panel(window, Color.White, 56, Palette.WindowRim, 8);
        face.GradientTop = Palette.VioletRaised;
        face.GradientBottom = Palette.Night;
        face.RaycastTarget = true;

        var rarityText = UiBuilder.Text(UiPlace.TopLeft(window, "RarityText", 60, 40, 600, 70), "Common", 52, TextStyles.Light, TextAlignment.Left);
        // The name ends at 60 + 760 = 820, just short of the close button, whose left edge is at
        // 980 - 20 - 120 = 840. The two overlap in height, so a wider name would run under the
        // button.
        var nameText = UiBuilder.Text(UiPlace.TopLeft(window, "NameText", 60, 110, 760, 100), string.Empty, 76, TextStyles.Light, TextAlignment.Left);
        nameText.FitOnOneLine(44);
        CloseButton(window, holder);

        var (portrait, levelText, rarityHolders) = Portrait(window);
        // Fills the space right of the portrait: that ends at 60 + 400 = 460, the text starts at
        // 490 and ends at 930.
        var description = UiBuilder.Text(UiPlace.TopLeft(window, "DescriptionText", 490, 240, 440, 380), string.Empty, 38, TextStyles.Muted, TextAlignment.TopLeft);
        description.WordWrap = true;

        var (slider, sliderText) = ProgressBar(window);
        var (statHelpers, colorHelpers) = StatRows(window);

        UiBuilder.Text(UiPlace.TopLeft(window, "CardsTitle", 60, 1030, 860, 60), "Battle Cards", 44, TextStyles.Gold, TextAlignment.Left);
        var cardHolder = CardRow(window);

        var (upgrade, upgradeGrey, costImage, costText) = UpgradeButton(window);
        // The pill is a child of the upgrade button and copies its size, so it covers the caption
        // and the price when shown. It is made after UpgradeButton has added the grey cover, which
        // puts it in front of that too.
        var upgradeMax = UiPlace.Centre(upgrade.Owner, "UpgradeMax", upgrade.Owner.RectTransform!.SizeDelta.X, upgrade.Owner.RectTransform.SizeDelta.Y);
        UiBuilder.Pill(upgradeMax, Palette.Gold, Palette.GoldDeep, 40, 7);
        UiBuilder.Text(UiBuilder.Stretched(upgradeMax, "Text", 10), "MAX LEVEL", 58, TextStyles.Light);
        upgradeMax.SetActive(false);

        // Shares a line with the upgrade button: that one's centre is 40 + 180 / 2 = 130 above the
        // window's bottom, the same 130 as here. Sideways the two span -420 to 0 and 40 to 420
        // from the middle.
        var use = PanelKit.Button(window, "UseButton", "Use", Palette.ButtonBlue, Palette.ButtonBlueDeep, new Vector2(380, 180), new Vector2(230, 130));
        var useGrey = GreyCover(use.Owner);

        // Built from the same rarity table as the rims and the stat colours, so a rarity added
        // there reaches the text gradient as well.
        var gradients = CharacterCardLook.Rarities
            .Select(r => new JOVRarityTextHelper { RarityType = r.Rarity, ColorGradient = new TextGradient(r.Top, r.Bottom) })
            .ToArray();
        // The component gets its parts only through this call, so it comes after the objects it
        // refers to have been made.
        root.AddComponent<JOVCollectionDetailPanelUIComponent>().Configure(new JOVCollectionDetailPanelUIComponent.Parts
        {
            Holder = holder,
            UpgradeButton = upgrade,
            UseButton = use,
            UpgradeGrey = upgradeGrey,
            UseGrey = useGrey,
            UpgradeCostImage = costImage,
            UpgradeCostText = costText,
            UpgradeMax = upgradeMax,
            RarityText = rarityText,
            NameText = nameText,
            DescriptionText = description,
            LevelText = levelText,
            SliderText = sliderText,
            CharacterImage = portrait,
            Slider = slider,
            CardHolder = cardHolder,
            RarityTextHelpers = gradients,
            RaritiesTypeHelpers = rarityHolders,
            RarityColorHelpers = colorHelpers,
            StatHelpers = statHelpers,
        });

        // Hung on the root after the holder, so it lies in front of the detail window and is not
        // switched off along with it.
        BuildMoreInfo(root);
        // Always on: the panel listens for card taps while enabled and keeps its body hidden until one comes.
        root.SetActive(true);
    }

    // A sideways scroll of battle cards: a character has more than fit across the window.
    private static SceneObject CardRow(SceneObject window)
    {
        // The extra 60 leaves 30 above and 30 below the cards, which the row centres in height.
        var viewport = UiPlace.TopLeft(window, "Cards", 40, 1085, 900, CollectionDetailCardTemplates.CardSize.Y + 60);
        // A clear image over the whole strip, so a drag that starts in a gap between two cards is
        // caught too.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Palette.HitArea;
        hit.RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = SceneObject.CreateUI("CardHolder", viewport).RectTransform!;
        // Pinned to the viewport's left edge over its full height, with the pivot on that edge, so
        // the row grows to the right as cards are added. The zero size delta means the viewport's
        // height; the width comes from the fitter below.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var row = content.Owner.AddComponent<HorizontalLayout>();
        row.Spacing = 16;
        // The left padding of 20 puts the first card at 40 + 20 = 60, in line with the title
        // above.
        row.Padding = new LayoutPadding(20, 20, 0, 0);
        row.ChildAlignment = LayoutAlignment.MiddleLeft;
        // Sets the content as wide as its cards, gaps and padding, which gives the scroll its
        // range: three cards of width w make 3w + 2 * 16 + 40 = 3w + 72.
        content.Owner.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        view.Content = content;
        view.Viewport = viewport.RectTransform;
        view.Horizontal = true;
        view.Vertical = false;
        viewport.AddComponent<JOVResetScrollRectUIComponent>().Configure(view, content);
        // Returns the content and not the viewport, because only children of the content are laid
        // out in the row and scrolled.
        return content.Owner;
    }

    /// <summary>
    /// Closes the panel by hiding the holder alone. The root stays active, so its component can
    /// still answer the next card tap.
    /// </summary>
    private static void CloseButton(SceneObject window, SceneObject holder)
    {
        var obj = UiPlace.TopRight(window, "CloseButton", 20, 20, 120, 120);
        var face = UiBuilder.Panel(obj, Palette.ButtonRed, 60, Palette.Outline, Outlines.Normal);
        face.RaycastTarget = true;
        UiBuilder.Icon(UiBuilder.Stretched(obj, "Icon", 26), "Icons/UI/Close");
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(() => holder.SetActive(false));
    }

    /// <summary>
    /// Stacks the portrait from back to front: the frame, one rim per rarity, the well with the
    /// picture, and the level badge. The well leaves 16 free on every side, and that band is where
    /// a shown rim can be seen. The picture is 400 - 2 * 16 - 2 * 8 = 352 wide.
    /// </summary>
    private static (Image Portrait, Label Level, JOVRaritiesTypeHelper[] Holders) Portrait(SceneObject window)
    {
        var frame = UiPlace.TopLeft(window, "Portrait", 60, 230, 400, 400);
        UiBuilder.Panel(frame, Palette.PanelDark, 44, Palette.Outline, Outlines.Normal).RaycastTarget = false;
        var helpers = new List<JOVRaritiesTypeHelper>();
        foreach (var (rarity, top, bottom) in CharacterCardLook.Rarities)
        {
            var rim = UiBuilder.Stretched(frame, "Rarity" + rarity);
            var rimFace = UiBuilder.Panel(rim, Color.White, 44, Palette.Outline, Outlines.Normal);
            rimFace.GradientTop = top;
            rimFace.GradientBottom = bottom;
            rimFace.RaycastTarget = false;
            // Rims start hidden and are returned with their rarity, so the one that fits the
            // character can be switched on later.
            rim.SetActive(false);
            helpers.Add(new JOVRaritiesTypeHelper { RarityType = rarity, Holders = [rim] });
        }
        var well = UiBuilder.Stretched(frame, "Well", 16);
        var wellFace = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.6f), 32);
        wellFace.ShadowColor = null;
        wellFace.RaycastTarget = false;
        var portrait = UiBuilder.Icon(UiBuilder.Stretched(well, "CharacterImage", 8));
        // Square portraits in a square well: stretched, they narrow with the frame when it turns.
        portrait.PreserveAspect = false;

        // Hangs 30 out of the frame's lower left corner. Its bottom edge is at 230 + 400 + 30 =
        // 660, exactly where the progress bar starts, so a lower badge would cover the bar.
        var badge = UiPlace.BottomLeft(frame, "LevelBadge", -30, -30, 120, 120);
        UiBuilder.Pill(badge, Palette.Gold, Palette.GoldDeep, 60);
        var level = UiBuilder.Text(UiBuilder.Stretched(badge, "LevelText", 8), "1", 60, TextStyles.Light);
        // Called once the front is complete, because the back has to lie over it. The rims are
        // left out of the front list: they belong to the frame, not to one side.
        TurnableFrame(frame, [well, badge]);
        return (portrait, level, [.. helpers]);
    }

    // Dragging across the portrait turns it over: the back is the hero card's star back.
    private static void TurnableFrame(SceneObject frame, SceneObject[] front)
    {
        // The same inset and corner radius as the well, so the back covers just the well and
        // leaves the rim band free.
        var back = UiBuilder.Stretched(frame, "Back", 16);
        var backFace = UiBuilder.Panel(back, Palette.ButtonBlueDeep, 32, Palette.Gold, 6);
        backFace.GradientTop = Palette.ButtonBlue;
        backFace.GradientBottom = Palette.ButtonBlueDeep;
        backFace.RaycastTarget = false;
        UiBuilder.Icon(UiBuilder.Stretched(back, "Emblem", 80), "Icons/UI/Star", Palette.Gold);
        back.SetActive(false);
        // Beside the frame, not in it: the frame narrows to nothing edge-on, and the drag must go on.
        var dragArea = UiBuilder.Placed(frame.Transform.Parent!.Owner, JOVCollectionPrefabHolderUIComponent.DRAG_AREA_NAME,
            frame.RectTransform!.AnchorMin, frame.RectTransform.SizeDelta, frame.RectTransform.AnchoredPosition).AddComponent<Image>();
        dragArea.Color = Palette.HitArea;
        dragArea.RaycastTarget = true;
        frame.AddComponent<JOVCollectionPrefabHolderUIComponent>().Configure(front, [back]);
    }

    /// <summary>
    /// The fill's corners follow the track's: the track is 70 high with radius 35, and an inset of
    /// 7 leaves a fill 56 high with radius 28. BarFill may return no label, and the null-forgiving
    /// mark relies on getting one when a text size is passed.
    /// </summary>
    private static (Slider Slider, Label Text) ProgressBar(SceneObject window)
    {
        var bar = UiPlace.TopLeft(window, "Slider", 60, 660, 860, 70);
        UiBuilder.Panel(bar, Palette.BarTrack, 35, Palette.Outline, Outlines.Thin).RaycastTarget = false;
        var (slider, text) = UiBuilder.BarFill(bar, inset: 7, radius: 28, textSize: 46);
        return (slider, text!);
    }

    /// <summary>
    /// Makes the stat rows and the rarity colours for them. Two cells and the gap fill the width
    /// exactly (2 * 420 + 20 = 860), and three lines fit the height of 270 (3 * 80 + 2 * 14 = 268),
    /// which is room for six stats at a time.
    /// </summary>
    private static (JOVStatHelper[] Stats, JOVRarityColorHelper[] Colors) StatRows(SceneObject window)
    {
        var grid = UiPlace.TopLeft(window, "Stats", 60, 760, 860, 270);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(420, 80);
        layout.Spacing = new Vector2(20, 14);
        layout.Columns = 2;
        var helpers = new List<JOVStatHelper>();
        foreach (var (stat, name) in Stats)
        {
            // The row gets no size of its own, as the grid gives it the cell size.
            var row = SceneObject.CreateUI("Stat" + stat, grid);
            // This outer panel is handed over as the holder. The dark inner panel covers all but 6
            // at its edges, so a colour set on the holder shows as a rim.
            var holder = UiBuilder.Panel(row, Color.White, 24, Palette.Outline, Outlines.Fine);
            holder.RaycastTarget = false;
            var inner = UiBuilder.Stretched(row, "Inner", 6);
            var innerFace = UiBuilder.Panel(inner, Palette.PanelDark, 20);
            innerFace.ShadowColor = null;
            innerFace.RaycastTarget = false;
            UiBuilder.Text(UiBuilder.Stretched(inner, "Name", 16), name, 36, TextStyles.MutedOutlined, TextAlignment.Left);
            // Name and value fill the same area and are kept apart by alignment only, left and
            // right, so a long caption and a long value could meet.
            var value = UiBuilder.Text(UiBuilder.Stretched(inner, "Value", 16), "0", 38, TextStyles.LightFine, TextAlignment.Right);
            helpers.Add(new JOVStatHelper { StatType = stat, Holder = holder, Text = value });
        }
        // A flat colour is needed here, so only the top of each rarity's gradient is taken.
        var colors = CharacterCardLook.Rarities.Select(r => new JOVRarityColorHelper { RarityType = r.Rarity, Color = r.Top }).ToArray();
        return ([.. helpers], colors);
    }

    /// <summary>
    /// Returns the button together with the parts that change with the price. The caption ends 90
    /// below the top and the price starts at 180 - 15 - 70 = 95, so the two stay 5 apart.
    /// </summary>
    private static (Button Button, SceneObject Grey, Image CostImage, Label CostText) UpgradeButton(SceneObject window)
    {
        var size = new Vector2(420, 180);
        var obj = UiPlace.BottomCentre(window, "UpgradeButton", 40, size.X, size.Y, -210);
        var face = UiBuilder.Panel(obj, Color.White, 40, Palette.Outline, 7);
        face.GradientTop = Palette.ButtonGreen;
        face.GradientBottom = Palette.ButtonGreenDeep;
        face.RaycastTarget = true;
        UiBuilder.Text(UiPlace.TopCentre(obj, "Caption", 10, size.X - 30, 80),
            "Level Up", 56, TextStyles.Light);
        var price = UiPlace.BottomCentre(obj, "Price", 15, size.X - 40, 70);
        var priceBack = UiBuilder.Panel(price, Palette.PriceBack, 30);
        priceBack.ShadowColor = null;
        priceBack.RaycastTarget = false;
        var costImage = UiBuilder.Icon(UiPlace.LeftMiddle(price, "CostIcon", 15, 60, 60));
        // Moved 30 to the right to make room for the icon: measured from the middle of the price,
        // the icon ends at -190 + 15 + 60 = -115 and the text starts at 30 - 140 = -110.
        var costText = UiBuilder.Text(UiPlace.Centre(price, "CostText", size.X - 140, 64, 30),
            "0 / 0", 42, TextStyles.Light);
        costText.ShrinkToFit(30);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        // The cover is made last, so it darkens the caption and the price as well as the face.
        return (button, GreyCover(obj), costImage, costText);
    }

    // A dark veil over a button that cannot be used now.
    private static SceneObject GreyCover(SceneObject button)
    {
        var grey = UiBuilder.Stretched(button, "Grey");
        var veil = UiBuilder.Panel(grey, Palette.NotOwnedVeil, 38);
        veil.ShadowColor = null;
        // The veil only changes the look: taps pass through it to the button, so whether a tap has
        // an effect is not decided here.
        veil.RaycastTarget = false;
        grey.SetActive(false);
        return grey;
    }

    /// <summary>
    /// The object that carries the component stays active, while the panel and the tap blocker
    /// below it are switched separately and both start hidden.
    /// </summary>
    private static void BuildMoreInfo(SceneObject root)
    {
        var moreInfo = UiBuilder.Stretched(root, "MoreInfo");
        var panel = UiBuilder.Stretched(moreInfo, "Panel");
        var backdrop = panel.AddComponent<Image>();
        backdrop.Color = Palette.Outline.WithAlpha(0.75f);
        backdrop.RaycastTarget = true;
        var window = UiPlace.Centre(panel, "Window", 820, 900);
        var face = UiBuilder.Panel(window, Color.White, 50, Palette.WindowRim, 8);
        face.GradientTop = Palette.VioletRaised;
        face.GradientBottom = Palette.Night;
        face.RaycastTarget = true;
        var title = UiBuilder.Text(UiPlace.TopLeft(window, "TitleText", 40, 40, 740, 70), string.Empty, 48, TextStyles.Gold);
        var cardObj = UiPlace.TopCentre(window, "Card", 130, CollectionDetailCardTemplates.CardSize.X, CollectionDetailCardTemplates.CardSize.Y);
        // Authored by the same template code as the cards in the row, so a change to the card's
        // look shows in both places.
        var card = CollectionDetailCardTemplates.Author(cardObj);
        // The card inside the panel goes without its info button; if it has none, nothing happens.
        card.Owner.Find("InfoButton")?.SetActive(false);
        var description = UiBuilder.Text(UiPlace.TopLeft(window, "DescriptionText", 50, 420, 720, 260), string.Empty, 40, Palette.TextLight, TextAlignment.Center);
        description.WordWrap = true;
        var ok = PanelKit.Button(window, "OkButton", "OK", Palette.ButtonGreen, Palette.ButtonGreenDeep, new Vector2(340, 130), new Vector2(0, 90));
        // Hides the panel only, so the component on the parent stays enabled.
        ok.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);

        // Invisible but a raycast target: while active it swallows taps over the whole area, the
        // panel included, because it is added after the panel.
        var block = UiBuilder.Stretched(moreInfo, "BlockBg");
        var blockImage = block.AddComponent<Image>();
        blockImage.Color = Palette.Outline.WithAlpha(0f);
        blockImage.RaycastTarget = true;
        block.SetActive(false);

        moreInfo.AddComponent<JOVCollectionDetailMoreInfoUIComponent>().Configure(block, panel, title, description, card);
    }
}
