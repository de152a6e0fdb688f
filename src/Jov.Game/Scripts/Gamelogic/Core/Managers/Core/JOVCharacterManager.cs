using System.Globalization;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// The player's collection: the character catalogue, which characters the player owns at which
/// level and with how many copies, the deck taken into battle, level-ups and the application of
/// summons. Every change is queued for the cloud save and announced on the event bus.
/// </summary>
public sealed partial class JOVCharacterManager
{
    /// <summary>Resource folder of the character icon library.</summary>
    public const string ICONS_PATH = "Icons/Characters";

    /// <summary>Category of the character icons inside the library.</summary>
    public const string ICONS_CATEGORY = "Icons";

    private JOVCharacterConfig _config = new();
    private JOVCharacterData _data = new();

    /// <summary>Loads the tuning, attaches the icons and loads the roster (a new player's when none is saved); then calls back once.</summary>
    public JOVCharacterManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var configManager = JOVManager.Instance?.ConfigManager;
        if (configManager is null)
        {
            Crash?.LogException("JOVCharacterManager started before remote configuration; the catalogue is empty. Fix it!");
            OnConfigLoaded(null, onComplete);
            return;
        }
        configManager.GetConfigAsync<JOVCharacterConfig>(JOVConfigType.CharacterConfig, config => OnConfigLoaded(config, onComplete));
    }

    /// <summary>The roster record itself.</summary>
    public JOVCharacterData GetJOVCharacterData() => _data;

    /// <summary>The character tuning record.</summary>
    public JOVCharacterConfig GetAllCharacterConfig() => _config;

    /// <summary>The catalogue row with that id, or none (reported).</summary>
    public CharacterConfig? GetCharacterConfig(int uniqueId)
    {
        foreach (var row in _config.CharacterConfigs ?? [])
        {
            if (row is not null && row.UniqueId == uniqueId)
            {
                return row;
            }
        }
        Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "CharacterConfig is Null, UniqueId = {0}, Fix it!", uniqueId));
        return null;
    }

    /// <summary>Builds and queues the record of a new player: the starting characters at level 1 with one copy, and the starting deck.</summary>
    public void InitData()
    {
        _data = BuildNewPlayerData();
        Save();
    }

    private void OnConfigLoaded(JOVCharacterConfig? config, Action onComplete)
    {
        if (config is null)
        {
            Crash?.LogException("JOVCharacterConfig is missing; the character catalogue is empty. Fix it!");
        }
        _config = config ?? new JOVCharacterConfig();
        ReportTableFaults();
        BindIcons();
        var database = JOVManager.Instance?.SaveDBManager;
        if (database is null)
        {
            // Without the cloud service nothing can be loaded or saved: play on a new roster kept in memory.
            Crash?.LogException("JOVCharacterManager started before the cloud database; the roster is not loaded. Fix it!");
            _data = BuildNewPlayerData();
            onComplete();
            return;
        }
        database.LoadDBData<JOVCharacterData>(data =>
        {
            OnDataLoaded(data, database);
            onComplete();
        });
    }

    private void OnDataLoaded(JOVCharacterData? data, JOVSaveDBManager database)
    {
        if (data is not null)
        {
            _data = data;
            RepairLoadedData();
            return;
        }
        if (JOVStoredRecords.HasStoredRecord<JOVCharacterData>(database))
        {
            // The stored roster did not parse. Queuing a fresh roster now would overwrite the
            // player's progress at the next commit, so the new roster stays in memory until the
            // player changes it; the cloud keeps its copy of the unreadable text meanwhile.
            Crash?.LogException("JOVCharacterData is stored but could not be read; the stored roster is kept and this run starts from the starting roster without saving it. Fix it!");
            _data = BuildNewPlayerData();
            return;
        }
        InitData();
    }

    private JOVCharacterData BuildNewPlayerData()
    {
        var data = new JOVCharacterData();
        foreach (var uniqueId in _config.StartingCharacters ?? [])
        {
            if (!data.CharacterDatas.TryAdd(uniqueId, new CharacterData { LevelData = 1, AmountData = 1 }))
            {
                Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "StartingCharacters lists UniqueId = {0} more than once, Fix it!", uniqueId));
            }
        }
        data.DeckDatas.AddRange(_config.DeckCharacters ?? []);
        return data;
    }

    // A record written by hand or by an older build may lack its lists or hold empty entries.
    private void RepairLoadedData()
    {
        _data.DeckDatas ??= new List<int>();
        _data.CharacterDatas ??= new Dictionary<int, CharacterData>();
        var empty = _data.CharacterDatas.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList();
        if (empty.Count == 0)
        {
            return;
        }
        foreach (var uniqueId in empty)
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "JOVCharacterData holds an empty entry for UniqueId = {0}; it is left out.", uniqueId));
        }
        // Rebuilt rather than removed from: a removed slot would be refilled by the next new
        // character, which would then list before older ones and break the order of ownership.
        _data.CharacterDatas = _data.CharacterDatas.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value);
    }

    private void ReportTableFaults()
    {
        if (_config.AmountToLevelUp is not { Length: > 0 })
        {
            Crash?.LogException("JOVCharacterConfig AmountToLevelUp is empty; no character can level up. Fix it!");
        }
        if (_config.UpgradeCosts is not { Length: > 0 })
        {
            Crash?.LogException("JOVCharacterConfig UpgradeCosts is empty; no character can level up. Fix it!");
        }
    }

    private void BindIcons()
    {
        var library = Runtime.IsRunning ? Runtime.Resources.LoadAll<SpriteLibrary>(ICONS_PATH).FirstOrDefault() : null;
        if (library is null)
        {
            Crash?.Log($"No sprite library under {ICONS_PATH}; characters have no icons.");
            return;
        }
        foreach (var row in _config.CharacterConfigs ?? [])
        {
            if (row is not null)
            {
                row.CharacterSprite = library.GetSprite(ICONS_CATEGORY, row.UniqueId.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private void Save() => _data.SaveDBData();

    private static void Raise(JOVEventName eventName, object? payload = null) =>
        JOVManager.Instance?.EventManager?.InvokeEvent(eventName, payload);

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
