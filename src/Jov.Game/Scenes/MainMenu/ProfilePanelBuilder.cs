using System.Numerics;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the profile panel: the player's name with its field, and the grid of profile icons.</summary>
public static class ProfilePanelBuilder
{
    /// <summary>Height of the profile window.</summary>
    public const float WindowHeight = 1260f;

    /// <summary>Most characters a player name may have.</summary>
    public const int NameCharacterLimit = 16;

    /// <summary>Icons per grid row.</summary>
    public const int GridColumns = 5;

    private const float RowX = 50f;
    private const float RowWidth = PanelKit.WindowWidth - 2 * RowX;

    /// <summary>Fills the profile panel root of <paramref name="layout"/>; build the top bar first.</summary>
    public static void Build(MainMenuLayout layout)
    {
        var root = layout.Panel(MainMenuPanels.Profile);
        var modal = PanelKit.Modal(root, "Modal");
        var window = PanelKit.Window(modal, "Profile", WindowHeight);

        var name = UiBuilder.Text(UiPlace.TopLeft(window, "NameText", RowX, 185, RowWidth, 90), string.Empty, 60, TextStyles.Dark);
        name.RichText = false;
        name.FitOnOneLine(36);

        var box = UiPlace.TopLeft(window, "NameBox", RowX, 290, RowWidth, 120);
        var boxImage = UiBuilder.Panel(box, Palette.TextLight, 28, Palette.PanelEdge, Outlines.Thin);
        boxImage.ShadowColor = null;
        boxImage.RaycastTarget = false;
        var fieldObj = UiBuilder.Stretched(box, "NameInputField", 20);
        var placeholder = UiBuilder.Text(UiBuilder.Stretched(fieldObj, "Placeholder"), "Enter your name", 46, Palette.PanelEdge.WithAlpha(0.55f), TextAlignment.Left);
        placeholder.WordWrap = false;
        var typed = UiBuilder.Text(UiBuilder.Stretched(fieldObj, "Text"), string.Empty, 46, TextStyles.Dark, TextAlignment.Left);
        typed.WordWrap = false;
        var field = fieldObj.AddComponent<InputField>();
        field.Color = Palette.TextDark;
        field.CharacterLimit = NameCharacterLimit;
        field.TextLabel = typed;
        field.Placeholder = placeholder;

        UiBuilder.Text(UiPlace.TopLeft(window, "IconsCaption", RowX, 440, RowWidth, 70), "Choose your icon", 50, TextStyles.Dark).WordWrap = false;
        var gridArea = UiPlace.TopLeft(window, "Icons", RowX, 520, RowWidth, 520);
        OverlayWindowParts.Strip(gridArea);
        var content = UiBuilder.Stretched(gridArea, "Content", 0);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(ProfileIconTemplates.CellSize, ProfileIconTemplates.CellSize);
        grid.Spacing = new Vector2(6, 14);
        grid.Columns = GridColumns;
        grid.Padding = new LayoutPadding(10, 10, 16, 16);
        grid.ChildAlignment = LayoutAlignment.UpperCenter;

        var close = OverlayWindowParts.CloseButton(window);
        var done = OverlayWindowParts.RaisedButton(window, "DoneButton", "OK", Palette.ButtonGreen, Palette.ButtonGreenDeep,
            (PanelKit.WindowWidth - 360) / 2f, 1080, 360, 130);
        window.AddComponent<JOVCloseAnimationButtonUIComponent>().Configure(window.Transform, [close, done], root);

        // With the top bar built, the component sits on its profile button: it opens the panel from there and
        // shows the player's icon from the menu's first frame, not only once the panel has been opened.
        var profileButton = layout.TopBar.Find("ProfileButton");
        var owner = profileButton ?? window;
        var wasActive = owner.ActiveSelf;
        owner.SetActive(false);
        owner.AddComponent<JOVProfilePanelUIComponent>().Configure(
            profileButton?.GetComponent<Button>(), [close, done], profileButton?.Find("Icon")?.GetComponent<Image>(), root, name, field, content);
        owner.SetActive(wasActive);
    }
}
