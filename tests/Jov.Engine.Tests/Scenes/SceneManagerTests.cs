/*
 * Checks when a scene load happens and which objects outlive it. The tests drive a headless host:
 * builders registered under a build index create the objects, LoadScene stores a request, and the
 * next host.Step carries it out before it runs that frame's hooks. Recording behaviours write
 * their hooks into a HookLog shared by the scenes of a test, so one string shows the order of
 * teardown, building and frames. Reading the log with Take also empties it, which is why some
 * tests call Take and drop the result before the part they want to observe.
 */
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    /// <summary>
    /// The label serves twice, as the name of the single root object and as the prefix of its log
    /// entries, so label "M" gives "M:Create". The lambda runs on each build, so every load gets a
    /// new object and behaviour.
    /// </summary>
    private static SceneBuilder Builder(string name, HookLog log, string label) =>
        new(name, _ => SceneObject.Create(label).AddComponent(new RecordingBehaviour(label, log)));

    [Fact]
    public void Load_takes_effect_at_the_next_frame_and_its_objects_run_that_frame()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var scenes = host.Context.Scenes;
        var menu = Builder("Menu", log, "M");
        scenes.Register(2, menu);

        scenes.LoadScene(2);

        // LoadScene has only noted the index here. The builder has not run, and the scene active
        // before any load reports build index -1.
        Assert.Equal(2, scenes.PendingLoad);
        Assert.Equal(0, menu.Builds);
        Assert.Equal(-1, scenes.ActiveScene.BuildIndex);

        host.Step();

        Assert.Null(scenes.PendingLoad);
        Assert.Equal(1, menu.Builds);
        Assert.Equal(2, scenes.ActiveScene.BuildIndex);
        Assert.Equal("Menu", scenes.ActiveScene.Name);
        Assert.Equal("M", Assert.Single(scenes.ActiveScene.RootObjects).Name);
        // The full string matters: the new object is created, enabled and given its first frame,
        // and then still takes part in Frame and LateFrame of the same step.
        Assert.Equal("M:Create M:Enabled M:FirstFrame M:Frame M:LateFrame", log.Take());
    }

    [Fact]
    public void Load_requested_during_a_frame_lets_that_frame_finish_first()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var scenes = host.Context.Scenes;
        scenes.Register(1, Builder("One", log, "One"));
        scenes.Register(2, Builder("Two", log, "Two"));
        scenes.LoadScene(1);
        host.Step();
        // Drops the entries from the start of scene One, so the next Take shows one plain frame.
        log.Take();
        var one = scenes.ActiveScene.RootObjects[0].GetComponent<RecordingBehaviour>()!;
        // Puts the request in the middle of a frame, with LateFrame still to come. Swapping scenes
        // at once would cut that hook off.
        one.On("Frame", () => scenes.LoadScene(2));

        host.Step();
        Assert.Equal("One:Frame One:LateFrame", log.Take());
        Assert.Equal(1, scenes.ActiveScene.BuildIndex);

        host.Step();
        // The swap comes at the start of this step: One is disabled and destroyed before Two is
        // created, and One gets no further Frame, so its callback does not ask for another load.
        Assert.Equal("One:Disabled One:Destroyed Two:Create Two:Enabled Two:FirstFrame Two:Frame Two:LateFrame", log.Take());
        Assert.True(one.Owner.IsDestroyed);
        Assert.Equal(2, scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Later_request_in_the_same_frame_wins()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var scenes = host.Context.Scenes;
        var one = Builder("One", log, "One");
        var two = Builder("Two", log, "Two");
        scenes.Register(1, one);
        scenes.Register(2, two);

        scenes.LoadScene(1);
        scenes.LoadScene(2);
        host.Step();

        // There is one pending slot and no queue. The second call replaced index 1 before any
        // step, so the builder of One never ran.
        Assert.Equal(0, one.Builds);
        Assert.Equal(1, two.Builds);
    }

    [Fact]
    public void Load_destroys_the_old_scene_but_keeps_persistent_roots()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var scenes = host.Context.Scenes;
        var world = host.Context.World;
        SceneObject? keptRoot = null, keptChild = null, dropped = null;
        scenes.Register(1, new SceneBuilder("One", _ =>
        {
            keptRoot = SceneObject.Create("Kept");
            keptChild = SceneObject.Create("KeptChild", keptRoot);
            keptChild.AddComponent(new RecordingBehaviour("K", log));
            dropped = SceneObject.Create("Dropped");
            SceneObject.Create("DroppedChild", dropped).AddComponent(new RecordingBehaviour("D", log));
            // Marks the child and not its root on purpose. A child cannot be in another scene than
            // its root, so the whole "Kept" tree has to move, as the checks on keptRoot below
            // confirm.
            scenes.MarkPersistent(keptChild);
        }));
        scenes.Register(2, new SceneBuilder("Two", _ => SceneObject.Create("Fresh")));
        scenes.LoadScene(1);
        host.Step();
        // Removes the Create and first-frame entries of K and D, leaving the second load alone in
        // the log.
        log.Take();

        Assert.Same(world.PersistentScene, keptRoot!.Scene);
        Assert.Same(world.PersistentScene, keptChild!.Scene);
        Assert.DoesNotContain(keptRoot, scenes.ActiveScene.RootObjects);

        scenes.LoadScene(2);
        host.Step();

        // D is torn down with the old scene, while K shows neither Disabled nor a second Create: a
        // persistent object runs straight through the load with its state intact.
        Assert.Equal("D:Disabled D:Destroyed K:Frame K:LateFrame", log.Take());
        Assert.True(dropped!.IsDestroyed);
        Assert.False(keptRoot.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.Same(keptChild, keptRoot.Find("KeptChild"));
        Assert.Equal(new[] { "Fresh" }, scenes.ActiveScene.RootObjects.Select(o => o.Name));
        // Roots of the active scene come before persistent ones, even though "Kept" is the older
        // object.
        Assert.Equal(new[] { "Fresh", "Kept" }, world.Roots.Select(o => o.Name));
    }

    [Fact]
    public void Child_detached_from_a_persistent_root_stays_persistent()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        var world = host.Context.World;
        scenes.Register(1, new SceneBuilder("One", _ => { }));
        scenes.Register(2, new SceneBuilder("Two", _ => { }));
        // The root is made and marked before the first load, so it has to survive that load too
        // before the child can be added under it.
        var root = SceneObject.Create("Root");
        scenes.MarkPersistent(root);
        scenes.LoadScene(1);
        host.Step();
        var child = SceneObject.Create("Child", root);

        // The child was never marked itself. It is persistent through its root, and must keep that
        // scene when it becomes a root of its own.
        child.SetParent(null);

        Assert.Same(world.PersistentScene, child.Scene);
        Assert.Contains(child, world.PersistentScene.RootObjects);
        scenes.LoadScene(2);
        host.Step();
        Assert.False(child.IsDestroyed);
        Assert.Contains(child, world.Roots);
    }

    [Fact]
    public void Child_detached_to_the_root_stays_in_its_scene()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        SceneObject? child = null;
        // The inner Create call is evaluated first, so "Parent" is the first root. The detached
        // "Child" is then added after it, which gives the order checked at the end.
        scenes.Register(1, new SceneBuilder("One", _ => child = SceneObject.Create("Child", SceneObject.Create("Parent"))));
        scenes.LoadScene(1);
        host.Step();

        child!.SetParent(null);

        Assert.Same(scenes.ActiveScene, child.Scene);
        Assert.Equal(new[] { "Parent", "Child" }, scenes.ActiveScene.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void Objects_made_before_the_first_load_go_with_it()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register(0, new SceneBuilder("Boot", _ => { }));
        // Nothing has been loaded yet, so this object belongs to the initial scene with index -1,
        // and the first load clears that scene like any other.
        var early = SceneObject.Create("Early");

        host.Start(0);
        host.Step();

        Assert.True(early.IsDestroyed);
        Assert.Equal(0, scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void Unknown_build_index_is_refused_at_once(int index)
    {
        // The rows cover a negative index, the one just past the highest registered index, and the
        // largest int. Indexes 0 and 3 are registered with a gap between them, so Has must look at
        // the registrations and not at a count.
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register(0, new SceneBuilder("Boot", _ => { }));
        scenes.Register(3, new SceneBuilder("Battle", _ => { }));

        Assert.Throws<ArgumentOutOfRangeException>(() => scenes.LoadScene(index));
        // The check runs inside LoadScene, before anything is stored, so a refused call leaves no
        // request for the next frame to trip over.
        Assert.Null(scenes.PendingLoad);
        Assert.False(scenes.Has(index));
        Assert.True(scenes.Has(3));
    }

    [Fact]
    public void Scene_loaded_is_raised_once_after_the_scene_is_built()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register(1, new SceneBuilder("One", _ => SceneObject.Create("Built")));
        var raised = new List<(Scene Scene, bool Built, bool Active)>();
        // Built and Active are worked out inside the handler. Checked after the steps they would
        // be true anyway and would say nothing about the moment of the event.
        scenes.SceneLoaded += s => raised.Add((s, s.RootObjects.Any(o => o.Name == "Built"), s == scenes.ActiveScene));

        scenes.LoadScene(1);
        // Three frames for one load: if the event were raised again on later frames, Assert.Single
        // would fail.
        host.Step(3);

        var (scene, built, active) = Assert.Single(raised);
        Assert.Equal(1, scene.BuildIndex);
        Assert.True(built);
        Assert.True(active);
    }

    [Fact]
    public void Failing_builder_is_reported_and_frames_go_on()
    {
        // With rethrowing turned off, the builder's exception goes to the host's log and does not
        // leave Step, which lets the test look at the frames that follow.
        using var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = false });
        var scenes = host.Context.Scenes;
        scenes.Register(1, new SceneBuilder("Broken", _ => throw new InvalidOperationException("bad scene")));

        scenes.LoadScene(1);
        host.Step(2);

        // The request is used up although the build failed, so the second frame does not try it
        // again. Both frames count, the failing one included.
        Assert.Null(scenes.PendingLoad);
        Assert.Equal(2, host.Context.Clock.FrameCount);
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Exception && e.Message == "bad scene");
    }

    [Fact]
    public void Registering_a_null_builder_is_refused()
    {
        using var host = new HeadlessHost();
        // The null! silences the compiler's nullable check so that the check at run time is
        // reached.
        Assert.Throws<ArgumentNullException>(() => host.Context.Scenes.Register(1, null!));
    }
}
