namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>Names of the bus events. The comment on each gives its payload.</summary>
public enum JOVEventName
{
    /// <summary>No event; a lock record whose event field is 0 raises nothing.</summary>
    None = 0,
    /// <summary>No payload.</summary>
    OnApplicationQuit = 1,
    /// <summary>bool: true when going to the background, false when coming back.</summary>
    OnPause = 2,
    /// <summary>No payload: a new calendar day began on the network clock.</summary>
    OnRefreshDay = 3,
    /// <summary>No payload: one second of network time passed.</summary>
    OnSecondTick = 4,
    /// <summary>int: whole seconds since the last offline-time check (never negative).</summary>
    OnOfflineTimeRefreshed = 5,
    /// <summary>No payload: the network time could not be fetched.</summary>
    OnNoInternetConnectionPanel = 6,
    /// <summary>No payload: a redeem code was accepted.</summary>
    OnReedemKey = 7,
    /// <summary>JOVLockType: show the locked panel of this feature.</summary>
    OnLockedPanel = 8,
    /// <summary>(JOVScoreType, int new total): a currency's balance was set.</summary>
    OnUpdateScoreType = 9,
    /// <summary>(JOVScoreType, int amount added): a currency amount was added.</summary>
    OnAddScoreType = 10,
    /// <summary>No payload: a monthly login reward was claimed.</summary>
    OnClaimLoginReward = 11,
    /// <summary>Reserved.</summary>
    OnClaimPlayTimeReward = 12,
    /// <summary>Reserved.</summary>
    OnUpdatePlayTimeReward = 13,
    /// <summary>No payload: a first-week reward was claimed.</summary>
    OnClaimFirstWeekReward = 14,
    /// <summary>No payload: a task reward was claimed.</summary>
    OnClaimTask = 15,
    /// <summary>int: UniqueId of the task or achievement whose progress changed.</summary>
    OnUpdateTaskProgress = 16,
    /// <summary>No payload: task progress was reset at a daily or weekly rollover.</summary>
    OnResetTasksProgress = 17,
    /// <summary>(JOVTaskType, int amount): add progress to every task and achievement of that type.</summary>
    OnAddTaskProgress = 18,
    /// <summary>(JOVTaskType, int value): set progress of that type.</summary>
    OnSetTaskProgress = 19,
    /// <summary>int: UniqueId of the achievement whose tier was claimed.</summary>
    OnClaimAchievement = 20,
    /// <summary>int: tab of the task screen (0 daily, 1 weekly, 2 achievements).</summary>
    OnClickTaskSortTypeButton = 21,
    /// <summary>Heard only.</summary>
    OnClickTaskGoButton = 22,
    /// <summary>JOVBottomButtonType: open this main-menu page.</summary>
    OnClickBottomButton = 23,
    /// <summary>string: the player's new name.</summary>
    OnChangePlayerName = 24,
    /// <summary>int: UniqueId of the chosen profile icon.</summary>
    OnClickProfileIcon = 25,
    /// <summary>int: UniqueId of the character whose card amount was set.</summary>
    OnSetCharacterAmount = 26,
    /// <summary>int: UniqueId of the changed character, or none after a multi-summon (refresh all).</summary>
    OnUpdateCharacterData = 27,
    /// <summary>int summon amount (from a button), or (int amount, bool free) from the tutorial.</summary>
    OnClickSummonButton = 28,
    /// <summary>int: summon amount to repeat.</summary>
    OnClickRetrySummonButton = 29,
    /// <summary>No payload: refresh the summon buttons.</summary>
    UpdateSummonButtons = 30,
    /// <summary>(CharacterConfig, CharacterData): a unit card is to be equipped.</summary>
    OnTryEquipCharacterCard = 31,
    /// <summary>int: deck slot index that received the card.</summary>
    OnSwitchCharacterCard = 32,
    /// <summary>CharacterConfig: a character card was clicked.</summary>
    OnClickCharacterCard = 33,
    /// <summary>(CardConfig, CharacterConfig, CharacterData): a detail card was clicked.</summary>
    OnClickCollectionDetailCardPrefab = 34,
    /// <summary>Reserved.</summary>
    OnCharacterDeath = 35,
    /// <summary>(int trophies lost, list of JOVScoreHelper rewards): a battle was lost.</summary>
    OnShowLosePanel = 36,
    /// <summary>(int trophies won, list of JOVScoreHelper rewards): a battle was won.</summary>
    OnShowWinPanel = 37,
    /// <summary>JOVCharacterType: a collection tab was chosen.</summary>
    OnClickCollectionTab = 38,
    /// <summary>No payload: the current tutorial step is finished.</summary>
    OnShowNextTutorialStep = 39,
    /// <summary>Heard only.</summary>
    OnShowTutorialStep = 40,
    /// <summary>int: current round number; a round's fight begins.</summary>
    OnStartBattle = 41,
    /// <summary>CardConfig: the card the opponent activated.</summary>
    OnOpponentRevealChoosedCard = 42,
    /// <summary>No payload: the summon screen was unlocked.</summary>
    OnSummonScreenUnlocked = 43,
    /// <summary>bool: true when an opponent starts choosing, false when done.</summary>
    OnOpponentChoosing = 44,
    /// <summary>(int UniqueId that was in the slot before, int UniqueId put into the slot).</summary>
    OnSetDeck = 45,
    /// <summary>(CardConfig, CharacterConfig, CharacterData): a detail card is being unlocked.</summary>
    OnDoingUnlockMoreInfoCard = 46,
}
