using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

/// <summary>
/// A game signed in to an account made beforehand, so a test can put data into the player's nodes
/// before the cloud database reads them.
/// </summary>
internal static class CloudSession
{
    public const string Email = "probe@test.example";
    public const string Password = "p123456";

    /// <summary>Creates the account, lets <paramref name="seed"/> fill the store, then signs in; returns the user id.</summary>
    public static string Start(GameTestHost game, Action<ScriptedDatabase, string>? seed = null)
    {
        var userId = Prepare(game, seed);
        Assert.True(game.SignIn());
        Assert.Equal(userId, JOVManager.Instance!.AuthManager!.GetBackendUserId());
        // Services of the sign-in chain may queue records of their own at start: write them first,
        // so a test sees only what it queues.
        Cloud.CommitPendingSaves();
        game.Host.Step();
        Assert.Empty(Cloud.PendingUserDataSaves);
        Assert.Empty(Cloud.PendingLeaderBoardSaves);
        game.Crash.Clear();
        game.Backend.Database.Updates.Clear();
        return userId;
    }

    /// <summary>Creates the account and stores its credentials as a first run would have, and lets <paramref name="seed"/> fill the store.</summary>
    public static string Prepare(GameTestHost game, Action<ScriptedDatabase, string>? seed = null)
    {
        var created = game.Backend.Accounts.CreateUserAsync(Email, Password).GetAwaiter().GetResult();
        Assert.True(created.Succeeded);
        File.WriteAllText(Path.Combine(game.DataPath, JOVProtectedStorage.FILE_NAME),
            "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"" + Email +
            "\"},{\"AuthDataType\":2,\"Value\":\"" + Password + "\"}]}]}");
        seed?.Invoke(game.Backend.Database, created.UserId);
        return created.UserId;
    }

    public static JOVSaveDBManager Cloud => JOVManager.Instance!.SaveDBManager!;

    /// <summary>The answer of <see cref="JOVSaveDBManager.LoadDBData{T}"/>, checked to come exactly once before the call returns.</summary>
    public static T? Load<T>() where T : class, IJOVSaveDBData
    {
        T? record = null;
        var calls = 0;
        Cloud.LoadDBData<T>(r =>
        {
            record = r;
            calls++;
        });
        Assert.Equal(1, calls);
        return record;
    }

    /// <summary>The string stored at a path, or null.</summary>
    public static string? Stored(ScriptedDatabase database, string path)
    {
        var node = database.Peek(path);
        return node.Exists ? node.GetValue()!.Value<string>() : null;
    }

    /// <summary>The values of one sent update, as strings.</summary>
    public static Dictionary<string, string?> Values(Dictionary<string, JToken?> update) =>
        update.ToDictionary(p => p.Key, p => p.Value?.Value<string>());
}
