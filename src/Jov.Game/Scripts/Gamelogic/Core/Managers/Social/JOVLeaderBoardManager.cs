using System.Collections;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>
/// The player's public identity (name, icon, weekly trophies) in the public leaderboard node, the
/// profile icons, and random names and icons for generated rivals and opponents.
/// </summary>
public sealed class JOVLeaderBoardManager
{
    /// <summary>Resource folder of the profile icons.</summary>
    public const string ICONS_PATH = "Icons/Leaderboard";

    /// <summary>First and longest wait before a failed read of the public identity is tried again.</summary>
    public const float READ_RETRY_FIRST_SECONDS = 0.5f;

    /// <inheritdoc cref="READ_RETRY_FIRST_SECONDS"/>
    public const float READ_RETRY_MAX_SECONDS = 8f;

    private readonly Action _onComplete;
    private readonly Dictionary<int, Sprite> _icons;
    private JOVLeaderBoardConfig? _config;
    private JOVLeaderBoardPersonalData _personalData = new();
    private JOVLeaderBoardData _playerData = new();
    private readonly JOVRetryBackOff _readRetry = new(READ_RETRY_FIRST_SECONDS, READ_RETRY_MAX_SECONDS);

    /// <summary>Loads the tuning, the icons and both records (a new player gets a new identity), then reports ready.</summary>
    public JOVLeaderBoardManager(Action onComplete)
    {
        _onComplete = onComplete ?? throw new ArgumentNullException(nameof(onComplete));
        var core = JOVManager.Instance;
        core?.ConfigManager?.GetConfigAsync<JOVLeaderBoardConfig>(JOVConfigType.LeaderboardConfig, config => _config = config);
        if (_config?.RandomNames is not { Length: > 0 })
        {
            Crash?.LogException("LeaderboardConfig has no RandomNames: every rival gets a numbered name. Fix it!");
        }
        _icons = JOVLeaderBoardIcons.Build(Runtime.Resources.LoadAll<Sprite>(ICONS_PATH), message => Crash?.LogException(message));
        if (_icons.Count == 0)
        {
            Crash?.LogException($"No profile icons under {ICONS_PATH}: identities get icon 0, which shows nothing. Fix it!");
        }
        core?.SaveDBManager?.LoadDBData<JOVLeaderBoardPersonalData>(data => _personalData = data ?? new JOVLeaderBoardPersonalData());
        ReadPlayerData();
    }

    /// <summary>The player's public identity.</summary>
    public JOVLeaderBoardData GetPlayerData() => _playerData;

    /// <summary>The player's private leaderboard record.</summary>
    public JOVLeaderBoardPersonalData GetPersonalData() => _personalData;

    /// <summary>Every profile icon by id.</summary>
    public IReadOnlyDictionary<int, Sprite> GetAllPossibleIconsSprite() => _icons;

    /// <summary>The icon's sprite, or none for an id without icon.</summary>
    public Sprite? GetIconSprite(int iconUniqueId) => _icons.GetValueOrDefault(iconUniqueId);

    /// <summary>A random icon id with its sprite; (0, none) when there are no icons.</summary>
    public KeyValuePair<int, Sprite?> GetRandomIcon()
    {
        var pair = JOVExtension.GetRandomFromDictionary(_icons);
        return new KeyValuePair<int, Sprite?>(pair.Key, pair.Value);
    }

    /// <summary>A random rival name.</summary>
    public string GetRandomName() => JOVRivalNameGenerator.GetRandomName(_config?.RandomNames);

    /// <summary>Renames the player (exact comparison): queues the public save and raises <see cref="JOVEventName.OnChangePlayerName"/>.</summary>
    public void SetPlayerName(string name)
    {
        if (string.Equals(name, _playerData.NameData, StringComparison.Ordinal))
        {
            return;
        }
        _playerData.NameData = name;
        JOVExtension.SaveLeaderBoardDB(_playerData);
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnChangePlayerName, name);
    }

    /// <summary>Sets the player's icon and queues the public save.</summary>
    public void SetPlayerIcon(int iconUniqueId)
    {
        _playerData.IconUniqueId = iconUniqueId;
        JOVExtension.SaveLeaderBoardDB(_playerData);
    }

    /// <summary>Adds a signed amount to the weekly trophies.</summary>
    public void ChangeTrophiesAmount(int amount) =>
        SetTrophiesData((int)Math.Clamp((long)_playerData.TrophiesData + amount, int.MinValue, int.MaxValue));

    /// <summary>Sets the weekly trophies and queues the public save.</summary>
    public void SetTrophiesData(int value)
    {
        _playerData.TrophiesData = value;
        JOVExtension.SaveLeaderBoardDB(_playerData);
    }

    private void ReadPlayerData()
    {
        var database = JOVManager.Instance?.SaveDBManager ?? throw new InvalidOperationException("The leaderboard identity was loaded before the cloud database.");
        database.GetLeaderBoardDBData<JOVLeaderBoardData>(OnPlayerDataRead, RetryRead);
    }

    private void OnPlayerDataRead(JOVLeaderBoardData? data)
    {
        _playerData = data ?? NewIdentity();
        // Saved at every start, so the public node always holds the identity the game shows.
        JOVExtension.SaveLeaderBoardDB(_playerData);
        _onComplete();
    }

    // A failed read says nothing about the stored identity: making a new one would overwrite the
    // player's name and trophies at the next commit. Loading waits until a read gets through.
    private void RetryRead()
    {
        var delay = _readRetry.Fail();
        Crash?.Log($"Reading the public leaderboard identity failed (attempt {_readRetry.Failures}); trying again in {delay:0.#} s.");
        var host = JOVMonoManagerObject.Instance ?? throw new InvalidOperationException("No host object exists to try the read again.");
        host.StartRoutine(RetryAfter(delay));
    }

    private IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        ReadPlayerData();
    }

    private JOVLeaderBoardData NewIdentity() => new()
    {
        NameData = JOVRivalNameGenerator.GetDefaultName(),
        IconUniqueId = GetRandomIcon().Key,
        TrophiesData = 0,
        IsCheater = false,
    };

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
