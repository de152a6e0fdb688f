/*
 * Turns currency gains announced through the OnAddScoreType event into one popup or effect.
 * OnAddScoreType adds each gain to the shared sums and starts Collect unless a run is under way.
 * Collect waits a frame, then either plays the effect of a lone gem, coin or reroll gain and
 * clears the sums, or opens the panel and lists a cell per currency. The sums behind an open panel
 * stay until OnClickClose plays their effects and clears them, so a gain that starts another run
 * is listed together with those still held.
 */
using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

/// <summary>
/// The reward popup: sums the currency gains announced in one frame and either plays a single
/// currency's particle effect or lists the gains as cells until the player closes it.
/// </summary>
public sealed class JOVRewardPanelUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds a particle effect stays shown.</summary>
    public const float PARTICLE_SECONDS = 3f;

    /// <summary>Seconds between two cells, and the length of a cell's scale-in.</summary>
    public const float CELL_DELAY = 0.1f;

    /// <summary>More entries than this fill the grid from the top instead of its middle.</summary>
    public const int MAX_CENTRED_CELLS = 4;

    /// <summary>
    /// Cells appear 35% too large and shrink to their normal size.
    /// </summary>
    private static readonly Vector3 CellStartScale = new(1.35f, 1.35f, 1.35f);

    /// <summary>
    /// Insertion order decides the order of the cells; adding to a currency already held keeps its
    /// place.
    /// </summary>
    private readonly OrderedDictionary<JOVScoreType, int> _scoreTypeAmounts = new();
    private Button? _closeBgButton;
    private GridLayout? _gridLayoutGroup;
    private SceneObject? _panel;
    private SceneObject? _scoreRewardHolder;
    private JOVParticleImageUIComponent? _coinsParticle;
    private JOVParticleImageUIComponent? _gemsParticle;
    private JOVParticleImageUIComponent? _rerollParticle;
    private JOVScoreRewardPrefabUIComponent? _scoreRewardPrefab;
    private RoutineHandle? _collectCoroutine;
    /// <summary>
    /// One wait per effect, since closing can play several at once and restarting one wait must not
    /// cut off another.
    /// </summary>
    private RoutineHandle? _coinsTimer;
    private RoutineHandle? _gemsTimer;
    private RoutineHandle? _rerollTimer;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Button? closeBgButton, GridLayout? gridLayoutGroup, SceneObject? panel, SceneObject? scoreRewardHolder,
        JOVParticleImageUIComponent? coinsParticle, JOVParticleImageUIComponent? gemsParticle, JOVParticleImageUIComponent? rerollParticle)
    {
        _closeBgButton = closeBgButton;
        _gridLayoutGroup = gridLayoutGroup;
        _panel = panel;
        _scoreRewardHolder = scoreRewardHolder;
        _coinsParticle = coinsParticle;
        _gemsParticle = gemsParticle;
        _rerollParticle = rerollParticle;
    }

    /// <summary>Gains collected and not yet dismissed, in the order their currencies first arrived.</summary>
    public IReadOnlyList<KeyValuePair<JOVScoreType, int>> ScoreTypeAmounts => _scoreTypeAmounts.ToList();

    protected override void OnCreate()
    {
        // Null when the factory gives no prefab of this type; Collect then opens the panel without
        // cells.
        _scoreRewardPrefab = Manager?.FactoryManager?.GetFactoryPrefab(JOVFactoryName.ScoreRewardPrefab) as JOVScoreRewardPrefabUIComponent;
        SetActiveWithNullCheck(_panel, false);
        SetActiveWithNullCheck(_coinsParticle, false);
        SetActiveWithNullCheck(_gemsParticle, false);
        _closeBgButton?.OnClick.AddListener(OnClickClose);
        AddListener(JOVEventName.OnAddScoreType, OnAddScoreType);
    }

    protected override void OnDestroyed()
    {
        _closeBgButton?.OnClick.RemoveListener(OnClickClose);
        RemoveListener(JOVEventName.OnAddScoreType, OnAddScoreType);
    }

    /// <summary>Collects one gain; the first gain of a frame starts the collecting routine.</summary>
    public void OnAddScoreType(object? payload)
    {
        if (payload is not ValueTuple<JOVScoreType, int>(var scoreType, var amount))
        {
            return;
        }
        // Coins 50 followed by coins 30 leave one entry of 80.
        _scoreTypeAmounts[scoreType] = _scoreTypeAmounts.TryGetValue(scoreType, out var held) ? held + amount : amount;
        // A set handle means a run is under way, and the gain then only joins the sums.
        if (_collectCoroutine is null)
        {
            StopAndStartCoroutine(ref _collectCoroutine, Collect());
        }
    }

    /// <summary>Shows and plays a particle effect and hides it again after <see cref="PARTICLE_SECONDS"/>, restarting that wait.</summary>
    public void ShowParticle(JOVParticleImageUIComponent? particle, ref RoutineHandle? timer)
    {
        if (particle is null)
        {
            return;
        }
        SetActiveWithNullCheck(particle, true);
        particle.Play();
        StopAndStartWaitForSeconds(ref timer, PARTICLE_SECONDS, () => SetActiveWithNullCheck(particle, false));
    }

    /// <summary>
    /// Closing is locked from the start of a run, so the player cannot clear the sums while their
    /// cells are still being listed.
    /// </summary>
    private IEnumerator Collect()
    {
        SetCloseInteractable(false);
        // One frame, so every gain of the frame is summed into one popup.
        yield return null;

        if (TryShowSingleParticle())
        {
            // The effect stands in for the popup, so nothing is left to dismiss. The handle must
            // be cleared too, or later gains would be summed without starting a run.
            _scoreTypeAmounts.Clear();
            _collectCoroutine = null;
            yield break;
        }

        PlaySound(JOVSoundName.RewardPanelSound);
        SetActiveWithNullCheck(_panel, true);
        if (_gridLayoutGroup is not null)
        {
            _gridLayoutGroup.ChildAlignment = _scoreTypeAmounts.Count <= MAX_CENTRED_CELLS ? LayoutAlignment.MiddleCenter : LayoutAlignment.UpperCenter;
        }
        if (_scoreRewardHolder is not null)
        {
            // The sums still include gains shown by an earlier run of an open panel, so its cells
            // go first or those currencies would appear twice.
            JOVExtension.DestroyAllChildren(_scoreRewardHolder.Transform);
        }

        // Loops over a copy, because the routine pauses between cells and a gain arriving then may
        // add to the dictionary, which would break a live enumeration.
        foreach (var (scoreType, total) in _scoreTypeAmounts.ToList())
        {
            if (_scoreRewardPrefab is not null && _scoreRewardHolder is not null
                && JOVExtension.InstantiateTemplate(_scoreRewardPrefab, _scoreRewardHolder) is { } cell)
            {
                cell.SetRewardDisplay(scoreType, total);
                var transform = cell.Owner.Transform;
                // Each cell gets its own handle, so its scaling is independent of the cells before
                // it.
                RoutineHandle? scaleIn = null;
                ChangeValueOverTime(ref scaleIn, CellStartScale, Vector3.One, CELL_DELAY, s => transform.LocalScale = s, null);
            }
            yield return WaitForSecondsCoroutine(CELL_DELAY, null);
        }

        // Cleared before the last wait, so a gain arriving from here on starts a new run over the
        // sums still held.
        _collectCoroutine = null;
        yield return WaitForSecondsCoroutine(CELL_DELAY, null);
        // With five currencies this comes about 0.6 seconds after the panel opens: five cell
        // delays and the final one.
        SetCloseInteractable(true);
    }

    /// <summary>
    /// Returns true when an effect replaces the popup. Two or more currencies, or a single one
    /// without an effect here, return false and go to the cell list. With exactly one entry held,
    /// the order of the tests does not matter.
    /// </summary>
    private bool TryShowSingleParticle()
    {
        if (_scoreTypeAmounts.Count != 1)
        {
            return false;
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Gem))
        {
            PlaySound(JOVSoundName.RewardPanelSound);
            ShowParticle(_gemsParticle, ref _gemsTimer);
            return true;
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Coin))
        {
            PlaySound(JOVSoundName.CoinsFly);
            ShowParticle(_coinsParticle, ref _coinsTimer);
            return true;
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Reroll))
        {
            PlaySound(JOVSoundName.RewardPanelSound);
            ShowParticle(_rerollParticle, ref _rerollTimer);
            return true;
        }
        return false;
    }

    private void OnClickClose()
    {
        // Ignores a click that arrives while Collect holds the button locked.
        if (_closeBgButton is not null && !_closeBgButton.Interactable)
        {
            return;
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Coin))
        {
            PlaySound(JOVSoundName.CoinsFly);
            ShowParticle(_coinsParticle, ref _coinsTimer);
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Gem))
        {
            ShowParticle(_gemsParticle, ref _gemsTimer);
        }
        if (_scoreTypeAmounts.ContainsKey(JOVScoreType.Reroll))
        {
            ShowParticle(_rerollParticle, ref _rerollTimer);
        }
        SetActiveWithNullCheck(_panel, false);
        // Cleared last, because the tests above read the sums to choose the effects.
        _scoreTypeAmounts.Clear();
    }

    private void SetCloseInteractable(bool interactable)
    {
        if (_closeBgButton is not null)
        {
            _closeBgButton.Interactable = interactable;
        }
    }
}
