using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

namespace Jov.Game.Scenes.Battle;

/// <summary>The battle screen's UI that the battle flow is wired to, and the displays that only listen.</summary>
public sealed record BattleUiParts
{
    /// <summary>The card choice panel (hidden until a pick starts).</summary>
    public required JOVCardUIParent CardPanel { get; init; }

    /// <summary>The round transition (hidden between transitions).</summary>
    public required JOVCombatTransitionUIComponent Transition { get; init; }

    /// <summary>Full-screen blocker shown while an absence is made up; hidden.</summary>
    public required SceneObject PauseBlocker { get; init; }

    /// <summary>Names, icons, power sliders and hearts.</summary>
    public required JOVHudManager Hud { get; init; }

    /// <summary>The "Round {0}" banner.</summary>
    public required JOVRoundUIComponent RoundBanner { get; init; }

    /// <summary>The overlay while the opponent thinks.</summary>
    public required JOVOpponentChoosingUIComponent OpponentChoosing { get; init; }

    /// <summary>The pop-up of the opponent's pick.</summary>
    public required JOVOpponentHerosIndicatorUIComponent OpponentPick { get; init; }

    /// <summary>The player's ability card.</summary>
    public required CharacterAbilityUIHandler PlayerAbility { get; init; }

    /// <summary>The opponent's ability card.</summary>
    public required CharacterAbilityUIHandler EnemyAbility { get; init; }

    /// <summary>The crowd along the top and bottom borders.</summary>
    public required CrowdFeedbackComponent Crowd { get; init; }

    /// <summary>The panel of a won match.</summary>
    public required JOVWinPanelUIComponent WinPanel { get; init; }

    /// <summary>The panel of a lost match.</summary>
    public required JOVLosePanelUIComponent LosePanel { get; init; }
}
