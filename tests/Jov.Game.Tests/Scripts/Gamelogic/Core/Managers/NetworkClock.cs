using Jov.Engine.Hosting;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;

/// <summary>
/// A network clock a test controls: the shipped time tuning reads the device clock, so a device
/// clock on the virtual clock, started at a chosen moment, gives the network clock its start; from
/// there it ticks on the host's virtual clock, midnight included. A restart is a second game on the
/// same data folder.
/// </summary>
internal static class NetworkClock
{
    /// <summary>The network clock now.</summary>
    public static DateTime Now => JOVManager.Instance!.TimeManager!.GetCurrentDateTime();

    /// <summary>Signs in with the network clock starting at <paramref name="start"/> and the given cloud records, then builds the game registry.</summary>
    public static JOVGamelogic Load(GameTestHost game, DateTime start, params (string TypeName, object Record)[] records)
    {
        game.Host.Context.Services.Register<TimeProvider>(new VirtualDeviceClock(start));
        GameStateSession.SignIn(game, records);
        return GameStateSession.LoadRegistry(game);
    }

    /// <summary>Starts the game again on the data folder of a run that ended earlier, its clock at <paramref name="start"/>.</summary>
    public static JOVGamelogic Restart(GameTestHost game, DateTime start)
    {
        game.Host.Context.Services.Register<TimeProvider>(new VirtualDeviceClock(start));
        Assert.True(game.SignIn());
        return GameStateSession.LoadRegistry(game);
    }

    /// <summary>Writes every queued cloud record, as a run does before it ends.</summary>
    public static void Commit(GameTestHost game)
    {
        var cloud = JOVManager.Instance!.SaveDBManager!;
        cloud.CommitPendingSaves();
        Assert.True(game.Host.RunUntil(() => !cloud.IsUpdating, 60), "the cloud commit did not end");
        Assert.Empty(cloud.PendingUserDataSaves);
    }

    /// <summary>Runs frames until the network clock has raised its next day event.</summary>
    public static void RunOverMidnight(GameTestHost game)
    {
        var turned = false;
        JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnRefreshDay, _ => turned = true);
        Assert.True(game.Host.RunUntil(() => turned, 60 * 60 * 2), $"no day event; the network clock shows {Now:O}");
    }

    /// <summary>Host options of a run on a data folder shared by several runs.</summary>
    public static HeadlessOptions On(TempDataFolder data) => new() { DataPath = data.Path };
}
