using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scenarios;

/// <summary>
/// The data folder of a returning player, written once by a first run of the game (tutorial done,
/// 5000 coins, 70 gems, 120 trophies, settings and sounds changed); each test works on a copy.
/// </summary>
public sealed class ReturningPlayerSaves : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public ReturningPlayerSaves()
    {
        using var game = new GameTestHost(new HeadlessOptions { DataPath = _folder.Path });
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        UserId = CloudSession.Start(game);
        var registry = GameStateSession.LoadRegistry(game);
        registry.TutorialManager!.SetIsFinishTutorial();
        registry.TutorialManager.SetMainMenuTutorialStep(99);
        registry.ScoreManager!.SetScore(JOVScoreType.Coin, 5000);
        registry.ScoreManager.SetScore(JOVScoreType.Gem, 70);
        // Trophies already credited: pending ones would move at the next menu, as they should.
        var combat = registry.CombatManager!.GetCombatData();
        combat.Trophies = 120;
        Jov.Game.Scripts.Core.Utils.JOVExtension.SaveDBData(combat);
        registry.SettingsManager!.SetSettingIsOn(JOVSettingsType.Vibration, false);
        registry.SoundManager!.SetSound(JOVSoundType.SFX, false);
        var cloud = JOVManager.Instance!.SaveDBManager!;
        cloud.ForceCommitPendingSaves();
        Assert.True(game.Host.RunUntil(() => !cloud.IsUpdating && cloud.PendingUserDataSaves.Count == 0 && cloud.PendingLeaderBoardSaves.Count == 0, 120));
        Records = ReadRecords(game.Backend.Database, UserId);
        PublicRecord = game.Backend.Database.Peek($"leaderboard_users/{UserId}/JOVLeaderBoardData").GetValue()!.Value<string>()!;
    }

    public string UserId { get; }

    /// <summary>The player's cloud records as the first run stored them, by type name.</summary>
    public IReadOnlyDictionary<string, string> Records { get; }

    /// <summary>The player's public record as stored.</summary>
    public string PublicRecord { get; }

    /// <summary>Copies the saves into <paramref name="target"/> as they lie on disk.</summary>
    public void CopyTo(string target)
    {
        foreach (var file in Directory.GetFiles(_folder.Path))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }

    /// <summary>Every record of the player's node as stored now, by type name.</summary>
    public static Dictionary<string, string> ReadRecords(ScriptedDatabase db, string userId) =>
        db.Peek($"users_data/{userId}").Children.ToDictionary(c => c.Key, c => c.GetValue()!.Value<string>()!);

    public void Dispose() => _folder.Dispose();
}
