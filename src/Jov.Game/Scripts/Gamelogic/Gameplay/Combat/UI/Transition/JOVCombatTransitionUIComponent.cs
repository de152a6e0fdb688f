using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

/// <summary>
/// The cloud transition between two rounds: clouds close in, the players' cards fade in, the round
/// loser's card loses a heart, the clouds open and the cards fade out; then the battle flow is
/// called back. The timings are fixed; a restart drops the earlier completion.
/// </summary>
public sealed class JOVCombatTransitionUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Animator state that closes the clouds.</summary>
    public const string CLOUD_IN_STATE = "Cloud Transition In";

    /// <summary>Animator state that opens the clouds.</summary>
    public const string CLOUD_OUT_STATE = "Cloud Transition Out";

    /// <summary>Lowest cloud width a transition starts from (a whole number up to 99 wider is drawn).</summary>
    public const int CLOUD_START_WIDTH = 1400;

    /// <summary>Cloud width reached after <see cref="CLOUD_GROW_SECONDS"/>.</summary>
    public const float CLOUD_END_WIDTH = 2000f;

    /// <summary>Seconds the clouds take to grow to their end width.</summary>
    public const float CLOUD_GROW_SECONDS = 10f;

    /// <summary>Seconds from the start of a transition to its completion.</summary>
    public const float TOTAL_SECONDS = CLOSE_SECONDS + FADE_IN_SECONDS + HEART_SECONDS + FADE_OUT_SECONDS + OPEN_SECONDS;

    private const float CLOSE_SECONDS = 1.4f;
    private const float FADE_IN_SECONDS = 0.5f;
    private const float HEART_SECONDS = 2.0f;
    private const float HEART_ANIMATION_DURATION = 1.5f;
    private const float FADE_OUT_SECONDS = 0.25f;
    private const float OPEN_SECONDS = 1.0f;

    private readonly int _cloudInAnimation = Animator.StringToHash(CLOUD_IN_STATE);
    private readonly int _cloudOutAnimation = Animator.StringToHash(CLOUD_OUT_STATE);
    private Animator? _animator;
    private RectTransform[] _cloudsRectTransform = [];
    private CanvasGroup? _canvasGroup;
    private JOVCombatUserTransitionUIComponent? _combatPlayerTransitionPrefab;
    private JOVCombatUserTransitionUIComponent? _combatOpponentTransitionPrefab;
    private RoutineHandle? _animationCoroutine;
    private RoutineHandle? _cloudCoroutine;

    /// <summary>The player's card.</summary>
    public JOVCombatUserTransitionUIComponent? PlayerCard => _combatPlayerTransitionPrefab;

    /// <summary>The opponent's card.</summary>
    public JOVCombatUserTransitionUIComponent? OpponentCard => _combatOpponentTransitionPrefab;

    /// <summary>The cloud images whose width grows.</summary>
    public IReadOnlyList<RectTransform> Clouds => _cloudsRectTransform;

    /// <summary>The players' panel.</summary>
    public CanvasGroup? CanvasGroup => _canvasGroup;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(JOVCombatTransitionParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _animator = parts.Animator;
        _cloudsRectTransform = [.. parts.Clouds];
        _canvasGroup = parts.CanvasGroup;
        _combatPlayerTransitionPrefab = parts.PlayerCard;
        _combatOpponentTransitionPrefab = parts.OpponentCard;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var leaderboard = GameManager?.LeaderBoardManager;
        var player = leaderboard?.GetPlayerData();
        var opponent = GameManager?.OpponentManager?.CurrentOpponentData;
        _combatPlayerTransitionPrefab?.SetCombatUserTransition(
            player is null ? null : leaderboard!.GetIconSprite(player.IconUniqueId), player?.NameData);
        _combatOpponentTransitionPrefab?.SetCombatUserTransition(
            opponent is null ? null : leaderboard?.GetIconSprite(opponent.IconUniqueId), opponent?.NameData);
    }

    /// <summary>
    /// Plays one transition; <paramref name="playerLost"/> is true when the player's side lost the
    /// round. <paramref name="transitionDuration"/> does not change the fixed timings.
    /// </summary>
    public void SetTransition(float transitionDuration, bool playerLost, Action? onComplete)
    {
        Owner.SetActive(true);
        var startWidth = Runtime.Random.Range(CLOUD_START_WIDTH, CLOUD_START_WIDTH + 100);
        ChangeValueOverTime(ref _cloudCoroutine, startWidth, CLOUD_END_WIDTH, CLOUD_GROW_SECONDS, SetCloudWidth, null);
        StopAndStartCoroutine(ref _animationCoroutine, AnimationCoroutine(transitionDuration, playerLost, onComplete));
    }

    /// <summary>The routine behind <see cref="SetTransition"/>.</summary>
    public IEnumerator AnimationCoroutine(float transitionDuration, bool playerLost, Action? onComplete)
    {
        SetPanelAlpha(0f);
        _animator?.Play(_cloudInAnimation);
        yield return WaitForSecondsCoroutine(CLOSE_SECONDS, null);

        yield return JOVExtension.ChangeValueOverTime(0f, 1f, FADE_IN_SECONDS, SetPanelAlpha, null);

        var loser = playerLost ? _combatPlayerTransitionPrefab : _combatOpponentTransitionPrefab;
        loser?.RemoveHeart(HEART_ANIMATION_DURATION);
        yield return WaitForSecondsCoroutine(HEART_SECONDS, null);

        _animator?.Play(_cloudOutAnimation);
        yield return JOVExtension.ChangeValueOverTime(1f, 0f, FADE_OUT_SECONDS, SetPanelAlpha, null);

        yield return WaitForSecondsCoroutine(OPEN_SECONDS, null);

        Owner.SetActive(false);
        onComplete?.Invoke();
    }

    private void SetPanelAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }

    private void SetCloudWidth(float width)
    {
        foreach (var cloud in _cloudsRectTransform)
        {
            cloud.SetSize(new Vector2(width, cloud.Size.Y));
        }
    }
}
