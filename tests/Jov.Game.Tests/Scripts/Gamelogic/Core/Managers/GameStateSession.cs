using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;

/// <summary>A signed-in core with the player's cloud records seeded, for tests of the game managers.</summary>
internal static class GameStateSession
{
    /// <summary>Signs in with the given cloud records (type name to record) in the player's node; returns the user id.</summary>
    public static string SignIn(GameTestHost game, params (string TypeName, object Record)[] records) =>
        CloudSession.Start(game, (db, uid) =>
        {
            foreach (var (typeName, record) in records)
            {
                db.Seed($"users_data/{uid}/{typeName}", record as string ?? JOVJson.Serialize(record));
            }
        });

    /// <summary>Records every delivery of the named events, in order.</summary>
    public static List<(JOVEventName Name, object? Payload)> Listen(params JOVEventName[] names)
    {
        var heard = new List<(JOVEventName, object?)>();
        foreach (var name in names)
        {
            JOVManager.Instance!.EventManager!.AddListener(name, payload => heard.Add((name, payload)));
        }
        return heard;
    }

    /// <summary>The last queued text of a record type for the player's node, parsed, or null when none is queued.</summary>
    public static T? Queued<T>() where T : class, IJOVSaveDBData
    {
        var json = QueuedJson(typeof(T).Name);
        return json is null ? null : JOVJson.Deserialize<T>(json);
    }

    /// <summary>The record as a next run would read it: the last queued text, else the committed one; null when neither exists.</summary>
    public static T? Saved<T>(GameTestHost game) where T : class, IJOVSaveDBData
    {
        var json = QueuedJson(typeof(T).Name)
            ?? CloudSession.Stored(game.Backend.Database, $"users_data/{JOVManager.Instance!.AuthManager!.GetBackendUserId()}/{typeof(T).Name}");
        return json is null ? null : JOVJson.Deserialize<T>(json);
    }

    /// <summary>The last queued text of a record type for the player's node, or null.</summary>
    public static string? QueuedJson(string typeName) =>
        JOVManager.Instance!.SaveDBManager!.PendingUserDataSaves.Where(p => p.TypeName == typeName).Select(p => p.Json).LastOrDefault();

    /// <summary>The last queued text of the public record type, parsed, or null.</summary>
    public static T? QueuedPublic<T>() where T : class, IJOVSavePublicDBData
    {
        var json = JOVManager.Instance!.SaveDBManager!.PendingLeaderBoardSaves.Where(p => p.TypeName == typeof(T).Name).Select(p => p.Json).LastOrDefault();
        return json is null ? null : JOVJson.Deserialize<T>(json);
    }

    /// <summary>Builds the whole game registry and runs frames until it reports ready.</summary>
    public static JOVGamelogic LoadRegistry(GameTestHost game, int maxFrames = 600)
    {
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        Assert.True(game.Host.RunUntil(() => ready, maxFrames), "the game registry did not report ready");
        return registry;
    }

    /// <summary>Constructs a manager and checks that it reported ready exactly once before returning.</summary>
    public static T Create<T>(Func<Action, T> construct)
    {
        var reports = 0;
        var manager = construct(() => reports++);
        Assert.Equal(1, reports);
        return manager;
    }
}
