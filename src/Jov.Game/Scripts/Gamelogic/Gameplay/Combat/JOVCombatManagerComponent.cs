using System.Collections;
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;
using static Jov.Game.Scripts.Gamelogic.Gameplay.Combat.JOVCharacterManagerComponent;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// Runs a match in the battle scene, from the first round to the result: picks, fight, heart loss
/// under the cloud transition, comeback pick, and the booking of the result. It also makes up for
/// the time the application spent in the background by running the battle faster for a while.
/// </summary>
public sealed class JOVCombatManagerComponent : JOVLogicMonoBehaviour
{
    /// <summary>Raised once per round when the transition has covered the field; true when the player's side won the round.</summary>
    public static JOVNotification<bool> OnCombatEnd => OnCombatEndSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<bool>> OnCombatEndSlot = new();

    /// <summary>Raised right after a round's loser lost its heart; true when the player's side won the round.</summary>
    public static JOVNotification<bool> OnRoundResult => OnRoundResultSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification<bool>> OnRoundResultSlot = new();

    /// <summary>Raised when a round's fight is decided.</summary>
    public static JOVNotification OnWinAnimation => OnWinAnimationSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification> OnWinAnimationSlot = new();

    private const float FIRST_ROUND_DELAY = 1f;
    private const float TUTORIAL_ROUND_DELAY = 2f;
    private const float PICK_DELAY = 0.5f;
    private const float OPPONENT_PICK_DELAY = 1f;
    private const float AFTER_FIGHT_DELAY = 2f;
    private const float TRANSITION_DURATION = 4f;
    private const float COMEBACK_DELAY = 1f;

    // The opponent thinks at most 4 s; a pick that is not there a while after that will not come.
    private const float OPPONENT_PICK_WAIT_LIMIT = JOVGameActorController.MAX_THINK_SECONDS + 1f;

    private SceneObject? _pauseBlockImage;
    private int _currentRound;
    private double _pausedTime;
    private bool _isInBackground;
    private double _pausedIntervalSum;
    private RoutineHandle? _pausedCoroutine;
    private bool _isMakingUp;
    private bool _isMatchOver;

    // Each holds its own share of the time scale, so neither restores what a tutorial step set.
    private readonly object _backgroundHold = new();
    private readonly object _makeUpSpeed = new();

    /// <summary>The scene's controller; set on creation, cleared when it is destroyed.</summary>
    public static JOVCombatManagerComponent? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVCombatManagerComponent> InstanceSlot = new();

    /// <summary>Card picks per side in each round (a pick is made while its 0-based index is below this value).</summary>
    public float SelectionAmount { get; private set; } = 3f;

    /// <summary>Hearts of each side at the start of the match.</summary>
    public int StartHP { get; private set; } = 3;

    /// <summary>The player's side, built at start-up.</summary>
    public JOVGameActorController? PlayerController { get; private set; }

    /// <summary>The computer opponent's side, built at start-up.</summary>
    public JOVGameActorController? EnemyController { get; private set; }

    /// <summary>The card choice panel.</summary>
    public JOVCardUIParent? UIParent { get; private set; }

    /// <summary>The battlefield unit registry.</summary>
    public JOVCharacterManagerComponent? CharacterManager { get; private set; }

    /// <summary>The round transition.</summary>
    public JOVCombatTransitionUIComponent? TransitionUIComponent { get; private set; }

    /// <summary>Played when a round's fight is decided.</summary>
    public FeedbackPlayer? WinFeedback { get; private set; }

    /// <summary>Number of the current round; 0 before the first.</summary>
    public int CurrentRound => _currentRound;

    /// <summary>True once the match is won or lost; nothing of the match runs any more.</summary>
    public bool IsMatchOver => _isMatchOver;

