using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Templates;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Builds the reward popup (the gains of a frame as cells) and its currency particle bursts.</summary>
public static class RewardPopupBuilder
{
    /// <summary>Cells per row of the popup's grid.</summary>
    public const int Columns = 3;

    private const int ParticlesPerBurst = 10;
    private const float BurstRadius = 300f;

    /// <summary>Fills the reward popup root of <paramref name="layout"/>.</summary>
    public static void Build(MainMenuLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        // The root stays shown so the popup listens from the scene's start; its children are what open and close.
        var root = layout.Panel(MainMenuPanels.RewardPopup);

        var panel = PanelKit.Modal(root, "Panel");
        var close = panel.AddComponent<Button>();
        close.TargetGraphic = panel.GetComponent<Image>();
        var window = PanelKit.Window(panel, "Rewards", 900);
        window.GetComponent<Image>()!.RaycastTarget = false;

        var holder = UiPlace.Centre(window, "ScoreRewardHolder", PanelKit.WindowWidth - 80, 560, 0, 30);
        var grid = holder.AddComponent<GridLayout>();
        grid.CellSize = ScoreRewardTemplates.CellSize;
        grid.Spacing = new Vector2(30, 30);
        grid.Columns = Columns;
        grid.ChildAlignment = LayoutAlignment.MiddleCenter;

        var hintObj = UiPlace.BottomCentre(window, "TapToContinue", 30, PanelKit.WindowWidth - 100, 80);
        var hint = UiBuilder.Text(hintObj, "Tap to continue", 48, TextStyles.Dark);
        hintObj.AddComponent<JOVTextToggleAlphaAnimationComponent>().Configure(hint);

        var coins = Burst(root, "CoinsParticle", JOVScoreType.Coin);
        var gems = Burst(root, "GemsParticle", JOVScoreType.Gem);
        var rerolls = Burst(root, "RerollParticle", JOVScoreType.Reroll);
        rerolls.Owner.SetActive(false);

        root.AddComponent<JOVRewardPanelUIComponent>().Configure(close, grid, panel, holder, coins, gems, rerolls);
        root.SetActive(true);
    }

    // A ring of currency icons that fly out from the middle of the screen.
    private static JOVParticleImageUIComponent Burst(SceneObject root, string name, JOVScoreType type)
    {
        var burst = UiPlace.Centre(root, name, 10, 10, 0, -100);
        var sprite = Runtime.Resources.Load<Sprite>("Icons/ScoreTypes/" + type);
        return IconRing.Build(burst, sprite, ParticlesPerBurst, 96, BurstRadius, 0.65f, Vector2.Zero);
    }
}
