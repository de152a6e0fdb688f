/*
 * Deals a set of summon results onto a fixed row of cards, one at a time, in a coroutine.
 * SummonCharacters hides the buttons and starts the dealing; SpawnItems shows each card, waits,
 * and brings the buttons back at the end. A tap on the background only changes the shared delay
 * field, which the running coroutine reads again for each card. Summoning again is just an event
 * raised here; the new results arrive through another call to SummonCharacters.
 */
using System.Collections;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

/// <summary>The ten-summon result view: deals its cards one after another; a tap on the background speeds the rest up.</summary>
public sealed class JOVMultiSummoningUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>
    /// Seconds per card after a tap on the background.
    /// </summary>
    private const float SkippedDelay = 0.05f;
    /// <summary>
    /// Seconds between the end of the last card's wait and the return of the back button.
    /// </summary>
    private const float AfterDealingWait = 0.5f;

    private SceneObject? _summoningPanel;
    private Button? _summonAgainButton;
    private Button? _skipBgButton;
    private Button? _backButton;
    private JOVSummonCharacterCardPrefabUIComponent[] _summonItemPrefabs = [];
    private Image? _costImage;
    private Label? _costAmountText;
    private float _spawnItemsDelay = 0.3f;
    private int _summonAmount = 10;

    /// <summary>
    /// Seconds per card of the current dealing; SpawnItems resets it and OnClickSkip shortens it
    /// while the coroutine runs.
    /// </summary>
    private float _delay;
    /// <summary>
    /// True from the first step of SpawnItems until its closing wait is over, so it covers a little
    /// more than the cards themselves.
    /// </summary>
    private bool _spawnItemsRunning;
    private RoutineHandle? _spawnItemsCoroutine;

    /// <summary>Sets the authored parts; call before the object is first shown.</summary>
    public void Configure(
        SceneObject summoningPanel, Button summonAgainButton, Button skipBgButton, Button backButton,
        JOVSummonCharacterCardPrefabUIComponent[] summonItemPrefabs, Image costImage, Label costAmountText,
        float spawnItemsDelay, int summonAmount = 10)
    {
        _summoningPanel = summoningPanel;
        _summonAgainButton = summonAgainButton;
        _skipBgButton = skipBgButton;
        _backButton = backButton;
        _summonItemPrefabs = summonItemPrefabs ?? [];
        _costImage = costImage;
        _costAmountText = costAmountText;
        _spawnItemsDelay = spawnItemsDelay;
        _summonAmount = summonAmount;
    }

    /// <summary>The number of result cards; a summon of exactly this many is shown here.</summary>
    public int SummonItemsAmount => _summonItemPrefabs.Length;

    /// <summary>Whether cards are still being dealt.</summary>
    public bool SpawnItemsRunning => _spawnItemsRunning;

    protected override void OnCreate()
    {
        _summonAgainButton?.OnClick.AddListener(OnClickSummonAgain);
        _skipBgButton?.OnClick.AddListener(OnClickSkip);
        _backButton?.OnClick.AddListener(OnClickBack);
    }

    protected override void OnDestroyed()
    {
        _summonAgainButton?.OnClick.RemoveListener(OnClickSummonAgain);
        _skipBgButton?.OnClick.RemoveListener(OnClickSkip);
        _backButton?.OnClick.RemoveListener(OnClickBack);
    }

    /// <summary>Deals the results onto the cards.</summary>
    public void SummonCharacters(List<JOVSummonedCharacterDetail> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Both ways out stay hidden until the dealing ends, so no new summon or close can be
        // clicked here halfway through.
        SetActiveWithNullCheck(_summonAgainButton, false);
        SetActiveWithNullCheck(_backButton, false);
        SetActiveWithNullCheck(_skipBgButton, true);
        // The handle is kept in a field so that a new set of results replaces a dealing still in
        // progress and the two do not share the cards.
        StopAndStartCoroutine(ref _spawnItemsCoroutine, SpawnItems(results));
    }

    /// <summary>Redraws the price of another summon and whether it is offered.</summary>
    public void UpdateUI() => JOVSummonPrice.Draw(GameManager, _summonAmount, _summonAgainButton, _costImage, _costAmountText);

    private IEnumerator SpawnItems(List<JOVSummonedCharacterDetail> results)
    {
        _spawnItemsRunning = true;
        // Starts at full pace again, since a tap during the previous dealing leaves the short
        // delay behind.
        _delay = _spawnItemsDelay;
        foreach (var card in _summonItemPrefabs)
        {
            // Cards of the previous summon must be gone before the first new one is dealt, as they
            // are reused.
            SetActiveWithNullCheck(card, false);
        }
        for (var i = 0; i < _summonItemPrefabs.Length; i++)
        {
            var card = _summonItemPrefabs[i];
            // Cards without a result stay hidden, and skipping the yield means they cost no time.
            if (i >= results.Count)
            {
                SetActiveWithNullCheck(card, false);
                continue;
            }
            PlaySound(JOVSoundName.GenericSound2);
            SetActiveWithNullCheck(card, true);
            // The scale-in takes as long as the wait below, so a card is dealt in step with its
            // animation; no callback is needed because this loop does the timing.
            card.SetSummonCharacterPrefab(results[i], _delay, null);
            // The wait is fixed once it begins, so a tap speeds up only the cards after the
            // current one. With 0.3 seconds and ten cards, a tap during the third lets its wait
            // finish, and the other seven take 0.05 seconds each.
            yield return new WaitForSecondsRealtime(_delay);
        }
        yield return new WaitForSecondsRealtime(AfterDealingWait);
        _spawnItemsRunning = false;
        SetActiveWithNullCheck(_backButton, true);
        SetActiveWithNullCheck(_skipBgButton, false);
        // Brings the summon-again button back, but only if the player can pay for another summon.
        UpdateUI();
    }

    private void OnClickSummonAgain() => InvokeEvent(JOVEventName.OnClickRetrySummonButton, _summonAmount);

    private void OnClickSkip()
    {
        // A tap in the closing wait still passes this check, but then it only hides the background
        // button, as no card is left to speed up.
        if (!_spawnItemsRunning)
        {
            return;
        }
        _delay = SkippedDelay;
        SetActiveWithNullCheck(_skipBgButton, false);
    }

    private void OnClickBack()
    {
        PlaySound(JOVSoundName.GenericSound2);
        SetActiveWithNullCheck(_summoningPanel, false);
    }
}
