/*
 * Lays out the two end-of-match panels from one shared recipe. Win and Lose each stretch a root
 * over the canvas, call Window to fill it with their own title and colours, then add their panel
 * component to that root and configure it with the returned parts. Window hides the modal before
 * it returns, while the root is left switched on.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the win and lose panels: a modal window with the result's title and emblem, the trophies
/// won or lost, a row of reward cells and the button back to the menu. Their roots stay shown so
/// they listen from the scene's start; the windows open on the result.
/// </summary>
public static class ResultPanelsBuilder
{
    private const float WindowHeight = 1060f;

    /// <summary>The win panel, leaving behind <paramref name="blackCover"/>.</summary>
    public static JOVWinPanelUIComponent Win(SceneObject canvas, SceneObject blackCover)
    {
        var root = UiBuilder.Stretched(canvas, "WinPanel");
        // The colours go in as emblem tint, ribbon top, ribbon bottom and trophy count. Lose uses
        // the same trophy icon, so title and colours alone tell the two results apart.
        var parts = Window(root, "Victory!", "Icons/ScoreTypes/Trophy", Color.White, Palette.Gold, Palette.GoldDeep, Palette.BarFillTop, blackCover);
        var panel = root.AddComponent<JOVWinPanelUIComponent>();
        panel.Configure(parts);
        return panel;
    }

    /// <summary>The lose panel, leaving behind <paramref name="blackCover"/>.</summary>
    public static JOVLosePanelUIComponent Lose(SceneObject canvas, SceneObject blackCover)
    {
        var root = UiBuilder.Stretched(canvas, "LosePanel");
        var parts = Window(root, "Defeat", "Icons/ScoreTypes/Trophy", Palette.DefeatGrey, Palette.ButtonRed, Palette.ButtonRedDeep, Palette.ButtonRed, blackCover);
        var panel = root.AddComponent<JOVLosePanelUIComponent>();
        panel.Configure(parts);
        return panel;
    }

    private static JOVResultPanelParts Window(SceneObject root, string title, string emblem, Color emblemTint,
        Color ribbonTop, Color ribbonBottom, Color trophiesColor, SceneObject blackCover)
    {
        var modal = PanelKit.Modal(root, "Panel");
        var window = PanelKit.Window(modal, title, WindowHeight);
        // Relies on PanelKit.Window making a child named "Title" that carries an Image. If that
        // name changes, this line fails at run time, not at compile time.
        var ribbon = window.Find("Title")!.GetComponent<Image>()!;
        ribbon.GradientTop = ribbonTop;
        ribbon.GradientBottom = ribbonBottom;

        // Added before the emblem so that it is drawn behind it. Both are centred 295 below the
        // window's top: 130 + 330 / 2 and 170 + 250 / 2.
        var glow = UiPlace.TopCentre(window, "Glow", 130, 330, 330).AddComponent<Image>();
        glow.Color = ribbonTop.WithAlpha(0.25f);
        glow.CornerRadius = 180;
        glow.RaycastTarget = false;
        UiBuilder.Icon(UiPlace.TopCentre(window, "Emblem", 170, 250, 250), emblem, emblemTint);

        var holder = UiPlace.TopCentre(window, "TrophiesHolder", 450, 420, 120);
        UiBuilder.Pill(holder, Palette.PanelDark, Palette.Outline, 56, 5);
        UiBuilder.Icon(UiPlace.LeftMiddle(holder, "Icon", 32, 96, 96), "Icons/ScoreTypes/Trophy");
        var trophies = UiBuilder.Text(UiPlace.LeftMiddle(holder, "TrophiesText", 135, 270, 100),
            string.Empty, 72, trophiesColor, TextAlignment.Center, Palette.Outline);
        trophies.OutlineThickness = 5f;
        // Hidden separately from the modal, so opening the window does not show the trophies; the
        // holder has to be switched on as well.
        holder.SetActive(false);

        // Half the cell height is added because the offset places the row's centre. Its lower edge
        // therefore stays 215 above the window's bottom, whatever the cell size.
        var rewards = UiBuilder.Placed(window, "ScoreRewardHolder", new Vector2(0.5f, 0f), new Vector2(PanelKit.WindowWidth - 80, ScoreRewardTemplates.CellSize.Y),
            new Vector2(0, 215 + ScoreRewardTemplates.CellSize.Y / 2f));
        var row = rewards.AddComponent<HorizontalLayout>();
        row.Spacing = 24;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;

        var button = PanelKit.Button(window, "ReturnButton", "Continue", Palette.ButtonGreen, Palette.ButtonGreenDeep, new Vector2(520, 150), new Vector2(0, 115));
        modal.SetActive(false);

        return new JOVResultPanelParts
        {
            BlackImage = blackCover,
            Panel = modal,
            ReturnButton = button,
            TrophiesHolder = holder,
            TrophiesText = trophies,
            ScoreRewardHolder = rewards,
        };
    }
}
