using System.Globalization;
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// The generated opponent: its identity, its deck from the player's own characters, its card
/// each round, and the difficulty levels that follow the player's winning and losing streaks.
/// </summary>
public sealed class JOVOpponentManager
{
    private readonly JOVOpponentConfig _config;
    private readonly JOVOpponentData _data;

    /// <summary>Loads the tuning and the saved levels (a new player starts at the start levels, saved at once), then reports ready.</summary>
    public JOVOpponentManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVOpponentConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVOpponentConfig>(JOVConfigType.OpponentConfig, loaded => config = loaded);
        if (config?.DifficultyParameters is not { Length: > 0 })
        {
            Crash?.LogException("OpponentConfig has no DifficultyParameters: the opponent stays at level 0. Fix it!");
        }
        _config = config ?? new JOVOpponentConfig();
        JOVOpponentData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVOpponentData>(data => saved = data);
        if (saved is not null)
        {
            saved.Matches ??= new List<bool>();
            saved.DifficultyDatas ??= new Dictionary<JOVDifficultyParameterType, int>();
            _data = saved;
        }
        else
        {
            _data = new JOVOpponentData { DifficultyDatas = JOVDifficultyRules.GetStartLevels(_config.DifficultyParameters) };
            JOVExtension.SaveDBData(_data);
        }
        onComplete();
    }

    /// <summary>The current opponent's identity; none until the first <see cref="SetOpponent"/>. Never saved.</summary>
    public JOVLeaderBoardData? CurrentOpponentData { get; set; }

    /// <summary>Makes a new opponent: trophies near the player's weekly trophies, then a random icon and name.</summary>
    public void SetOpponent()
    {
        var leaderBoard = JOVGamelogic.Instance?.LeaderBoardManager;
        var (low, high) = JOVOpponentTrophyRange.GetRange(leaderBoard?.GetPlayerData().TrophiesData ?? 0);
        var trophies = Runtime.Random.Range(low, high);
        var icon = leaderBoard?.GetRandomIcon().Key ?? 0;
        var name = leaderBoard?.GetRandomName() ?? JOVRivalNameGenerator.GetRandomName(null);
        CurrentOpponentData = new JOVLeaderBoardData { NameData = name, IconUniqueId = icon, TrophiesData = trophies, IsCheater = false };
    }

    /// <summary>The stored level of a knob, 0 when the record has none.</summary>
    public int GetDifficultyParameterLevel(JOVDifficultyParameterType difficultyParameterType) =>
        JOVDifficultyRules.GetLevel(_data, difficultyParameterType);

    /// <summary>The tuning row of a knob, or none (reported).</summary>
    public JOVDifficultyParameter? GetDifficultyParameter(JOVDifficultyParameterType difficultyParameterType)
    {
        foreach (var parameter in _config.DifficultyParameters ?? Array.Empty<JOVDifficultyParameter>())
        {
            if (parameter is not null && parameter.DifficultyParameterType == difficultyParameterType)
            {
                return parameter;
            }
        }
        Crash?.LogException(string.Format(CultureInfo.InvariantCulture,
            "GetDifficultyParameter, difficultyParameter is Null, difficultyParameterType = {0}, Fix it!", difficultyParameterType));
        return null;
    }

    /// <summary>
    /// A new deck for the opponent from the characters the player owns, built by the deck
    /// intelligence level, every entry at the opponent's character level (0 in the tutorial).
    /// </summary>
    public Dictionary<int, int> GetOpponentDeckLevels(bool isTutorial)
    {
        var characters = JOVGamelogic.Instance?.CharacterManager;
        if (characters is null)
        {
            return new Dictionary<int, int>();
        }
        var currentDeck = characters.GetDeck();
        var possible = characters.GetJOVCharacterData().CharacterDatas.Keys.ToList();
        var tuning = characters.GetAllCharacterConfig();
        var level = isTutorial ? 0 : Math.Clamp(GetDifficultyParameterLevel(JOVDifficultyParameterType.CharacterLevel), 0, Math.Max(tuning.MaxLevel, 0));
        var intelligence = GetDifficultyParameterLevel(JOVDifficultyParameterType.DeckIntelligenceLevel);
        if (intelligence >= 2)
        {
            return GetCounterOpponentDeck(JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, currentDeck, possible, level, tuning.CharacterConfigs);
        }
        if (intelligence == 1)
        {
            return RandomOpponentDeck(possible, level, tuning.CharacterConfigs);
        }
        return GetCounterOpponentDeck(JOVCounterType.WeakMain, JOVCounterType.WeakSecondary, currentDeck, possible, level, tuning.CharacterConfigs);
    }

    /// <summary>A deck of counters of the player's deck (see <see cref="JOVOpponentDeckBuilder.GetCounterOpponentDeck"/>).</summary>
    public Dictionary<int, int> GetCounterOpponentDeck(
        JOVCounterType counterMain,
        JOVCounterType counterSecondary,
        List<int> currentDeck,
        List<int> possibleCharacterUniqueIds,
        int level,
        CharacterConfig[]? allConfigs) =>
        JOVOpponentDeckBuilder.GetCounterOpponentDeck(counterMain, counterSecondary, currentDeck, possibleCharacterUniqueIds, level, allConfigs, GetCharacterConfig);

    /// <summary>A random deck of owned characters (see <see cref="JOVOpponentDeckBuilder.RandomOpponentDeck"/>).</summary>
    public Dictionary<int, int> RandomOpponentDeck(List<int> possibleCharacterUniqueIds, int level, CharacterConfig[]? allConfigs) =>
        JOVOpponentDeckBuilder.RandomOpponentDeck(possibleCharacterUniqueIds, level, allConfigs);

    /// <summary>The first usable counter of the wanted kind, or -1.</summary>
    public int TryPickCounter(JOVCounterHelper[]? counters, JOVCounterType wantedType, List<int> remainingSpawnableIds, Dictionary<int, int> deckWithLevels) =>
        JOVOpponentDeckBuilder.TryPickCounter(counters, wantedType, remainingSpawnableIds, deckWithLevels);

    /// <summary>The opponent's card among all its possible cards of this pick, or none when none is left.</summary>
    public CardConfig? ChooseCard(List<CardConfig?> selectedConfigs, List<CardConfig> possibleCards, List<JOVCombatCardHelper?> userCurrentChoosedCards, int currentRound) =>
        JOVOpponentCardChooser.ChooseCard(
            selectedConfigs,
            possibleCards,
            userCurrentChoosedCards,
            currentRound,
            GetDifficultyParameterLevel(JOVDifficultyParameterType.PickCardLevel),
            _config.StrongChooses,
            GetCharacterConfig);

    /// <summary>A preferred card kind for the round, else a strong counter, else a random card.</summary>
    public CardConfig? TryChooseStrongCounter(List<CardConfig?> selectedConfigs, List<CardConfig> possibleCards, List<JOVCombatCardHelper?> userCurrentChoosedCards, int currentRound) =>
        JOVOpponentCardChooser.TryChooseStrongCounter(possibleCards, userCurrentChoosedCards, currentRound, _config.StrongChooses, GetCharacterConfig);

    /// <summary>A counter of the player's biggest group, else a random card.</summary>
    public CardConfig? TryChooseCounter(
        List<CardConfig?> selectedConfigs,
        List<CardConfig> possibleCards,
        List<JOVCombatCardHelper?> userCurrentChoosedCards,
        JOVCounterType mainType,
        JOVCounterType secondaryType) =>
        JOVOpponentCardChooser.TryChooseCounter(possibleCards, userCurrentChoosedCards, mainType, secondaryType, GetCharacterConfig);

    /// <summary>Records the player's finished match, moves the difficulty levels and queues the save.</summary>
    public void UpgradeOpponentDifficulty(bool isWin)
    {
        JOVDifficultyRules.RecordMatch(_data, _config.DifficultyParameters, isWin);
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>The number of entries at the end of <paramref name="results"/> equal to <paramref name="target"/>.</summary>
    public int GetSuffixStreak(List<bool> results, bool target) => JOVDifficultyRules.GetSuffixStreak(results, target);

    private static CharacterConfig? GetCharacterConfig(int uniqueId) => JOVGamelogic.Instance?.CharacterManager?.GetCharacterConfig(uniqueId);

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
