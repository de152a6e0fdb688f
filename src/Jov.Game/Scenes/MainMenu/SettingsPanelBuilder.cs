/*
 * Assembles the settings window from top to bottom and gives its controls to the components that
 * run them. Build places the switch rows, the two wide buttons, the redeem block and the version
 * line at fixed offsets from the window's top, so making one taller means moving what lies below
 * it. SwitchRow leaves its row unwired and returns the button with both pills, because each row
 * takes a different component, whereas BuildRedeem attaches the redeem component itself. The
 * version and result labels start empty and are handed to components.
 */
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Settings;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the settings panel: the sound and vibration switches, the terms and promo buttons, the redeem panel and the version.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>Height of the settings window.</summary>
    public const float WindowHeight = 1320f;

    /// <summary>Most characters a redeem code may have.</summary>
    public const int CodeCharacterLimit = 24;

    private const float RowX = 50f;
    /// <summary>
    /// Leaves the same margin of 50 on the right as RowX does on the left.
    /// </summary>
    private const float RowWidth = PanelKit.WindowWidth - 2 * RowX;

    /// <summary>Fills the settings panel root of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        var root = layout.Panel(MainMenuPanels.Settings);
        var modal = PanelKit.Modal(root, "Modal");
        var window = PanelKit.Window(modal, "Settings", WindowHeight);

        var close = OverlayWindowParts.CloseButton(window);
        window.AddComponent<JOVCloseAnimationButtonUIComponent>().Configure(window.Transform, [close], root);

        // Rows are 140 tall and start 160 apart, which leaves gaps of 20; the last one ends at
        // 660, 30 above the wide buttons.
        var music = SwitchRow(window, "Music", "Music", 200);
        // Finds the row by the name given to SwitchRow just before, so the two strings must match.
        // The "!" only quiets the compiler: after a mismatch the null result would fail at
        // AddComponent.
        window.Find("Music")!.AddComponent<JOVMusicTypeButtonUIComponent>().Configure(music.Button, music.On, music.Off);
        var sound = SwitchRow(window, "Sound", "Sound Effects", 360);
        window.Find("Sound")!.AddComponent<JOVSoundTypeButtonUIComponent>().Configure(sound.Button, sound.On, sound.Off, JOVSoundType.SFX);
        var vibration = SwitchRow(window, "Vibration", "Vibration", 520);
        window.Find("Vibration")!.AddComponent<JOVSettingTypeButtonUIComponent>().Configure(vibration.Button, vibration.On, vibration.Off, JOVSettingsType.Vibration);

        var terms = WideButton(window, "TermsButton", "Terms of Service", Palette.ButtonBlue, Palette.ButtonBlueDeep, RowX, 690);
        // Starts 10 past the middle of the row while the terms button ends 10 before it, so the
        // pair has a gap of 20 and fills the row's width exactly.
        var promo = WideButton(window, "PromoButton", "Rate Us", Palette.Gold, Palette.GoldDeep, RowX + RowWidth / 2f + 10, 690);
        // The manager is looked up at each press, not while the menu is built, so the panel can be
        // built before it exists; a press while it is missing does nothing.
        promo.OnClick.AddListener(() => JOVManager.Instance?.ForceUpdateManager?.OpenAppSite());
        window.AddComponent<JOVSettingsPanelUIComponent>().Configure(terms, promo);

        BuildRedeem(window);

        var version = UiBuilder.Text(UiPlace.TopLeft(window, "VersionText", RowX, 1230, RowWidth, 60), string.Empty, 36, Palette.PanelEdge, TextAlignment.Center);
        version.WordWrap = false;
        window.AddComponent<JOVVersionTextUIComponent>().Configure(version);
    }

    private static void BuildRedeem(SceneObject window)
    {
        // Spans 850 to 1210, which leaves 20 before the version line at 1230.
        var panel = UiPlace.TopLeft(window, "ReedemPanel", RowX, 850, RowWidth, 360);
        OverlayWindowParts.Strip(panel);
        UiBuilder.Text(UiPlace.TopLeft(panel, "Caption", 30, 15, RowWidth - 60, 70), "Redeem Code", 50, TextStyles.Dark, TextAlignment.Left).WordWrap = false;

        var box = UiPlace.TopLeft(panel, "InputBox", 30, 100, 480, 120);
        var boxImage = UiBuilder.Panel(box, Palette.TextLight, 28, Palette.PanelEdge, Outlines.Thin);
        boxImage.ShadowColor = null;
        boxImage.RaycastTarget = false;
        // The placeholder and the typed text both stretch over this same inset area with the same
        // size and alignment, so typing begins exactly where the hint stood.
        var fieldObj = UiBuilder.Stretched(box, "InputField", 20);
        var placeholder = UiBuilder.Text(UiBuilder.Stretched(fieldObj, "Placeholder"), "Enter code", 44, Palette.PanelEdge.WithAlpha(0.55f), TextAlignment.Left);
        placeholder.WordWrap = false;
        var typed = UiBuilder.Text(UiBuilder.Stretched(fieldObj, "Text"), string.Empty, 44, TextStyles.Dark, TextAlignment.Left);
        typed.WordWrap = false;
        var field = fieldObj.AddComponent<InputField>();
        field.Color = Palette.TextDark;
        field.CharacterLimit = CodeCharacterLimit;
        field.TextLabel = typed;
        field.Placeholder = placeholder;

        // The input box ends at 30 + 480 = 510, so the button starts 20 after it and shares its
        // top and height.
        var redeem = OverlayWindowParts.RaisedButton(panel, "ReedemButton", "Redeem", Palette.ButtonGreen, Palette.ButtonGreenDeep, 530, 100, 240, 120);
        var result = UiBuilder.Text(UiPlace.TopLeft(panel, "ValidReedemText", 30, 245, RowWidth - 60, 90), string.Empty, 46, TextStyles.Light);
        result.WordWrap = false;
        // Hidden from the start, as there is no result yet; the redeem component receives the
        // label together with a green and a red.
        result.Owner.SetActive(false);

        panel.AddComponent<JOVReedemPanelUIComponent>().Configure(redeem, field, result, Palette.ButtonGreen, Palette.ButtonRed);
    }

    private static (Button Button, SceneObject On, SceneObject Off) SwitchRow(SceneObject window, string name, string caption, float y)
    {
        var row = UiPlace.TopLeft(window, name, RowX, y, RowWidth, 140);
        OverlayWindowParts.Strip(row);
        UiBuilder.Text(UiPlace.TopLeft(row, "Caption", 40, 20, 480, 100), caption, 52, TextStyles.Dark, TextAlignment.Left).WordWrap = false;

        var switchObj = UiPlace.TopLeft(row, "Switch", RowWidth - 270, 20, 240, 100);
        // An invisible image over the whole switch serves as the button's target graphic, so the
        // button does not depend on which of the two pills is showing.
        var hit = switchObj.AddComponent<Image>();
        hit.Color = Color.Clear;
        var on = Pill(switchObj, "StatusOn", "ON", Palette.ButtonGreen, Palette.ButtonGreenDeep);
        var off = Pill(switchObj, "StatusOff", "OFF", Palette.SwitchOff, Palette.SwitchOffDeep);
        var button = switchObj.AddComponent<Button>();
        button.TargetGraphic = hit;
        return (button, on, off);
    }

    private static SceneObject Pill(SceneObject parent, string name, string caption, Color top, Color bottom)
    {
        var pill = UiBuilder.Stretched(parent, name);
        UiBuilder.Pill(pill, top, bottom, 50, 5);
        UiBuilder.Text(UiBuilder.Stretched(pill, "Text", 6), caption, 48, TextStyles.Light).WordWrap = false;
        return pill;
    }

    /// <summary>
    /// Half a row less 10; the caller chooses x, so the second button of a pair has to add the
    /// matching 10.
    /// </summary>
    private static Button WideButton(SceneObject window, string name, string caption, Color top, Color bottom, float x, float y) =>
        OverlayWindowParts.RaisedButton(window, name, caption, top, bottom, x, y, RowWidth / 2f - 10, 120);
}
