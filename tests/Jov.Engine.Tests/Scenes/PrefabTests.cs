/*
 * Checks that prefab templates stay inert while the copies made from them run hooks, start from
 * authored values and get the right kind of transform. CreateTemplate takes a callback that builds
 * the object, and Instantiate makes a copy from a template or from an earlier copy. Both need an
 * open host, and a HookLog shows when hooks run.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

public sealed class PrefabTests
{
    private sealed class Counter : Behaviour
    {
        public int Value { get; set; }
    }

    [Fact]
    public void A_template_never_runs_hooks_and_each_copy_runs_them_once_built()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var built = 0;
        var template = Prefab.CreateTemplate("Unit", o =>
        {
            // Counts runs of the callback, which names the component after the run. The template
            // takes U1 and the copy U2, so "U2" in the log shows that Instantiate builds anew.
            built++;
            o.AddComponent(new RecordingBehaviour("U" + built, log));
            SceneObject.Create("Body", o);
        });
        host.Step(2);
        Assert.Equal("", log.Take());

        var copy = Prefab.Instantiate(template);
        Assert.Equal("U2:Create U2:Enabled", log.Take());
        Assert.Equal("Unit", copy.Name);
        Assert.NotNull(copy.Find("Body"));
        Assert.Same(Runtime.Scenes.ActiveScene, copy.Scene);
    }

    [Fact]
    public void An_inactive_copy_waits_for_activation_before_its_first_hook()
    {
        using var host = new HeadlessHost();
        var log = new HookLog();
        var template = Prefab.CreateTemplate("Text", o => o.AddComponent(new RecordingBehaviour("T", log)));
        var holder = SceneObject.Create("Holder");

        // The holder is active, so only the copy's own flag holds its hooks back.
        var copy = Prefab.Instantiate(template, holder, active: false);
        host.Step();
        Assert.Equal("", log.Take());

        copy.SetActive(true);
        Assert.Equal("T:Create T:Enabled", log.Take());
        Assert.Same(holder, copy.Parent);
    }

    [Fact]
    public void Copies_start_from_the_authored_values_and_do_not_share_state()
    {
        using var host = new HeadlessHost();
        var template = Prefab.CreateTemplate("C", o => o.AddComponent<Counter>().Value = 5);

        var a = Prefab.Instantiate(template).GetComponent<Counter>()!;
        a.Value = 9;
        // The source is a live copy whose value is now 9, yet the result has 5: a copy is built
        // from the authored template, not from the current state.
        var b = Prefab.Instantiate(a.Owner).GetComponent<Counter>()!;

        Assert.Equal((9, 5, 5), (a.Value, b.Value, template.GetComponent<Counter>()!.Value));
    }

    [Fact]
    public void Templates_survive_scene_loads()
    {
        using var host = new HeadlessHost();
        Runtime.Scenes.Register(1, new SceneBuilder("One", _ => { }));
        var template = Prefab.CreateTemplate("Keep", _ => { });

        host.Start(1);
        host.Step();

        Assert.False(template.IsDestroyed);
        Assert.False(template.ActiveInHierarchy);
        Assert.NotNull(Prefab.Instantiate(template));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ui_template_and_its_copies_get_a_rect_so_layouts_can_place_them(bool ui)
    {
        using var host = new HeadlessHost();
        // On a plain template RectTransform is null, and the null check lets one callback serve
        // both rows.
        var template = Prefab.CreateTemplate("Row", o => o.RectTransform?.SetSize(new System.Numerics.Vector2(300, 80)), ui);
        var list = SceneObject.CreateUI("List");

        var copy = Prefab.Instantiate(template, list);

        Assert.Equal(ui, template.RectTransform is not null);
        Assert.Equal(ui, copy.RectTransform is not null);
        // A copy of a copy keeps the kind too. The list is a UI object in both rows, so the kind
        // comes from the template and not from the parent.
        Assert.Equal(ui, Prefab.Instantiate(copy).RectTransform is not null);
        if (ui)
        {
            Assert.Equal(new System.Numerics.Vector2(300, 80), copy.RectTransform!.Size);
        }
    }
}
