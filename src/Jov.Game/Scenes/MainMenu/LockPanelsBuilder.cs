/*
 * Builds two overlay pieces that share one pattern: the root carries the component and is switched
 * on, while a holder inside it carries what the player sees. Build fetches both roots from the
 * layout, which creates them inactive, and passes each to its own method. Each method creates the
 * visuals first, then configures the component, and activates the root last, so the component has
 * its references before its object goes live.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lock;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Unlock;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the locked-feature message and the popup that presents newly unlocked features.</summary>
public static class LockPanelsBuilder
{
    /// <summary>Seconds the locked-feature message stays.</summary>
    public const float LockedMessageSeconds = 1.6f;

    /// <summary>Fills the locked panel and unlock popup roots of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        BuildLockedPanel(layout.Panel(MainMenuPanels.LockedPanel));
        BuildUnlockPopup(layout.Panel(MainMenuPanels.UnlockPopup));
    }

    // The roots stay shown so their components listen from the scene's start; the holders open and close.
    private static void BuildLockedPanel(SceneObject root)
    {
        // Anchored to the bottom centre and raised by the bar's height plus 130, so the message
        // stays clear of the tab buttons if that height changes.
        var holder = UiBuilder.Placed(root, "Holder", new Vector2(0.5f, 0f), new Vector2(860, 150), new Vector2(0, MainMenuSceneBuilder.BottomBarHeight + 130));
        var face = UiBuilder.Panel(holder, Palette.PanelDark, 48, Palette.GoldRim, 6);
        // The message takes no taps, so controls beneath it stay usable while it shows.
        face.RaycastTarget = false;
        var text = UiBuilder.Text(UiBuilder.Stretched(holder, "Text", 16), string.Empty, 54, TextStyles.Light);
        text.ShrinkToFit(36);
        root.AddComponent<JOVLockedPanelComponent>().Configure(holder, text, LockedMessageSeconds);
        root.SetActive(true);
    }

    private static void BuildUnlockPopup(SceneObject root)
    {
        var holder = PanelKit.Modal(root, "Holder");
        var glow = UiPlace.Centre(holder, "Glow", 760, 760, 0, -160);
        // A radius of 380 on a 760 square makes a circle. The picture, 480 wide on the same
        // centre, is added after it and leaves a ring of light 140 wide at its sides.
        var glowImage = UiBuilder.Panel(glow, Palette.Glow, 380);
        glowImage.ShadowColor = null;
        glowImage.RaycastTarget = false;
        var picture = UiBuilder.Icon(UiPlace.Centre(holder, "Image", 480, 480, 0, -160));

        var ribbon = UiPlace.Centre(holder, "Headline", 940, 150, 0, 220);
        UiBuilder.Pill(ribbon, Palette.ButtonBlue, Palette.ButtonBlueDeep, 44, 8);
        var headline = UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", 12), string.Empty, 70, TextStyles.Light);
        headline.ShrinkToFit(40);

        var hintObj = UiPlace.Centre(holder, "TapToContinue", 900, 90, 0, 420);
        var hint = UiBuilder.Text(hintObj, "Tap to continue", 52, TextStyles.MutedOutlined);
        hintObj.AddComponent<JOVTextToggleAlphaAnimationComponent>().Configure(hint);

        // Covers the whole screen once the presentation has run, so any tap continues.
        var closeObj = UiBuilder.Stretched(holder, "CloseButton");
        // The close object has no visuals of its own, so this image gives the button an area to be
        // hit.
        var closeHit = closeObj.AddComponent<Image>();
        closeHit.Color = Palette.HitArea;
        closeHit.RaycastTarget = true;
        var close = closeObj.AddComponent<Button>();
        close.TargetGraphic = closeHit;

        // Hidden before the root goes live, so the popup does not flash up when the menu opens.
        holder.SetActive(false);
        root.AddComponent<JOVUnlockPanelComponent>().Configure(close, hintObj, holder, picture, headline, lockPanels: null);
        root.SetActive(true);
    }
}
