using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// Builds the battle screen's UI on the battle canvas, back to front: the crowd stands, the HUD,
/// the ability cards and opponent displays, the round banner, the card choice panel, the round
/// transition, the result panels and the covers.
/// </summary>
public static class BattleUiBuilder
{
    /// <summary>Hearts per side, as the battle's start hearts.</summary>
    public const int StartHP = 3;

    /// <summary>Builds the UI with <see cref="StartHP"/> hearts per side.</summary>
    public static BattleUiParts Build(SceneObject canvas) => Build(canvas, StartHP);

    /// <summary>Builds the UI with <paramref name="hearts"/> heart images per side (the battle's start hearts).</summary>
    public static BattleUiParts Build(SceneObject canvas, int hearts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentOutOfRangeException.ThrowIfNegative(hearts);
        var crowd = CrowdBuilder.Build(canvas);
        var hud = BattleHudBuilder.Build(canvas, hearts);
        var playerAbility = BattleDisplaysBuilder.Ability(canvas, isPlayer: true);
        var enemyAbility = BattleDisplaysBuilder.Ability(canvas, isPlayer: false);
        var choosing = BattleDisplaysBuilder.OpponentChoosing(canvas);
        var pick = BattleDisplaysBuilder.OpponentPick(canvas);
        var banner = BattleDisplaysBuilder.RoundBanner(canvas);
        var cards = CardChoicePanelBuilder.Build(canvas);
        var transition = RoundTransitionBuilder.Build(canvas, hearts);

        var blackCover = UiBuilder.Stretched(canvas, "BlackCover");
        var win = ResultPanelsBuilder.Win(canvas, blackCover);
        var lose = ResultPanelsBuilder.Lose(canvas, blackCover);
        var blocker = PauseBlocker(canvas);

        // Over everything: the screen goes dark the moment the player leaves.
        blackCover.Transform.SetAsLastSibling();
        var black = blackCover.AddComponent<Image>();
        black.Color = Color.Black;
        black.RaycastTarget = true;
        blackCover.SetActive(false);

        return new BattleUiParts
        {
            CardPanel = cards,
            Transition = transition,
            PauseBlocker = blocker,
            Hud = hud,
            RoundBanner = banner,
            OpponentChoosing = choosing,
            OpponentPick = pick,
            PlayerAbility = playerAbility,
            EnemyAbility = enemyAbility,
            Crowd = crowd,
            WinPanel = win,
            LosePanel = lose,
        };
    }

    // Takes every click while the battle catches up on time spent in the background.
    private static SceneObject PauseBlocker(SceneObject canvas)
    {
        var blocker = UiBuilder.Stretched(canvas, "PauseBlocker");
        var veil = blocker.AddComponent<Image>();
        veil.Color = Palette.Outline.WithAlpha(0.45f);
        veil.RaycastTarget = true;
        UiBuilder.Icon(UiPlace.Centre(blocker, "Icon", 180, 180), "Icons/UI/Timer", Palette.Gold);
        blocker.SetActive(false);
        return blocker;
    }
}