    /// <summary>Sets the authored values; call before the component is added, as the match is set up on creation.</summary>
    public void Configure(JOVCombatManagerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SelectionAmount = parts.SelectionAmount;
        StartHP = parts.StartHP;
        _pauseBlockImage = parts.PauseBlockImage;
        UIParent = parts.UIParent;
        CharacterManager = parts.CharacterManager;
        TransitionUIComponent = parts.TransitionUIComponent;
        WinFeedback = parts.WinFeedback;
    }

    /// <summary>Builds both sides and schedules the first round.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        var game = GameManager;
        var playerLevels = game?.CharacterManager?.GetDeckLevels() ?? [];
        PlayerController = new JOVGameActorController(playerLevels, StartHP, isAI: false, CharacterManager, UIParent);
        var isTutorial = !(game?.TutorialManager?.GetIsFinishTutorial() ?? true);
        var enemyLevels = game?.OpponentManager?.GetOpponentDeckLevels(isTutorial) ?? [];
        EnemyController = new JOVGameActorController(enemyLevels, StartHP, isAI: true, CharacterManager, UIParent);
        _currentRound = 0;
        WaitForSeconds(FIRST_ROUND_DELAY, StartBattleSycle);
        game?.PlayerAnalyticsManager?.StartMatchAnalytics();
    }

    /// <summary>Leaves no stale controller behind for the next battle's displays, nor its hold on the game speed.</summary>
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (Runtime.IsRunning)
        {
            Runtime.Time.ReleaseTimeScaleFactor(_backgroundHold);
            Runtime.Time.ReleaseTimeScaleFactor(_makeUpSpeed);
        }
    }

    /// <summary>Starts the next round, 2 s later while the combat tutorial is not finished.</summary>
    public void StartBattleSycle()
    {
        var isTutorialFinished = GameManager?.TutorialManager?.GetIsFinishTutorial() ?? true;
        WaitForSeconds(isTutorialFinished ? 0f : TUTORIAL_ROUND_DELAY, () => StartRoutine(OneBattleSycle()));
    }

    /// <summary>Routine of one round: the picks, the fight, the heart loss and the transition.</summary>
    public IEnumerator OneBattleSycle()
    {
        var registry = CharacterManager;
        if (!Component.Exists(registry) || PlayerController is null || EnemyController is null)
        {
            yield break;
        }
        _currentRound++;
        yield return CardSelection(_currentRound);

        InvokeEvent(JOVEventName.OnStartBattle, _currentRound);
        registry!.StartBattle();
        yield return new WaitUntil(() => registry.BattleWinner != JOVWinnerType.InBattle);

        GameManager?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Medium);
        OnWinAnimation.Invoke();
        WinFeedback?.PlayFeedbacks();
        JOVProjectile.KillAll();
        yield return new WaitForSeconds(AFTER_FIGHT_DELAY);

        var loser = registry.BattleWinner == JOVWinnerType.Player ? EnemyController : PlayerController;
        var playerLost = loser == PlayerController;
        loser.TakeDamage(1);
        OnRoundResult.Invoke(!playerLost);

        var transition = TransitionUIComponent;
        if (Component.Exists(transition))
        {
            transition!.SetTransition(TRANSITION_DURATION, playerLost, () => StartRoutine(AfterTransition(loser)));
        }
        yield return new WaitForSeconds(TRANSITION_DURATION);
        OnCombatEnd.Invoke(!playerLost);
        registry.KillAll();
        if (!Component.Exists(transition))
        {
            // Without a transition nothing calls back; the round goes on at once.
            StartRoutine(AfterTransition(loser));
        }
    }

    /// <summary>Continues a round once the transition is over: respawn and comeback pick, or the match result.</summary>
    public IEnumerator AfterTransition(JOVGameActorController loser)
    {
        ArgumentNullException.ThrowIfNull(loser);
        var playerLost = loser == PlayerController;
        if (loser.Health <= 0)
        {
            if (playerLost)
            {
                OnLose();
            }
            else
            {
                OnWin();
            }
            yield break;
        }

        var registry = CharacterManager!;
        registry.Respawn(PlayerController!.CurrentCardData, true);
        registry.Respawn(EnemyController!.CurrentCardData, false);
        yield return registry.MakeFormation();
        yield return new WaitForSeconds(COMEBACK_DELAY);

        var selection = StartRoutine(loser.MakeSelection(_currentRound + 1, comeback: true));
        yield return PickTimer(() => loser.SelectedCard is not null);
        if (UIParent is not null)
        {
            yield return UIParent.WaitForEndOfFeedbacks();
        }
        if (playerLost)
        {
            yield return TakePlayerPick();
        }
        else
        {
            yield return WaitForOpponentPick(selection);
        }
        loser.ActivateCard();
        selection.Stop();
        yield return registry.MakeFormation();
        StartBattleSycle();
    }

    /// <summary>Routine of a round's picks: <see cref="SelectionAmount"/> picks per side, the player's card first.</summary>
    public IEnumerator CardSelection(int currentRound)
    {
        var player = PlayerController!;
        var enemy = EnemyController!;
        for (var i = 0; i < SelectionAmount; i++)
        {
            yield return new WaitForSeconds(PICK_DELAY);
            var playerSelection = StartRoutine(player.MakeSelection(currentRound, comeback: false));
            var enemySelection = StartRoutine(enemy.MakeSelection(currentRound, comeback: false));
            yield return null;

            yield return PickTimer(() => player.SelectedCard is not null && enemy.SelectedCard is not null);
            if (UIParent is not null)
            {
                yield return UIParent.WaitForEndOfFeedbacks();
            }

            yield return TakePlayerPick();
            player.ActivateCard();
            playerSelection.Stop();
            yield return MakeFormation();

            yield return new WaitForSeconds(OPPONENT_PICK_DELAY);
            yield return WaitForOpponentPick(enemySelection);
            enemy.ActivateCard();
            yield return MakeFormation();
        }
    }

    /// <summary>Feeds the panel's timer until the time is used up or the pick is made.</summary>
    private IEnumerator PickTimer(Func<bool> isPicked)
    {
        var total = GameManager?.CombatManager?.GetCombatConfig().ChoosingTimer ?? 0f;
        var left = total;
        while (left > 0f && !isPicked())
        {
            if (UIParent?.IsTimerHeld != true)
            {
                left -= Runtime.Time.DeltaTime;
            }
            yield return null;
            UIParent?.ProgressTimer(left / total, (int)left);
        }
    }

    /// <summary>
    /// Makes sure the player's side holds its pick: a card clicked but not yet taken over by the
    /// side's routine stands; with none the panel picks one of its cards at random.
    /// </summary>
    private IEnumerator TakePlayerPick()
    {
        var player = PlayerController!;
        if (player.SelectedCard is not null || UIParent is null)
        {
            yield break;
        }
        if (UIParent.SelectedCard is null)
        {
            UIParent.SelectAnyCard();
        }
        yield return null;
        // The side's routine runs after this one in a frame, so it may not have taken the pick yet.
        player.SelectedCard ??= UIParent.SelectedCard;
    }

    /// <summary>Waits, bounded, for the opponent's think time to end when its pick is not there yet.</summary>
    private static IEnumerator WaitForOpponentPick(RoutineHandle selection)
    {
        var waited = 0f;
        while (selection.IsRunning && waited < OPPONENT_PICK_WAIT_LIMIT)
        {
            yield return null;
            waited += Runtime.Time.DeltaTime;
        }
        // A pick that did not come in time must not turn up in a later pick.
        selection.Stop();
    }

    private IEnumerator MakeFormation()
    {
        if (Component.Exists(CharacterManager))
        {
            yield return CharacterManager!.MakeFormation();
        }
    }

    /// <summary>Notes when the application goes to the background, and makes up for the absence when it comes back.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        var now = Runtime.Time.RealtimeSinceStartup;
        if (paused)
        {
            if (_isMatchOver || _isInBackground)
            {
                return;
            }
            _pausedTime = now;
            _isInBackground = true;
            // A phone suspends the app; the desktop keeps running frames while minimised. The battle
            // stands still meanwhile, or the absence would be played twice: once in the background
            // and once more by the make-up.
            Runtime.Time.SetTimeScaleFactor(_backgroundHold, 0f);
            return;
        }
        if (!_isInBackground)
        {
            return;
        }
        _isInBackground = false;
        Runtime.Time.ReleaseTimeScaleFactor(_backgroundHold);
        if (_isMatchOver)
        {
            return;
        }
        _pausedIntervalSum += now - _pausedTime;
        if (_pausedIntervalSum > 0)
        {
            StopAndStartCoroutine(ref _pausedCoroutine, PausedCoroutine());
        }
    }

    /// <summary>
    /// The make-up routine: an absence of A seconds runs the battle at the fast time scale until A
    /// seconds of battle time have passed; an absence at or above the threshold loses the match.
    /// </summary>
    public IEnumerator PausedCoroutine()
    {
        SetActiveWithNullCheck(_pauseBlockImage, true);
        var config = GameManager?.CombatManager?.GetCombatConfig();
        if (_pausedIntervalSum >= (config?.PauseLoseThreshold ?? 0d))
        {
            _pausedIntervalSum = 0;
            OnLosePausedGame();
            yield break;
        }
        var fastScale = config!.PauseFastTimeScale > 0f ? config.PauseFastTimeScale : 1f;
        // A factor of its own: a tutorial step that holds the game keeps it held (0 times fast),
        // and the end of the make-up gives back only the speed-up.
        Runtime.Time.SetTimeScaleFactor(_makeUpSpeed, fastScale);
        _isMakingUp = true;
        var last = Runtime.Time.RealtimeSinceStartup;
        while (_pausedIntervalSum > 0)
        {
            var now = Runtime.Time.RealtimeSinceStartup;
            // A host that keeps running frames in the background must not count the absence as made
            // up: coming back adds it to what is left.
            if (!_isInBackground)
            {
                _pausedIntervalSum -= (now - last) * fastScale;
            }
            last = now;
            yield return null;
        }
        EndMakeUp();
    }

    /// <summary>The match lost by a long absence: booked without reward or panel, then back to the main menu.</summary>
    public void OnLosePausedGame()
    {
        JOVMatchBooking.LoseByAbsence(GameManager, _currentRound);
        EndMatch();
        WaitForFrame(() => Runtime.Scenes.LoadScene(GameScenes.MainMenu));
    }

    /// <summary>The match won: booked (trophies, leaderboard, difficulty, reward, task progress), then the win panel.</summary>
    public void OnWin()
    {
        var result = JOVMatchBooking.Win(GameManager, _currentRound);
        EndMatch();
        InvokeEvent(JOVEventName.OnShowWinPanel, result);
    }

    /// <summary>The match lost: booked (trophies, difficulty, consolation reward), then the lose panel.</summary>
    public void OnLose()
    {
        var result = JOVMatchBooking.Lose(GameManager, _currentRound);
        EndMatch();
        InvokeEvent(JOVEventName.OnShowLosePanel, result);
    }

    /// <summary>Stops everything of the match; a make-up cut short gives back its speed-up.</summary>
    private void EndMatch()
    {
        _isMatchOver = true;
        StopAllRoutines();
        if (_isMakingUp)
        {
            EndMakeUp();
        }
        JOVManager.Instance?.PoolManager?.DestroyAllPools();
    }

    private void EndMakeUp()
    {
        SetActiveWithNullCheck(_pauseBlockImage, false);
        _pausedIntervalSum = 0;
        Runtime.Time.ReleaseTimeScaleFactor(_makeUpSpeed);
        _isMakingUp = false;
    }
}
