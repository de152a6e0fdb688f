using System.Globalization;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The player's currencies: balances and lifetime totals, grants and payments, the icon and the
/// rarity of each currency. Every balance change is announced on the bus and queued for the cloud.
/// </summary>
public sealed class JOVScoreManager
{
    /// <summary>Resource folder of the currency icons, each named after its currency.</summary>
    public const string ICONS_PATH = "Icons/ScoreTypes";

    private readonly Dictionary<JOVScoreType, Sprite> _scoreSprites = new();
    private JOVScoreConfig? _config;
    private JOVScoreData _data = new();

    /// <summary>Loads icons, tuning and the saved balances (a new player gets the starting rerolls), then reports ready.</summary>
    public JOVScoreManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        LoadScoreSprites();
        var core = JOVManager.Instance;
        core?.ConfigManager?.GetConfigAsync<JOVScoreConfig>(JOVConfigType.ScoreConfig, config => _config = config);
        if (_config is null)
        {
            Crash?.LogException("ScoreConfig is missing: new players start without rerolls and every currency shows as Common. Fix it!");
        }
        else if (_config.ScoreRarities is null)
        {
            Crash?.LogException("ScoreConfig has no ScoreRarities: every currency shows as Common. Fix it!");
        }
        JOVScoreData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVScoreData>(data => saved = data);
        if (saved is not null)
        {
            _data = Normalize(saved);
        }
        else
        {
            _data = new JOVScoreData();
            SetScore(JOVScoreType.Reroll, _config?.StartReroll ?? 0);
        }
        onComplete();
    }

    /// <summary>The balance, 0 for a currency never changed.</summary>
    public int GetScore(JOVScoreType scoreType) => _data.ScoreByType.TryGetValue(scoreType, out var score) ? score : 0;

    /// <summary>The lifetime total earned, 0 for a currency never granted.</summary>
    public int GetTotalScore(JOVScoreType scoreType) => _data.TotalScoreByType.TryGetValue(scoreType, out var total) ? total : 0;

    /// <summary>Sets a balance, announces it and queues the save. <see cref="JOVScoreType.None"/> has no balance and is ignored.</summary>
    public void SetScore(JOVScoreType scoreType, int amount)
    {
        if (scoreType == JOVScoreType.None)
        {
            return;
        }
        _data.ScoreByType[scoreType] = amount;
        Bus?.InvokeEvent(JOVEventName.OnUpdateScoreType, (scoreType, amount));
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>
    /// Adds a signed amount: a gain also raises the lifetime total and is announced as a gain after
    /// the new balance. A loss stops at 0. <see cref="JOVScoreType.None"/> changes nothing.
    /// </summary>
    public void ChangeScoreByAmount(JOVScoreType scoreType, int amount)
    {
        if (scoreType == JOVScoreType.None)
        {
            return;
        }
        if (amount > 0)
        {
            _data.TotalScoreByType[scoreType] = Saturate((long)GetTotalScore(scoreType) + amount);
        }
        SetScore(scoreType, Saturate(Math.Max((long)GetScore(scoreType) + amount, 0)));
        if (amount > 0)
        {
            Bus?.InvokeEvent(JOVEventName.OnAddScoreType, (scoreType, amount));
        }
    }

    /// <summary>Adds the amount of a reward or cost entry; a missing entry adds nothing.</summary>
    public void ChangeScoreByAmount(JOVScoreHelper? scoreHelper)
    {
        if (scoreHelper is not null)
        {
            ChangeScoreByAmount(scoreHelper.ScoreType, scoreHelper.ScoreAmount);
        }
    }

    /// <summary>Pays an amount: true when paid or when nothing was owed, false (nothing taken) otherwise.</summary>
    public bool TryUseScore(JOVScoreType scoreType, int amountToReduce)
    {
        if (amountToReduce <= 0)
        {
            return true;
        }
        if (!_data.ScoreByType.TryGetValue(scoreType, out var balance))
        {
            return false;
        }
        if (balance >= amountToReduce)
        {
            ChangeScoreByAmount(scoreType, -amountToReduce);
            return true;
        }
        Crash?.Log(string.Format(CultureInfo.InvariantCulture, "User Doesn't have enough score of type {0}", scoreType));
        return false;
    }

    /// <summary>
    /// Pays several amounts at once, all or nothing. Amounts of one currency are added up before
    /// the balance is checked; negative amounts count as 0.
    /// </summary>
    public bool TryUseScores(IReadOnlyList<JOVScoreHelper?>? scoreHelpers)
    {
        foreach (var (scoreType, total) in JOVScoreCosts.Sum(scoreHelpers))
        {
            if (total > GetScore(scoreType))
            {
                return false;
            }
        }
        foreach (var cost in scoreHelpers ?? Array.Empty<JOVScoreHelper?>())
        {
            if (cost is not null && cost.ScoreAmount > 0)
            {
                ChangeScoreByAmount(cost.ScoreType, -cost.ScoreAmount);
            }
        }
        return true;
    }

    /// <summary>Grants every entry in order; a missing array grants nothing.</summary>
    public void RedeemScoreRewards(JOVScoreHelper?[]? scoreHelpers)
    {
        foreach (var reward in scoreHelpers ?? Array.Empty<JOVScoreHelper?>())
        {
            ChangeScoreByAmount(reward);
        }
    }

    /// <summary>The currency's icon, or none when none was loaded.</summary>
    public Sprite? GetScoreSprite(JOVScoreType scoreType) => _scoreSprites.GetValueOrDefault(scoreType);

    /// <summary>The currency's rarity from the tuning; <see cref="JOVRarityType.Common"/> (reported) without a row.</summary>
    public JOVRarityType GetScoreRarityType(JOVScoreType scoreType)
    {
        foreach (var row in _config?.ScoreRarities ?? Array.Empty<JOVScoreRarity>())
        {
            if (row is not null && row.ScoreType == scoreType)
            {
                return row.RarityType;
            }
        }
        Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "GetScoreRarityType Not Found, type : {0}. Fix it in the remote config!", scoreType));
        return JOVRarityType.Common;
    }

    private void LoadScoreSprites()
    {
        foreach (var sprite in Runtime.Resources.LoadAll<Sprite>(ICONS_PATH))
        {
            // Only a member's name counts: "1" would parse as Coin by value.
            if (Enum.TryParse<JOVScoreType>(sprite.Name, out var scoreType)
                && scoreType != JOVScoreType.None
                && Enum.GetName(scoreType) == sprite.Name)
            {
                _scoreSprites[scoreType] = sprite;
            }
        }
    }

    // A record written by hand or by an older build may lack a map or hold the no-currency key.
    private static JOVScoreData Normalize(JOVScoreData data)
    {
        data.ScoreByType ??= new Dictionary<JOVScoreType, int>();
        data.TotalScoreByType ??= new Dictionary<JOVScoreType, int>();
        data.ScoreByType.Remove(JOVScoreType.None);
        data.TotalScoreByType.Remove(JOVScoreType.None);
        return data;
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static JOVEventManager? Bus => JOVManager.Instance?.EventManager;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
