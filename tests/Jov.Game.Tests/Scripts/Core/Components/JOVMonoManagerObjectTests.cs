/*
 * Checks how the host's pause, resume and quit reach the game through the core event bus, and
 * which JOVMonoManagerObject becomes the shared instance. One test listens on the bus after
 * InitCoreManagers; another runs the same signals with no core registry.
 */
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Components;

public class JOVMonoManagerObjectTests
{
    [Fact]
    public void The_host_turns_pause_resume_and_quit_into_bus_events_with_their_payloads()
    {
        using var game = new GameTestHost();
        var core = new JOVManager();
        core.InitCoreManagers(() => { });
        var heard = new List<string>();
        core.EventManager!.AddListener(JOVEventName.OnPause, p => heard.Add($"pause:{p}"));
        // The quit event carries no payload, so null is written as "none"; the pause payload is a
        // bool and prints as True or False.
        core.EventManager.AddListener(JOVEventName.OnApplicationQuit, p => heard.Add($"quit:{p ?? "none"}"));

        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Host.RequestQuit();
        game.Host.Step();

        Assert.Equal(new[] { "pause:True", "pause:False", "quit:none" }, heard);
    }

    [Fact]
    public void A_later_host_leaves_the_first_as_instance_and_does_not_survive_scene_changes()
    {
        using var game = new GameTestHost();
        var first = game.Add<JOVMonoManagerObject>("MonoManager");
        var second = game.Add<JOVMonoManagerObject>("Another");

        Assert.Same(first, JOVMonoManagerObject.Instance);
        // The first object is moved to the persistent scene, while the second stays in an ordinary
        // one and goes with it.
        Assert.Same(Runtime.Current.World.PersistentScene, first.Owner.Scene);
        Assert.NotSame(Runtime.Current.World.PersistentScene, second.Owner.Scene);
    }

    [Fact]
    public void Without_the_core_registry_pause_and_quit_raise_nothing_and_do_not_fail()
    {
        using var game = new GameTestHost();
        game.Add<JOVMonoManagerObject>("MonoManager");

        game.Host.SetPaused(true);
        game.Host.RequestQuit();
        game.Host.Step();

        // Confirms that no registry existed during the signals; the quit must go through all the
        // same.
        Assert.Null(JOVManager.Instance);
        Assert.True(game.Host.HasQuit);
    }
}
