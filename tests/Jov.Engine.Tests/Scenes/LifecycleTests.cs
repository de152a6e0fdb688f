/*
 * Pins down which behaviour hooks run, and in what order, as objects and components are created,
 * switched on and off, moved and destroyed. The main theory passes a scenario name to Run, which
 * acts it out and yields the log text gathered at each checkpoint. Recording behaviours write
 * "label:hook" entries into a shared HookLog, and Take returns the entries and empties the log, so
 * where Take is called decides what a checkpoint contains. Further tests cover what destroyed
 * objects answer and what happens when a hook throws.
 */
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// Each scenario acts, then records what the hooks wrote since the previous checkpoint; the
    /// expected text lists those checkpoints separated by " | " ("-" when nothing ran).
    /// </summary>
    [Theory]
    [InlineData("added to an active object", "A:Create A:Enabled | A:FirstFrame A:Frame A:LateFrame | A:Frame A:LateFrame")]
    [InlineData("added to an inactive object, then activated", "- | - | A:Create A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    [InlineData("added under an inactive parent, then the parent activated", "- | A:Create A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    [InlineData("disabled before its first frame", "A:Create A:Enabled A:Disabled | - | A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    [InlineData("disabled and enabled after it started", "A:Disabled | - | A:Enabled | A:Frame A:LateFrame")]
    [InlineData("Enabled set to the value it already has", "A:Create A:Enabled | -")]
    [InlineData("constructed disabled", "A:Create | - | A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    [InlineData("disabled while its object is inactive", "- | A:Create | A:Enabled")]
    [InlineData("object deactivated before the first frame", "A:Create A:Enabled A:Disabled | - | A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    [InlineData("parent deactivated and reactivated", "A:Disabled B:Disabled | - | A:Enabled B:Enabled | A:Frame B:Frame A:LateFrame B:LateFrame")]
    [InlineData("inactive child stays inactive when its parent comes back", "B:Disabled | A:Disabled | A:Enabled | A:Frame A:LateFrame")]
    [InlineData("activation runs parents first, components in the order added", "A1:Create A1:Enabled A2:Create A2:Enabled B:Create B:Enabled")]
    [InlineData("moved under an inactive parent and back", "A:Disabled | A:Enabled")]
    [InlineData("object with a child destroyed", "A:Disabled B:Disabled B:Destroyed A:Destroyed | -")]
    [InlineData("destroyed without ever being active", "- | -")]
    [InlineData("destroyed while inactive after having been active", "A:Disabled | A:Destroyed")]
    [InlineData("destroyed before its first frame", "A:Create A:Enabled A:Disabled A:Destroyed | -")]
    [InlineData("one component destroyed, its neighbour kept", "A:Disabled A:Destroyed | B:FirstFrame B:Frame B:LateFrame")]
    [InlineData("created during another's OnFirstFrame", "A:FirstFrame B:Create B:Enabled A:Frame A:LateFrame | B:FirstFrame A:Frame B:Frame A:LateFrame B:LateFrame")]
    [InlineData("created during another's OnFrame", "A:FirstFrame A:Frame B:Create B:Enabled A:LateFrame | B:FirstFrame A:Frame B:Frame A:LateFrame B:LateFrame")]
    [InlineData("created during another's OnLateFrame", "A:FirstFrame A:Frame A:LateFrame B:Create B:Enabled | B:FirstFrame A:Frame B:Frame A:LateFrame B:LateFrame")]
    [InlineData("hooks inherited from a base class", "A:Create A:Enabled | A:FirstFrame A:Frame A:LateFrame")]
    public void Hooks_run_in_the_documented_order(string scenario, string expected)
    {
        using var host = new HeadlessHost();
        var log = new HookLog();

        // Run is lazy, so the scenario's actions happen during this join, while the host is still
        // open.
        var checkpoints = string.Join(" | ", Run(scenario, host, log));

        Assert.Equal(expected, checkpoints);
    }

    /// <summary>
    /// An iterator: the code between two yields runs only when the caller asks for the next
    /// checkpoint. A new scenario needs both an InlineData row above and a case here with exactly
    /// the same text.
    /// </summary>
    private static IEnumerable<string> Run(string scenario, HeadlessHost host, HookLog log)
    {
        RecordingBehaviour Rec(string label) => new(label, log);
        // Empties the log as it reads it. The "-" keeps a silent step visible in the joined text,
        // where an empty string would be easy to overlook.
        string Checkpoint()
        {
            var text = log.Take();
            return text.Length == 0 ? "-" : text;
        }

        switch (scenario)
        {
            case "added to an active object":
            {
                // The object is active, so Create and Enabled run inside AddComponent, before any
                // step. The first step adds FirstFrame ahead of Frame, and the second step no
                // longer has it.
                SceneObject.Create("O").AddComponent(Rec("A"));
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "added to an inactive object, then activated":
            {
                var o = SceneObject.Create("O");
                // Deactivating before the component is added is what holds Create back: neither
                // the add nor the step logs anything, and activation then runs Create and Enabled
                // together.
                o.SetActive(false);
                o.AddComponent(Rec("A"));
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                o.SetActive(true);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "added under an inactive parent, then the parent activated":
            {
                var parent = SceneObject.Create("P");
                parent.SetActive(false);
                // The child's own flag is on; only its parent is inactive. That is enough to hold
                // back every hook, so what counts is the state of the whole chain of parents.
                SceneObject.Create("C", parent).AddComponent(Rec("A"));
                host.Step();
                yield return Checkpoint();
                parent.SetActive(true);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "disabled before its first frame":
            {
                var a = SceneObject.Create("O").AddComponent(Rec("A"));
                // Nothing has stepped yet, so Create, Enabled and Disabled share the first
                // checkpoint. Enabling again does not repeat Create, and the FirstFrame still owed
                // comes with the next step.
                a.Enabled = false;
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                a.Enabled = true;
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "disabled and enabled after it started":
            {
                var a = SceneObject.Create("O").AddComponent(Rec("A"));
                host.Step();
                // Drops the start-up entries so the first checkpoint holds only Disabled.
                // FirstFrame has been used up by this step, so it does not return after the
                // component is enabled again.
                log.Take();
                a.Enabled = false;
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                a.Enabled = true;
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "Enabled set to the value it already has":
            {
                var a = SceneObject.Create("O").AddComponent(Rec("A"));
                yield return Checkpoint();
                // The value does not change, so no second Enabled may be logged.
                a.Enabled = true;
                yield return Checkpoint();
                break;
            }
            case "constructed disabled":
            {
                var a = Rec("A");
                // Set before the component has an object. Create depends only on the object being
                // active and still runs on adding, while Enabled and the frame hooks wait for the
                // flag.
                a.Enabled = false;
                SceneObject.Create("O").AddComponent(a);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                a.Enabled = true;
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "disabled while its object is inactive":
            {
                var o = SceneObject.Create("O");
                o.SetActive(false);
                var a = o.AddComponent(Rec("A"));
                // Switching the flag off on an inactive object logs nothing. Activation then
                // yields Create alone, and Enabled follows only when the flag is turned on.
                a.Enabled = false;
                yield return Checkpoint();
                o.SetActive(true);
                yield return Checkpoint();
                a.Enabled = true;
                yield return Checkpoint();
                break;
            }
            case "object deactivated before the first frame":
            {
                var o = SceneObject.Create("O");
                o.AddComponent(Rec("A"));
                // Deactivating the object has the same effect as disabling the component: Disabled
                // now, silence during the step, and FirstFrame kept for the first step after
                // reactivation.
                o.SetActive(false);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                o.SetActive(true);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "parent deactivated and reactivated":
            {
                var parent = SceneObject.Create("P");
                parent.AddComponent(Rec("A"));
                SceneObject.Create("C", parent).AddComponent(Rec("B"));
                // Uses up FirstFrame for both components, so the last checkpoint shows plain
                // frames. Those run phase by phase: Frame for A and B, and only then LateFrame for
                // A and B.
                host.Step();
                log.Take();
                parent.SetActive(false);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                parent.SetActive(true);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "inactive child stays inactive when its parent comes back":
            {
                var parent = SceneObject.Create("P");
                parent.AddComponent(Rec("A"));
                var child = SceneObject.Create("C", parent);
                child.AddComponent(Rec("B"));
                host.Step();
                log.Take();
                // The child must be switched off before its parent. B then logs its Disabled here
                // and stays silent through the parent's changes, because its own flag remains off
                // when the parent returns.
                child.SetActive(false);
                yield return Checkpoint();
                parent.SetActive(false);
                yield return Checkpoint();
                parent.SetActive(true);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "activation runs parents first, components in the order added":
            {
                var parent = SceneObject.Create("P");
                parent.SetActive(false);
                var child = SceneObject.Create("C", parent);
                // B is added before A1 and A2 on purpose: if hooks followed the time of adding, B
                // would come first. The expected order also shows that each component finishes
                // Create and Enabled before the next one starts.
                child.AddComponent(Rec("B"));
                parent.AddComponent(Rec("A1"));
                parent.AddComponent(Rec("A2"));
                parent.SetActive(true);
                yield return Checkpoint();
                break;
            }
            case "moved under an inactive parent and back":
            {
                var o = SceneObject.Create("O");
                o.AddComponent(Rec("A"));
                var parent = SceneObject.Create("P");
                parent.SetActive(false);
                // Discards A's Create and Enabled from the set-up, leaving only what the two moves
                // cause.
                log.Take();
                // No active flag changes here. The move alone makes the object inactive in the
                // hierarchy, which logs Disabled, and moving it back to the roots logs Enabled.
                o.SetParent(parent);
                yield return Checkpoint();
                o.SetParent(null);
                yield return Checkpoint();
                break;
            }
            case "object with a child destroyed":
            {
                var parent = SceneObject.Create("P");
                parent.AddComponent(Rec("A"));
                SceneObject.Create("C", parent).AddComponent(Rec("B"));
                host.Step();
                log.Take();
                // The two teardown hooks run in opposite directions: Disabled goes from parent to
                // child (A, B), then Destroyed from child to parent (B, A). The step afterwards
                // must find nothing left to run.
                SceneObject.Destroy(parent);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "destroyed without ever being active":
            {
                var o = SceneObject.Create("O");
                o.SetActive(false);
                o.AddComponent(Rec("A"));
                // Create never ran on this component, so Disabled and Destroyed are left out as
                // well.
                SceneObject.Destroy(o);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "destroyed while inactive after having been active":
            {
                var o = SceneObject.Create("O");
                o.AddComponent(Rec("A"));
                log.Take();
                // Disabled is logged at this point, so the later Destroy adds only Destroyed and
                // does not repeat it.
                o.SetActive(false);
                yield return Checkpoint();
                SceneObject.Destroy(o);
                yield return Checkpoint();
                break;
            }
            case "destroyed before its first frame":
            {
                var o = SceneObject.Create("O");
                o.AddComponent(Rec("A"));
                // With no Take in between, one checkpoint holds the whole short life. An active
                // component is disabled before it is destroyed, and the FirstFrame it never
                // reached is dropped.
                SceneObject.Destroy(o);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "one component destroyed, its neighbour kept":
            {
                var o = SceneObject.Create("O");
                var a = o.AddComponent(Rec("A"));
                o.AddComponent(Rec("B"));
                log.Take();
                // Passing a component instead of its object removes only that component. B has not
                // had a frame yet, so the step starts it with FirstFrame.
                SceneObject.Destroy(a);
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "created during another's OnFirstFrame":
            case "created during another's OnFrame":
            case "created during another's OnLateFrame":
            {
                // Cuts the hook's label out of the scenario name: "created during another's
                // OnFrame" gives "Frame". The 3 skips the space and the letters "On", so these
                // names must end with the hook.
                var hook = scenario[(scenario.LastIndexOf(" On", StringComparison.Ordinal) + 3)..];
                var a = Rec("A");
                var made = false;
                a.On(hook, () =>
                {
                    // Frame and LateFrame come back on every step; without this guard the second
                    // step would create another B.
                    if (!made)
                    {
                        made = true;
                        // B gets Create and Enabled at once, in the middle of A's hook, but none
                        // of its frame hooks until the next step. This holds even when it is
                        // created during FirstFrame, before the Frame phase has begun.
                        SceneObject.Create("B").AddComponent(Rec("B"));
                    }
                });
                SceneObject.Create("O").AddComponent(a);
                log.Take();
                host.Step();
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            case "hooks inherited from a base class":
            {
                // The expected text equals that of a recording behaviour on an active object, so
                // hooks that come from a base class must be driven in the same way.
                SceneObject.Create("O").AddComponent(new InheritingBehaviour("A", log));
                yield return Checkpoint();
                host.Step();
                yield return Checkpoint();
                break;
            }
            // A misspelt name fails the test with a clear message instead of producing an empty
            // list of checkpoints.
            default:
                throw new ArgumentException($"Unknown scenario '{scenario}'.", nameof(scenario));
        }
    }

    [Fact]
    public void Destroyed_objects_and_their_parts_answer_absent()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var parent = SceneObject.Create("P");
        var child = SceneObject.Create("C", parent);
        var a = parent.AddComponent(new RecordingBehaviour("A", log));
        var b = child.AddComponent(new RecordingBehaviour("B", log));
        host.Step();

        // Only the parent is passed in; the child and both components have to be torn down with
        // it.
        SceneObject.Destroy(parent);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        // Exists is asked about a reference that is not null but whose object has been destroyed,
        // and must still answer false.
        Assert.False(SceneObject.Exists(parent));
        Assert.False(SceneObject.Exists(child));
        Assert.False(Component.Exists(a));
        Assert.False(Component.Exists(b));
        Assert.False(a.IsActiveAndEnabled);
        Assert.DoesNotContain(parent, host.Context.World.ActiveScene.RootObjects);
        Assert.Null(parent.GetComponent<RecordingBehaviour>());
        Assert.Equal(0, host.Context.World.LiveBehaviourCount);
        // Queries on a destroyed object answer null or false, but attempts to change it throw, on
        // the child as well as on the parent.
        Assert.Throws<ObjectDisposedException>(() => parent.SetActive(true));
        Assert.Throws<ObjectDisposedException>(() => child.AddComponent<RoutineOwner>());

        // Clears the teardown entries, so the final check proves that destroying the same things
        // again neither throws nor runs a hook twice.
        log.Take();
        SceneObject.Destroy(parent);
        SceneObject.Destroy(child);
        SceneObject.Destroy(a);
        host.Step();
        Assert.Equal("", log.Take());
    }

    [Fact]
    public void Exists_is_false_for_null()
    {
        Assert.False(SceneObject.Exists(null));
        Assert.False(Component.Exists(null));
    }

    [Fact]
    public void Destroyed_component_leaves_its_object()
    {
        using var host = new HeadlessHost();
        var o = SceneObject.Create("O");
        var a = o.AddComponent(new RecordingBehaviour("A", new HookLog()));
        var owner = o.AddComponent<RoutineOwner>();

        SceneObject.Destroy(a);

        Assert.False(o.IsDestroyed);
        Assert.Null(o.GetComponent<RecordingBehaviour>());
        // Asks by base type. The recording behaviour was added first, so this would return it if
        // it were still attached.
        Assert.Same(owner, o.GetComponent<Behaviour>());
        // The list holds just the remaining component; the object's transform is not counted in
        // it.
        Assert.Equal(new Component[] { owner }, o.Components);
    }

    [Theory]
    [InlineData("Create")]
    [InlineData("Enabled")]
    [InlineData("FirstFrame")]
    [InlineData("Frame")]
    [InlineData("LateFrame")]
    [InlineData("Disabled")]
    [InlineData("Destroyed")]
    public void Throwing_hook_is_logged_and_everything_else_runs(string hook)
    {
        // With rethrow off, an exception from a hook goes to the log and the frame carries on. The
        // default is the opposite, as the next test shows.
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var log = new HookLog();
        var o = SceneObject.Create("O");
        // A is added before B, so its exception comes ahead of B's turn in the frame phases. The
        // hook's entry is still recorded when the callback throws, which is why A's lifetime is
        // expected to be complete too.
        o.AddComponent(new RecordingBehaviour("A", log).On(hook, () => throw new InvalidOperationException("boom in " + hook)));
        o.AddComponent(new RecordingBehaviour("B", log));

        host.Step(2);
        SceneObject.Destroy(o);

        // Two steps give Frame and LateFrame twice, but FirstFrame only once.
        const string lifetime = "Create Enabled FirstFrame Frame LateFrame Frame LateFrame Disabled Destroyed";
        Assert.Equal(lifetime, string.Join(" ", log.Entries.Where(e => e.StartsWith("B:")).Select(e => e[2..])));
        Assert.Equal(lifetime, string.Join(" ", log.Entries.Where(e => e.StartsWith("A:")).Select(e => e[2..])));
        var thrown = host.LogEntries.Where(e => e.Level == LogLevel.Exception).ToList();
        // Expects one logged exception per run of the hook: two for "Frame", one for "Create".
        // Splitting into whole words keeps FirstFrame and LateFrame from being counted as Frame.
        Assert.Equal(lifetime.Split(' ').Count(h => h == hook), thrown.Count);
        Assert.All(thrown, e => Assert.Equal("boom in " + hook, e.Exception?.Message));
        // Both frames must be counted even though a hook threw during one of them.
        Assert.Equal(2, host.Context.Clock.FrameCount);
    }

    [Fact]
    public void Throwing_hook_fails_the_frame_when_rethrow_is_on()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        SceneObject.Create("O").AddComponent(new RecordingBehaviour("A", log).On("Frame", () => throw new InvalidOperationException("loud")));

        var thrown = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Equal("loud", thrown.Message);
        // Rethrowing does not replace logging: the very same exception instance must also appear
        // among the log entries.
        Assert.Contains(host.LogEntries, e => e.Exception == thrown);
    }
}
