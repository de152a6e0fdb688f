/*
 * Assembles the summon area of the main menu: the altar page, the rates window opened from it, and
 * the result screen with a single-card and a ten-card view. Build makes both panels before the
 * page, because the page's info button and its component hold references to them. Both result
 * views share ResultTitle, ResultButtons and ResultCard, and CostButton draws the priced buttons
 * here and on the page. MainMenuSceneBuilder hands over pages and panels already inactive, so
 * components added under them are configured before their creation hooks run, which TopBarBuilder
 * arranges by switching its bar off itself.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Info;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the summon page (altar and summon buttons), its rarity info panel and the summon result panel.</summary>
public static class SummonPageBuilder
{
    /// <summary>Result cards of the ten-summon view; a ten-summon is shown only when it matches the summon amount.</summary>
    public const int MultiCardCount = 10;

    /// <summary>Seconds between two dealt cards of the ten-summon view.</summary>
    public const float SpawnItemsDelay = 0.3f;

    /// <summary>
    /// Drives both the rows of the rates window and the hidden frames on every result card. Its
    /// order is the order of the rows from top to bottom, and its length sets the window's height,
    /// so a new entry reaches both places without further edits.
    /// </summary>
    private static readonly (JOVRarityType Rarity, Color Top, Color Bottom)[] Rarities = RarityColors.All;

    /// <summary>Fills the summon page, the summon info panel and the summoning panel of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var summoning = BuildSummoningPanel(layout.Panel(MainMenuPanels.Summoning));
        var info = BuildInfoPanel(layout.Panel(MainMenuPanels.SummonInfo));
        BuildPage(layout.Pages[JOVBottomButtonType.Summon], summoning, info);
    }

    private static void BuildPage(SceneObject page, JOVSummoningPanelUIComponent summoning, SceneObject info)
    {
        var ribbon = UiPlace.TopCentre(page, "Title", 25, 640, 140);
        var ribbonFace = UiBuilder.Panel(ribbon, Palette.Gold, 44, Palette.Outline, Outlines.Bold);
        ribbonFace.GradientTop = Palette.Gold;
        ribbonFace.GradientBottom = Palette.GoldDeep;
        UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", 10), "Summon", 76, TextStyles.Light);

        var altar = UiPlace.Centre(page, "Altar", 940, 860, 0, -60);
        var altarFace = UiBuilder.Panel(altar, Color.White, 64, Palette.WindowRim, 10);
        altarFace.GradientTop = Palette.VioletRaised;
        altarFace.GradientBottom = Palette.Night;
        // Halo, ring and portal share the same offset, which keeps them concentric. A corner
        // radius of half the side turns each square into a disc: 350 for the 700 halo, 280 for the
        // 560 ring. Change a size and its radius together. Creation order matters too, since later
        // siblings lie over earlier ones.
        var halo = UiPlace.Centre(altar, "Halo", 700, 700, 0, -10);
        var haloImage = UiBuilder.Panel(halo, Palette.Glow, 350);
        haloImage.ShadowColor = null;
        haloImage.RaycastTarget = false;
        var ring = UiPlace.Centre(altar, "Ring", 560, 560, 0, -10);
        var ringImage = UiBuilder.Panel(ring, Color.White, 280, Palette.GoldRim, 8);
        ringImage.GradientTop = Palette.SummonRingTop;
        ringImage.GradientBottom = Palette.SummonRingBottom;
        ringImage.ShadowColor = null;
        ringImage.RaycastTarget = false;
        UiBuilder.Icon(UiPlace.Centre(altar, "Portal", 440, 440, 0, -10), "Icons/Unlocks/Summon");

        var infoButtonObj = UiPlace.TopRight(altar, "InfoButton", 20, 20, 130, 130);
        var infoFace = UiBuilder.Panel(infoButtonObj, Palette.ButtonBlue, 65, Palette.Outline, Outlines.Normal);
        infoFace.RaycastTarget = true;
        UiBuilder.Icon(UiBuilder.Stretched(infoButtonObj, "Icon", 22), "Icons/UI/Info");
        var infoButton = infoButtonObj.AddComponent<Button>();
        infoButton.TargetGraphic = infoFace;
        // Switches on the root returned by BuildInfoPanel, the same object its OK button switches
        // off, so the backdrop and window inside it never need toggling themselves.
        infoButton.OnClick.AddListener(() => info.SetActive(true));

        // The centres stand 480 units apart and each button is 440 wide, which leaves a gap of 40.
        // The caption is plain text, not derived from the amount, so the two must be edited
        // together; the second button's amount has to agree with MultiCardCount as well.
        BuildSummonButton(page, "SingleSummonButton", "Summon x1", 1, Palette.ButtonBlue, Palette.ButtonBlueDeep, new Vector2(-240, 200));
        BuildSummonButton(page, "TenSummonButton", "Summon x10", 10, Palette.ButtonPurple, Palette.ButtonPurpleDeep, new Vector2(240, 200));

        // Swallows taps on the page while a summon is being set up; uncovered whenever the page opens.
        var block = UiBuilder.Stretched(page, "BlockBg");
        var blockImage = block.AddComponent<Image>();
        // Zero alpha keeps the cover invisible, while RaycastTarget still lets it catch taps. It
        // is created after the altar and buttons so that it lies over them.
        blockImage.Color = Palette.Outline.WithAlpha(0f);
        blockImage.RaycastTarget = true;
        block.SetActive(false);

        page.AddComponent<JOVSummonPanelUIComponent>().Configure(summoning, block);
    }

    private static void BuildSummonButton(SceneObject page, string name, string caption, int amount, Color top, Color bottom, Vector2 offsetFromBottom)
    {
        var obj = UiBuilder.Placed(page, name, new Vector2(0.5f, 0f), new Vector2(440, 270), offsetFromBottom);
        // CostButton reads its measurements from the object, so the object must already have its
        // size.
        var (button, costImage, costText) = CostButton(obj, caption, top, bottom);
        var component = obj.AddComponent<JOVSummonPanelButtonUIComponent>();
        component.Configure(button, costImage, costText, amount);
    }

    // A raised button with a caption over a price row (currency icon and amount).
    private static (Button Button, Image CostImage, Label CostText) CostButton(SceneObject obj, string caption, Color top, Color bottom)
    {
        // Everything below is a fraction of this size, so one layout serves the 440 by 270 page
        // buttons and the 500 by 230 summon-again buttons. The object needs a fixed size: on a
        // stretched one SizeDelta holds the inset from the parent, not the width and height.
        var size = obj.RectTransform!.SizeDelta;
        var face = UiBuilder.Panel(obj, Color.White, 40, Palette.Outline, 7);
        face.GradientTop = top;
        face.GradientBottom = bottom;
        face.RaycastTarget = true;
        var captionObj = UiBuilder.Placed(obj, "Caption", new Vector2(0.5f, 1f), new Vector2(size.X - 30, size.Y * 0.45f), new Vector2(0, -size.Y * 0.26f));
        var captionLabel = UiBuilder.Text(captionObj, caption, 56, TextStyles.Light);
        captionLabel.ShrinkToFit(36);

        var price = UiBuilder.Placed(obj, "Price", new Vector2(0.5f, 0f), new Vector2(size.X - 60, size.Y * 0.4f), new Vector2(0, size.Y * 0.26f));
        var priceBack = UiBuilder.Panel(price, Palette.PriceBack, 30);
        priceBack.ShadowColor = null;
        priceBack.RaycastTarget = false;
        // Icon and amount are laid out in icon widths around the price row's centre: the icon
        // covers -1.1 to -0.1 and the amount 0.1 to 2.1. At a button height of 270 the icon is
        // 91.8 units, so the gap between them is about 18.
        var iconSize = size.Y * 0.34f;
        var costImage = UiBuilder.Icon(UiPlace.Centre(price, "CostIcon", iconSize, iconSize, -iconSize * 0.6f));
        var amountObj = UiPlace.Centre(price, "CostAmount", iconSize * 2f, size.Y * 0.38f, iconSize * 1.1f);
        var costText = UiBuilder.Text(amountObj, "0", 56, TextStyles.Light, TextAlignment.Left);

        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, costImage, costText);
    }

    private static SceneObject BuildInfoPanel(SceneObject root)
    {
        var modal = PanelKit.Modal(root, "Window");
        // Each rarity adds 150 units, the same step the rows use, so the room under the last row
        // stays constant. With four rarities the height is 990 and the last row sits at -680,
        // leaving 310 for the OK button; with five it is 1140 and -830, again 310.
        var window = PanelKit.Window(modal, "Summon Rates", 200 + Rarities.Length * 150 + 190);
        var rows = new List<JOVSummonInfoProbabilityUIComponent>();
        for (var i = 0; i < Rarities.Length; i++)
        {
            var (rarity, top, bottom) = Rarities[i];
            var name = rarity.ToString();
            var row = UiBuilder.Placed(window, "Row" + name, new Vector2(0.5f, 1f), new Vector2(PanelKit.WindowWidth - 140, 124), new Vector2(0, -230 - i * 150));
            var face = UiBuilder.Panel(row, Color.White, 34, Palette.Outline, Outlines.Thin);
            face.GradientTop = top;
            face.GradientBottom = bottom;
            UiBuilder.Text(UiBuilder.Stretched(row, "Name", 30), name, 56, TextStyles.Light, TextAlignment.Left);
            var chance = UiBuilder.Text(UiBuilder.Stretched(row, "Chance", 30), "0%", 60, TextStyles.Light, TextAlignment.Right);
            // Pairs the label with its rarity explicitly, so the link does not rest on the row's
            // position.
            rows.Add(new JOVSummonInfoProbabilityUIComponent { ProbabilityText = chance, RarityType = rarity });
        }
        var close = PanelKit.Button(window, "CloseButton", "OK", Palette.ButtonGreen, Palette.ButtonGreenDeep, new Vector2(380, 130), new Vector2(0, 100));
        close.OnClick.AddListener(() => root.SetActive(false));
        root.AddComponent<JOVSummonInfoPanelUIComponent>().Configure(rows.ToArray());
        return root;
    }

    private static JOVSummoningPanelUIComponent BuildSummoningPanel(SceneObject root)
    {
        // The backdrop sits on the root itself, behind whichever view is showing, and its
        // RaycastTarget keeps taps from reaching the menu underneath.
        var backdrop = root.AddComponent<Image>();
        backdrop.GradientTop = Palette.BackgroundTop;
        backdrop.GradientBottom = Palette.BackgroundBottom;
        backdrop.RaycastTarget = true;

        var multi = BuildMultiView(root);
        var single = BuildSingleView(root);
        var panel = root.AddComponent<JOVSummoningPanelUIComponent>();
        panel.Configure(multi, single);
        return panel;
    }

    private static JOVMultiSummoningUIComponent BuildMultiView(SceneObject root)
    {
        var view = UiBuilder.Stretched(root, "MultiSummoning");
        ResultTitle(view, "Summon x10");

        // Rows of three, four and three fill the screen between the title and the buttons.
        const float cardWidth = 240f;
        const float cardHeight = 350f;
        const float gap = 18f;
        const float rowGap = 22f;
        // The counts must add up to MultiCardCount: a larger sum would index past the end of the
        // card array, and a smaller one would leave null entries in what Configure receives.
        int[] rows = [3, 4, 3];
        var cards = new JOVSummonCharacterCardPrefabUIComponent[MultiCardCount];
        var index = 0;
        for (var row = 0; row < rows.Length; row++)
        {
            // Row 1 is the middle one, so the three rows land at 460, 88 and -284, a step of 372.
            var y = ResultsCentreY + (1 - row) * (cardHeight + rowGap);
            for (var column = 0; column < rows[row]; column++)
            {
                // Centres each row on its own count. Three cards stand at -258, 0 and 258; four at
                // -387, -129, 129 and 387, spanning 1014 units. Dividing by 2f matters: integer
                // division would push the row of four off centre.
                var x = (column - (rows[row] - 1) / 2f) * (cardWidth + gap);
                cards[index] = ResultCard(view, "Card" + index, new Vector2(cardWidth, cardHeight), new Vector2(x, y));
                index++;
            }
        }

        var (back, againObj) = ResultButtons(view, "Back", Palette.ButtonRed, Palette.ButtonRedDeep);
        var (again, costImage, costText) = CostButton(againObj, "Summon x10", Palette.ButtonPurple, Palette.ButtonPurpleDeep);

        // Above everything else while cards are dealt, so any tap speeds up the rest.
        var skip = UiBuilder.Stretched(view, "SkipBg");
        var skipImage = skip.AddComponent<Image>();
        skipImage.Color = Palette.HitArea;
        skipImage.RaycastTarget = true;
        var skipButton = skip.AddComponent<Button>();
        // A scale of 1 keeps this full-screen button from changing size while it is pressed.
        skipButton.PressedScale = 1f;

        var component = view.AddComponent<JOVMultiSummoningUIComponent>();
        // The component gets the panel root besides its own controls, as the backdrop belongs to
        // the root and not to this view. Ten cards have nine delays between them, so an unhurried
        // deal takes about 2.7 seconds.
        component.Configure(root, again, skipButton, back, cards, costImage, costText, SpawnItemsDelay, 10);
        view.SetActive(false);
        return component;
    }

    private static JOVSingalSummoningUIComponent BuildSingleView(SceneObject root)
    {
        var view = UiBuilder.Stretched(root, "SingleSummoning");
        ResultTitle(view, "Summon x1");
        var halo = UiPlace.Centre(view, "Halo", 860, 860, 0, -70);
        var haloImage = UiBuilder.Panel(halo, Palette.Glow, 430);
        haloImage.ShadowColor = null;
        haloImage.RaycastTarget = false;
        var card = ResultCard(view, "Card", new Vector2(540, 760), new Vector2(0, 70));

        var closeObj = UiPlace.TopRight(view, "CloseButton", 40, 130, 140, 140);
        var closeFace = UiBuilder.Panel(closeObj, Palette.ButtonRed, 70, Palette.Outline, Outlines.Normal);
        closeFace.RaycastTarget = true;
        UiBuilder.Icon(UiBuilder.Stretched(closeObj, "Icon", 28), "Icons/UI/Close");
        var close = closeObj.AddComponent<Button>();
        close.TargetGraphic = closeFace;

        var (back, againObj) = ResultButtons(view, "OK", Palette.ButtonGreen, Palette.ButtonGreenDeep);
        var (again, costImage, costText) = CostButton(againObj, "Summon x1", Palette.ButtonBlue, Palette.ButtonBlueDeep);

        var component = view.AddComponent<JOVSingalSummoningUIComponent>();
        // The corner cross and the OK button go in as one array, so both serve the same purpose.
        // The amount matches the one-card view.
        component.Configure(root, again, [close, back], card, costImage, costText, 1);
        view.SetActive(false);
        return component;
    }

    // Centre of the result cards from the screen's middle: between the title and the buttons.
    private const float ResultsCentreY = 88f;

    // Summon again stands over the back button, both centred, so the back button stays in the
    // middle when summon again is hidden for want of currency.
    private static (Button Back, SceneObject Again) ResultButtons(SceneObject view, string backCaption, Color top, Color bottom)
    {
        var back = PanelKit.Button(view, "BackButton", backCaption, top, bottom, new Vector2(440, 150), new Vector2(0, 130));
        // Only an empty, sized object: the caller must pass it to CostButton, which adds the face,
        // price row and Button.
        var again = UiPlace.BottomCentre(view, "SummonAgainButton", 235, 500, 230);
        return (back, again);
    }

    private static void ResultTitle(SceneObject view, string title)
    {
        var ribbon = UiPlace.TopCentre(view, "Title", 135, 700, 150);
        var face = UiBuilder.Panel(ribbon, Color.White, 44, Palette.Outline, Outlines.Bold);
        face.GradientTop = Palette.Gold;
        face.GradientBottom = Palette.GoldDeep;
        UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", 10), title, 76, TextStyles.Light);
    }

    // A card framed in its character's rarity colour, with the portrait, the rarity name and the character's name.
    private static JOVSummonCharacterCardPrefabUIComponent ResultCard(SceneObject parent, string name, Vector2 size, Vector2 offset)
    {
        var card = UiBuilder.Placed(parent, name, new Vector2(0.5f, 0.5f), size, offset);
        // Measures are designed for a card 560 wide and shrink with it, with minimums that keep
        // small cards legible. The 540 card has a scale of 0.96 and a tag font near 62; the 240
        // card has 0.43, where 64 would drop to about 27, so the minimum of 30 applies.
        var scale = size.X / 560f;
        var frame = UiBuilder.Panel(card, Palette.PanelDark, 40 * scale + 14, Palette.Outline, Outlines.Normal);
        frame.RaycastTarget = false;

        var helpers = new List<JOVRarityTypeHelper>();
        // Builds one full frame per rarity up front and leaves it hidden, so showing a rarity only
        // takes switching on its holder. The portrait well and name are created afterwards and
        // therefore lie over whichever frame is on.
        foreach (var (rarity, top, bottom) in Rarities)
        {
            var rarityName = rarity.ToString();
            var holder = UiBuilder.Stretched(card, "Rarity" + rarityName);
            var face = UiBuilder.Panel(holder, Color.White, 40 * scale + 14, Palette.Outline, Outlines.Normal);
            face.GradientTop = top;
            face.GradientBottom = bottom;
            face.RaycastTarget = false;
            var tag = UiBuilder.Placed(holder, "Tag", new Vector2(0.5f, 1f), new Vector2(size.X - 20, MathF.Max(44, 90 * scale)), new Vector2(0, -MathF.Max(30, 60 * scale)));
            var tagLabel = UiBuilder.Text(tag, rarityName, MathF.Max(30, 64 * scale), TextStyles.Light);
            tagLabel.ShrinkToFit(22);
            holder.SetActive(false);
            helpers.Add(new JOVRarityTypeHelper { RarityType = rarity, Holder = holder });
        }

        // Square, with both sides taken from the card's width: 216 units on the 240 card and 516
        // on the 540 one. The height left over holds the rarity tag above and the name below.
        var well = UiBuilder.Placed(card, "PortraitWell", new Vector2(0.5f, 0.5f), new Vector2(size.X - 24, size.X - 24), new Vector2(0, size.Y * 0.02f));
        var wellImage = UiBuilder.Panel(well, Palette.Outline.WithAlpha(0.55f), 30 * scale + 10);
        wellImage.ShadowColor = null;
        wellImage.RaycastTarget = false;
        var portrait = UiBuilder.Icon(UiBuilder.Stretched(well, "Portrait", 8));

        var nameObj = UiBuilder.Placed(card, "Name", new Vector2(0.5f, 0f), new Vector2(size.X - 16, MathF.Max(50, 110 * scale)), new Vector2(0, MathF.Max(34, 70 * scale)));
        var nameLabel = UiBuilder.Text(nameObj, string.Empty, MathF.Max(36, 72 * scale), TextStyles.Light);
        nameLabel.FitOnOneLine(24);
        // Shows the name exactly as written, without reading markup in it.
        nameLabel.RichText = false;

        var component = card.AddComponent<JOVSummonCharacterCardPrefabUIComponent>();
        component.Configure(portrait, nameLabel, helpers.ToArray());
        // Each card starts hidden, independently of its view, so opening the view alone reveals no
        // card.
        card.SetActive(false);
        return component;
    }
}
