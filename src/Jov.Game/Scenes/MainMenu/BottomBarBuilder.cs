/*
 * Fills the main menu's bottom bar from a table of tabs and connects each tab to its page. Build
 * switches the bar off, makes one tab per table row through BuildTab, passes the lockable tabs to
 * the unlock popup, fills the store page and then restores the bar's state. The layout's pages and
 * popup have to be in place beforehand, because a missing one is skipped and not connected later.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lock;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Unlock;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the bottom bar of page tabs (with their lock overlays and badges), the store page and the menu music.</summary>
public static class BottomBarBuilder
{
    /// <summary>Width of one tab in canvas units.</summary>
    public const float TabWidth = 180f;

    /// <summary>
    /// Rows run from left to right on the bar. A lock type of None means the tab gets no lock
    /// overlay and is not passed to the unlock popup; this holds for Lobby alone.
    /// </summary>
    private static readonly (JOVBottomButtonType Type, JOVLockType Lock, string Caption, string Icon)[] Tabs =
    [
        (JOVBottomButtonType.Leaderboard, JOVLockType.Leaderboard, "Ranks", "Icons/Unlocks/Ranks"),
        (JOVBottomButtonType.Lobby, JOVLockType.None, "Battle", "Icons/UI/Battle"),
        (JOVBottomButtonType.Collection, JOVLockType.Collection, "Heroes", "Icons/Unlocks/Heroes"),
        (JOVBottomButtonType.Summon, JOVLockType.Summon, "Summon", "Icons/Unlocks/Summon"),
        (JOVBottomButtonType.Quests, JOVLockType.Quests, "Quests", "Icons/Unlocks/Quests"),
        (JOVBottomButtonType.Store, JOVLockType.Store, "Store", "Icons/Unlocks/Store"),
    ];

    /// <summary>Fills the bottom bar and the store page of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var bar = layout.BottomBar;
        // Built switched off so every component is configured before its creation hook runs.
        var wasActive = bar.ActiveSelf;
        bar.SetActive(false);

        var back = UiBuilder.Stretched(bar, "Back");
        var backImage = UiBuilder.Panel(back, Color.White, 0, Palette.Gold.WithAlpha(0.7f), 4);
        backImage.GradientTop = Palette.VioletBar;
        backImage.GradientBottom = Palette.Night;
        backImage.RaycastTarget = true;

        // Centre of the first tab, chosen so that the row is centred on the bar. Six tabs give
        // -180 * 5 / 2 = -450, so the centres run from -450 to 450 and the row is 1080 wide.
        var left = -TabWidth * (Tabs.Length - 1) / 2f;
        var lockPanels = new List<JOVLockPanel>();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (type, lockType, caption, icon) = Tabs[i];
            // Null when the layout has no page for this type. The tab is still built, and its
            // component is configured without a page.
            var page = layout.Pages.GetValueOrDefault(type);
            var button = BuildTab(bar, type, lockType, caption, icon, page, new Vector2(left + i * TabWidth, 0));
            if (lockType != JOVLockType.None)
            {
                // Pairs the feature's lock with the button that opens its page. The pairs are
                // gathered during the loop and handed over once, after all the tabs exist.
                lockPanels.Add(new JOVLockPanel { LockType = lockType, ButtonPanel = button });
            }
        }
        // A newly unlocked feature's popup opens its page through the tab, as a tap would.
        layout.Panels.GetValueOrDefault(MainMenuPanels.UnlockPopup)?.GetComponent<JOVUnlockPanelComponent>()?.ConfigureLockPanels([.. lockPanels]);

        bar.AddComponent<JOVMusicHelperComponent>().Configure(JOVMusicName.MainMenu);

        if (layout.Pages.GetValueOrDefault(JOVBottomButtonType.Store) is { } store)
        {
            BuildStorePage(store);
        }
        // Puts back the state found at the start instead of switching on regardless, so a bar that
        // came in hidden stays hidden.
        bar.SetActive(wasActive);
    }

    /// <summary>
    /// Children are added from back to front: focus plate, icon, caption, badge, lock overlay.
    /// Changing that order changes what covers what.
    /// </summary>
    private static Button BuildTab(SceneObject bar, JOVBottomButtonType type, JOVLockType lockType, string caption, string icon, SceneObject? page, Vector2 offset)
    {
        var tab = UiBuilder.Placed(bar, type + "Tab", new Vector2(0.5f, 0.5f), new Vector2(TabWidth, MainMenuSceneBuilder.BottomBarHeight), offset);
        // This image spans the whole tab and is the button's target, so a tap beside the icon or
        // caption counts too. The focus plate above it ignores raycasts for the same reason.
        var hit = tab.AddComponent<Image>();
        hit.Color = Palette.HitArea;
        hit.RaycastTarget = true;

        var focus = UiPlace.Centre(tab, "Focus", TabWidth - 10, MainMenuSceneBuilder.BottomBarHeight - 24);
        var focusImage = UiBuilder.Panel(focus, Color.White, 34, Palette.Outline, Outlines.Normal);
        focusImage.GradientTop = Palette.Gold;
        focusImage.GradientBottom = Palette.GoldDeep;
        focusImage.RaycastTarget = false;

        var iconObj = UiPlace.Centre(tab, "Icon", 120, 120, 0, -28);
        UiBuilder.Icon(iconObj, icon);

        var captionObj = UiPlace.BottomCentre(tab, "Caption", 16, TabWidth - 8, 56);
        var label = UiBuilder.Text(captionObj, caption, 38, TextStyles.Light);
        label.ShrinkToFit(30);

        var button = tab.AddComponent<Button>();
        button.TargetGraphic = hit;

        // Typed as the common base so that the one Configure call after the switch serves every
        // kind of tab. Collection and Summon need their own types because those also take a badge,
        // which they receive before that call.
        JOVBottomButtonUIComponent component;
        switch (type)
        {
            case JOVBottomButtonType.Collection:
                var collection = tab.AddComponent<JOVCollectionBottomButtonUIComponent>();
                collection.ConfigureNotification(Badge(tab));
                component = collection;
                break;
            case JOVBottomButtonType.Summon:
                var summon = tab.AddComponent<JOVSummonBottomButtonUIComponent>();
                summon.ConfigureNotification(Badge(tab));
                component = summon;
                break;
            default:
                component = tab.AddComponent<JOVBottomButtonUIComponent>();
                break;
        }
        component.Configure(button, focus, page, type, lockType);
        // Quests takes the default component above and gets this one in addition, on the same
        // button. Without a page there is nothing to open, so both the component and its badge are
        // left out.
        if (type == JOVBottomButtonType.Quests && page is not null)
        {
            // Marks the tab while a task or achievement can be claimed, and opens the screen on that tab.
            tab.AddComponent<JOVTaskButtonUIComponent>().Configure(button, page, Badge(tab));
        }

        // Must stay the last child added, so that the overlay lies over the badge as well and its
        // shade gets the tap before the tab does.
        if (lockType != JOVLockType.None)
        {
            LockOverlay(tab, lockType);
        }
        return button;
    }

    // The red dot in the tab's top-right corner.
    private static SceneObject Badge(SceneObject tab)
    {
        var badge = UiPlace.TopRight(tab, "Notification", 5, 1, 58, 58);
        // A corner radius of 29 is half of the 58 size, which turns the square into a circle.
        var dot = UiBuilder.Panel(badge, Palette.ButtonRed, 29, Palette.TextLight, 4);
        dot.RaycastTarget = false;
        UiBuilder.Text(UiBuilder.Stretched(badge, "Text"), "!", 40, TextStyles.Light);
        // Starts hidden, so the component that receives the badge has to show it.
        badge.SetActive(false);
        return badge;
    }

    // Covers the tab while its feature is locked and swallows its taps.
    private static void LockOverlay(SceneObject tab, JOVLockType lockType)
    {
        var overlay = UiBuilder.Stretched(tab, "LockButton", 8);
        var shade = UiBuilder.Panel(overlay, Palette.Backdrop, 30);
        shade.ShadowColor = null;
        shade.RaycastTarget = true;
        UiBuilder.Icon(UiPlace.Centre(overlay, "Lock", 96, 96, 0, -24), "Icons/Unlocks/Lock");
        // The overlay has a button of its own, so a tap on a locked tab goes to the lock component
        // and not to the tab's button.
        var button = overlay.AddComponent<Button>();
        button.TargetGraphic = shade;
        overlay.AddComponent<JOVLockButtonUIComponent>().Configure(button, lockType);
    }

    /// <summary>
    /// Puts a fixed notice on the page, with no button or component behind it. It runs only when
    /// the layout has a store page.
    /// </summary>
    private static void BuildStorePage(SceneObject page)
    {
        var card = UiPlace.Centre(page, "StoreCard", 860, 520);
        var face = UiBuilder.Panel(card, Color.White, 56, Palette.GoldRim, 8);
        face.GradientTop = Palette.VioletRaised;
        face.GradientBottom = Palette.Night;
        UiBuilder.Icon(UiPlace.TopCentre(card, "Icon", 40, 180, 180), "Icons/Unlocks/Store");
        UiBuilder.Text(UiPlace.Centre(card, "Title", 760, 110, 0, 40), "Store", 84, TextStyles.Gold);
        var line = UiBuilder.Text(UiPlace.BottomCentre(card, "Soon", 45, 760, 90), "Opens in a later update", 44, TextStyles.Muted);
        line.WordWrap = true;
    }
}
