/*
 * Draws the lobby's arena card from the CombatManager's current league and runs its two
 * animations. On the first frame UpdateUI draws the page, then positive pending trophies start
 * SliderAnimation, which credits them and fills the bar. A promotion hands over to
 * ChangeArenaAnimation, the same slide the arrows use, and that routine then unlocks the input and
 * raises OnFinishLobbyAnimation. The _sliding flag lets OnEnabled complete a slide that was cut
 * off when the page was hidden. Configure must run before the first frame, since that is when the
 * button listeners are added.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>
/// The lobby page: the shown arena's card, the trophy bar toward its goal, the arena arrows, and the
/// trophy animation that credits a won match's pending trophies when the menu opens.
/// </summary>
public sealed class JOVLobbyPanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Raised whenever the lobby has nothing more to animate (first frame, end of the trophy animation, end of each arena slide).</summary>
    public static JOVNotification OnFinishLobbyAnimation => OnFinishLobbyAnimationSlot.GetOrCreate(static () => new());

    private static readonly ContextSlot<JOVNotification> OnFinishLobbyAnimationSlot = new();

    private const float SlideDistance = 1080f;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private SceneObject? _blockBg;
    private RectTransform? _holderRectTransform;
    private CanvasGroup? _canvasGroup;
    private SceneObject[] _stages = [];
    private Button? _startButton;
    private SceneObject? _disableBattle;
    private Button? _leftButton;
    private Button? _rightButton;
    private RectTransform? _sliderHolderRectTransform;
    private Slider? _slider;
    private Label? _sliderText;
    private Label? _arenaNameText;
    private Label? _lossTrohpiesText;
    private Label? _winTrohpiesText;
    private Image? _rewardIcon;
    private Label? _rewardText;
    private SceneObject? _coinsEffect;
    private SceneObject? _trophiesEffect;

    /// <summary>
    /// One handle per kind of animation, passed by ref to the start helpers, so the card fade, bar
    /// text, shake and sound can run beside the routine that started them.
    /// </summary>
    private RoutineHandle? _trophyAnimationSlot;
    private RoutineHandle? _arenaChangeSlot;
    private RoutineHandle? _shakeSlot;
    private RoutineHandle? _sliderTextSlot;
    private RoutineHandle? _fadeSlot;
    private RoutineHandle? _countSoundSlot;
    /// <summary>
    /// Set when a slide begins and cleared by its last step or by FinishSlide. Still being true in
    /// OnEnabled means the slide never reached its end.
    /// </summary>
    private bool _sliding;

    /// <summary>Sets the authored parts; call before the page is first shown.</summary>
    public void Configure(JOVLobbyPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _blockBg = parts.BlockBg;
        _holderRectTransform = parts.Holder;
        _canvasGroup = parts.CanvasGroup;
        _stages = parts.Stages;
        _startButton = parts.StartButton;
        _disableBattle = parts.DisableBattle;
        _leftButton = parts.LeftButton;
        _rightButton = parts.RightButton;
        _sliderHolderRectTransform = parts.SliderHolder;
        _slider = parts.Slider;
        _sliderText = parts.SliderText;
        _arenaNameText = parts.ArenaNameText;
        _lossTrohpiesText = parts.LossTrophiesText;
        _winTrohpiesText = parts.WinTrophiesText;
        _rewardIcon = parts.RewardIcon;
        _rewardText = parts.RewardText;
        _coinsEffect = parts.CoinsEffect;
        _trophiesEffect = parts.TrophiesEffect;
    }

    protected override void OnFirstFrame()
    {
        _leftButton?.OnClick.AddListener(OnClickLeft);
        _rightButton?.OnClick.AddListener(OnClickRight);
        // Draws the bar with the trophies held before the credit, which is the value
        // SliderAnimation later starts from.
        UpdateUI();

        var combat = GameManager?.CombatManager;
        var data = combat?.GetCombatData();
        var pending = data?.PendingTrophies ?? 0;
        // Negative pending trophies skip the bar animation, so the finish event is raised at once.
        if (pending < 0)
        {
            PlayEffect(_coinsEffect);
            OnFinishLobbyAnimation.Invoke();
        }
        else if (pending > 0 && combat!.GetCurrentLeagueConfig() is { } league)
        {
            PlayEffect(_coinsEffect);
            // Pending is above 0 only when both the manager and its data exist, which is why the
            // null-forgiving marks hold. Without a league record the else branch raises the finish
            // event instead.
            StopAndStartCoroutine(ref _trophyAnimationSlot, SliderAnimation(league, data!));
        }
        else
        {
            OnFinishLobbyAnimation.Invoke();
        }
    }

    // An arrow slide has no input cover, so a tab tap can hide the page mid-slide and stop its
    // routines; finish it here or the card comes back faded, off-centre and with dead arrows.
    protected override void OnEnabled()
    {
        if (_sliding)
        {
            FinishSlide();
        }
    }

    protected override void OnDestroyed()
    {
        _leftButton?.OnClick.RemoveListener(OnClickLeft);
        _rightButton?.OnClick.RemoveListener(OnClickRight);
    }

    /// <summary>Redraws the page from the current arena; draws nothing when its league record is missing.</summary>
    public void UpdateUI()
    {
        var combat = GameManager?.CombatManager;
        var league = combat?.GetCurrentLeagueConfig();
        if (combat is null || league is null)
        {
            return;
        }
        var maxArena = combat.GetCombatData().MaxArena;

        if (_arenaNameText is not null)
        {
            _arenaNameText.Text = string.Format(Invariant, "<size=50>Arena {0}</size>\n{1}", league.ArenaNumber, league.ArenaName);
        }
        SetActiveWithNullCheck(_leftButton, league.ArenaNumber > 1);
        SetActiveWithNullCheck(_rightButton, league.ArenaNumber < maxArena);
        if (_lossTrohpiesText is not null)
        {
            _lossTrohpiesText.Text = string.Format(Invariant, "-{0}", league.LoseTrophies);
        }
        if (_winTrohpiesText is not null)
        {
            _winTrohpiesText.Text = string.Format(Invariant, "+{0}", league.WinTrophies);
        }
        SetRewardDisplay(league);

        if (_slider is not null)
        {
            _slider.MinValue = 0f;
            _slider.MaxValue = league.TrophiesGoal;
        }
        ShowStage(league.ArenaNumber);

        // Only the highest arena reached can start a match; a lower one is there to look at, with
        // the cover over its start button.
        var top = league.ArenaNumber == maxArena;
        if (_startButton is not null)
        {
            _startButton.Interactable = top;
        }
        SetActiveWithNullCheck(_disableBattle, !top);

        // With a goal of 300 and 120 trophies, the highest arena reads 120/300. A lower arena was
        // already passed, so it reads 300/300 whatever the player holds now.
        var trophies = top ? Shown(combat.GetCombatData().Trophies, league) : (int)league.TrophiesGoal;
        _slider?.SetValueWithoutNotify(trophies);
        SetSliderText(trophies, league.TrophiesGoal);
    }

    /// <summary>Credits the pending trophies, fills and shakes the bar, and slides to the next arena after a promotion.</summary>
    public IEnumerator SliderAnimation(JOVLeagueConfig league, JOVCombatData data)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(data);
        // The cover stays on until this routine or the slide after it ends, so a tab tap cannot
        // hide the page and stop the routine before the trophies are credited.
        SetActiveWithNullCheck(_blockBg, true);
        SetArrowsInteractable(false);
        // Kept in a local before ApplyPendingTrophies runs, because the bar below still needs the
        // amount after the credit.
        var pending = data.PendingTrophies;
        // The last arena has nowhere to promote to: its trophies keep counting behind a full bar.
        var promote = league.TrophiesGoal <= (float)(pending + data.Trophies) && HasNextArena(league);
        PlayEffect(_trophiesEffect);
        yield return new WaitForSeconds(0.5f);

        // The start is read before the credit and the end after it, so this order must stay. With
        // a goal of 300, 280 trophies and 30 pending, 310 reaches the goal: the text counts from
        // 280 to 300. With 10 pending there is no promotion and it counts to the credited total.
        var start = Shown(data.Trophies, league);
        GameManager?.CombatManager?.ApplyPendingTrophies();
        var end = promote ? (int)league.TrophiesGoal : Shown(data.Trophies, league);
        StopAndStartCoroutine(ref _shakeSlot, Shake());
        yield return new WaitForSeconds(0.2f);

        // The text runs in its own slot while the routine waits on the bar below; both take 0.8
        // seconds and so end together.
        ChangeValueOverRealTime(ref _sliderTextSlot, start, end, 0.8f, value => SetSliderText((int)value, league.TrophiesGoal), null);
        StopAndStartCoroutine(ref _countSoundSlot, CountingSound());
        var from = _slider?.Value ?? 0f;
        yield return JOVExtension.ChangeValueOverTime(from, from + pending, 0.8f, value => _slider?.SetValueWithoutNotify(value), null);

        if (promote)
        {
            yield return new WaitForSeconds(0.5f);
            // Asked for again because the league passed in is the one from before the credit. If
            // no record is found, the routine falls through to the normal ending, so the cover
            // still comes off.
            var next = GameManager?.CombatManager?.GetCurrentLeagueConfig();
            if (next is not null)
            {
                StopAndStartCoroutine(ref _arenaChangeSlot, ChangeArenaAnimation(1, next));
                // Leaves the arrows, the cover and the finish event to the slide, so the event is
                // not raised while the card is still moving.
                yield break;
            }
        }
        SetArrowsInteractable(true);
        SetActiveWithNullCheck(_blockBg, false);
        OnFinishLobbyAnimation.Invoke();
    }

    /// <summary>Slides the arena card out (+1 toward the left, -1 toward the right), redraws it and slides it back in.</summary>
    public IEnumerator ChangeArenaAnimation(int clickValue, JOVLeagueConfig league)
    {
        ArgumentNullException.ThrowIfNull(league);
        // A click value of 1 gives -1080: the old card leaves to the left and the new one enters
        // from +1080 on the right. A value of -1 mirrors this.
        var offset = clickValue * -SlideDistance;
        // Set before the first yield, so hiding the page at any later point of the slide is
        // noticed by OnEnabled.
        _sliding = true;
        if (_startButton is not null)
        {
            _startButton.Interactable = false;
        }
        SetArrowsInteractable(false);

        ChangeValueOverTime(ref _fadeSlot, 1f, 0f, 0.25f, SetCardAlpha, null);
        yield return JOVExtension.ChangeValueOverTime(0f, offset, 0.25f, SetCardX, null);

        // Redrawn while the card is fully faded and off-centre, so the change of arena is not
        // seen.
        UpdateUI();

        ChangeValueOverTime(ref _fadeSlot, 0f, 1f, 0.25f, SetCardAlpha, null);
        yield return JOVExtension.ChangeValueOverTime(-offset, 0f, 0.25f, SetCardX, null);

        _sliding = false;
        if (_startButton is not null)
        {
            _startButton.Interactable = league.ArenaNumber == GameManager?.CombatManager?.GetCombatData().MaxArena;
        }
        SetArrowsInteractable(true);
        // Needed after a promotion, where SliderAnimation left the cover on; an arrow slide never
        // turned it on.
        SetActiveWithNullCheck(_blockBg, false);
        OnFinishLobbyAnimation.Invoke();
    }

    /// <summary>
    /// Jumps to the end state of ChangeArenaAnimation. UpdateUI also sets the start button for the
    /// current arena, so it needs no step of its own here.
    /// </summary>
    private void FinishSlide()
    {
        _sliding = false;
        SetCardAlpha(1f);
        SetCardX(0f);
        UpdateUI();
        SetArrowsInteractable(true);
        SetActiveWithNullCheck(_blockBg, false);
        OnFinishLobbyAnimation.Invoke();
    }

    private void OnClickLeft() => OnClickArrow(-1);

    private void OnClickRight() => OnClickArrow(1);

    private void OnClickArrow(int direction)
    {
        PlaySound(JOVSoundName.GenericSound);
        var combat = GameManager?.CombatManager;
        if (combat is null)
        {
            return;
        }
        if (direction < 0)
        {
            combat.ReduceArena();
        }
        else
        {
            combat.AddArena();
        }
        // Read after the arena step above, so the slide gets the league now current, which is also
        // the one UpdateUI draws halfway through.
        if (combat.GetCurrentLeagueConfig() is { } league)
        {
            StopAndStartCoroutine(ref _arenaChangeSlot, ChangeArenaAnimation(direction, league));
        }
    }

    /// <summary>
    /// Grows the bar holder to 1.1, swings it five times by 7.5 around its starting height and
    /// scales it back. That takes about 0.2 + 5 x 0.15 + 0.2 = 1.15 seconds, slightly longer than
    /// the count it accompanies.
    /// </summary>
    private IEnumerator Shake()
    {
        var holder = _sliderHolderRectTransform;
        if (holder is null)
        {
            yield break;
        }
        yield return JOVExtension.ChangeValueOverTime(Vector3.One, new Vector3(1.1f), 0.2f, scale => holder.LocalScale = scale, null);
        var y0 = holder.AnchoredPosition.Y;
        for (var i = 0; i < 5; i++)
        {
            yield return JOVExtension.ChangeValueOverTime(y0, y0 + 7.5f, 0.075f, y => holder.AnchoredPosition = new Vector2(0f, y), null);
            yield return JOVExtension.ChangeValueOverTime(y0 + 7.5f, y0 - 7.5f, 0.075f, y => holder.AnchoredPosition = new Vector2(0f, y), null);
        }
        yield return JOVExtension.ChangeValueOverTime(new Vector3(1.1f), Vector3.One, 0.2f, scale => holder.LocalScale = scale, null);
    }

    private IEnumerator CountingSound()
    {
        // Eight beats 0.1 seconds apart fill the 0.8 seconds of the count; change the two
        // together.
        for (var i = 0; i < 8; i++)
        {
            GameManager?.SettingsManager?.TryHapticFeedback(ZUMHapticType.Medium);
            PlaySound(JOVSoundName.AddTrophies);
            yield return new WaitForSeconds(0.1f);
        }
    }

    private void SetRewardDisplay(JOVLeagueConfig league)
    {
        var reward = league.WinReward;
        if (_rewardText is not null)
        {
            _rewardText.Text = reward is null ? string.Empty : JOVExtension.GetNumberFormatTwo(reward.ScoreAmount);
        }
        if (_rewardIcon is not null)
        {
            _rewardIcon.Sprite = reward is null ? null : GameManager?.ScoreManager?.GetScoreSprite(reward.ScoreType);
            // Hides the icon object when there is no reward or no sprite for its type, so no blank
            // image is left on the card.
            _rewardIcon.Owner.SetActive(_rewardIcon.Sprite is not null);
        }
    }

    private void ShowStage(int arenaNumber)
    {
        // An empty list would make the remainder below divide by zero.
        if (_stages.Length == 0)
        {
            return;
        }
        foreach (var stage in _stages)
        {
            SetActiveWithNullCheck(stage, false);
        }
        // With 3 stages, arena 1 gives index 0 and arena 5 gives 4 % 3 = 1. C# keeps the sign of a
        // negative remainder, so the length is added and reduced again: arena 0 gives -1, then 2.
        var index = ((arenaNumber - 1) % _stages.Length + _stages.Length) % _stages.Length;
        SetActiveWithNullCheck(_stages[index], true);
    }

    // Only the last arena holds more trophies than its goal, and its bar reads full there.
    private static int Shown(int trophies, JOVLeagueConfig league) => Math.Min(trophies, (int)league.TrophiesGoal);

    /// <summary>
    /// Searches by arena number, so the order of the list does not matter and null entries are
    /// skipped. A missing manager or list counts as no next arena, which rules out a promotion.
    /// </summary>
    private bool HasNextArena(JOVLeagueConfig league) =>
        GameManager?.CombatManager?.GetCombatConfig().LeagueConfigs?.Any(l => l is not null && l.ArenaNumber == league.ArenaNumber + 1) == true;

    private void SetSliderText(int trophies, float goal)
    {
        if (_sliderText is not null)
        {
            _sliderText.Text = string.Format(Invariant, "{0}/{1}", trophies, goal.ToString(Invariant));
        }
    }

    /// <summary>
    /// Only blocks or allows clicks; whether an arrow is visible is decided by UpdateUI.
    /// </summary>
    private void SetArrowsInteractable(bool interactable)
    {
        if (_leftButton is not null)
        {
            _leftButton.Interactable = interactable;
        }
        if (_rightButton is not null)
        {
            _rightButton.Interactable = interactable;
        }
    }

    private void SetCardAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }

    private void SetCardX(float x)
    {
        if (_holderRectTransform is not null)
        {
            // Writes Y as 0 as well, so the card's resting position is the anchored origin.
            _holderRectTransform.AnchoredPosition = new Vector2(x, 0f);
        }
    }

    // A particle image plays its flight; any other effect is an object whose showing restarts it.
    private static void PlayEffect(SceneObject? effect)
    {
        if (effect is null || effect.IsDestroyed)
        {
            return;
        }
        // Switched off first because activating an object that is already active would not restart
        // it.
        effect.SetActive(false);
        effect.SetActive(true);
        effect.GetComponent<JOVParticleImageUIComponent>()?.Play();
    }
}
