using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: one-call saves of each kind of record through the core registry.</summary>
public static partial class JOVExtension
{
    /// <summary>Writes a device record to its local file.</summary>
    public static void SaveData(this IJOVSaveData saveData) =>
        (JOVManager.Instance?.SaveManager ?? throw NotReady("local save")).Save(saveData);

    /// <summary>Queues a record for the player's cloud node.</summary>
    public static void SaveDBData(this IJOVSaveDBData saveData) =>
        (JOVManager.Instance?.SaveDBManager ?? throw NotReady("cloud database")).QueueSaveUserDataDB(saveData);

    /// <summary>Queues the record for the public leaderboard node.</summary>
    public static void SaveLeaderBoardDB(this IJOVSavePublicDBData saveData) =>
        (JOVManager.Instance?.SaveDBManager ?? throw NotReady("cloud database")).QueueSaveLeaderBoardDB(saveData);

    /// <summary>
    /// Commits every queued cloud record now rather than at the next interval: for progress the
    /// player must not lose to a crash or a kill in the seconds after it (a booked match, a claim,
    /// a level-up, a redeemed code, a summon).
    /// </summary>
    public static void CommitSavesNow() => JOVManager.Instance?.SaveDBManager?.ForceCommitPendingSaves();

    // Dropping a save quietly would lose progress; a save before its service exists is a bug.
    private static InvalidOperationException NotReady(string service) =>
        new($"A record was saved before the {service} service was created.");
}
