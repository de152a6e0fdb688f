/*
 * Checks which world renderers are drawn each frame and in what order, across sprites, lines,
 * particles and the UI. Each test builds a small scene, runs frames through
 * SpriteTestKit.DrawFrame and compares the sequence of recorded calls, where a later call lies on
 * top. Scenes are then changed between frames, so the tests also show that the set of renderers
 * and their order follow moves, switches and destruction.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.Tests.Support;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.Sprites;

public sealed class WorldRenderLayerTests
{
    /// <summary>
    /// Gives the renderer names in drawing order. It works because the kit names each texture after
    /// its sprite plus .png, and the sprite after the object unless a test passes another; other
    /// kinds of call are left out.
    /// </summary>
    private static List<string> DrawnNames(IEnumerable<DrawCall> calls) =>
        calls.Where(c => c.Kind == "DrawTexture").Select(c => Path.GetFileNameWithoutExtension(c.Text!)).ToList();

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var a = SpriteTestKit.CreateRenderer("A");
        var b = SpriteTestKit.CreateRenderer("B");
        // C is a child of B but gets a lower order, so it must be drawn before its own parent.
        var c = SpriteTestKit.CreateRenderer("C", parent: b.Owner);
        var d = SpriteTestKit.CreateRenderer("D");
        var e = SpriteTestKit.CreateRenderer("E");
        (a.SortingLayer, a.SortingOrder) = (1, 0);
        (b.SortingLayer, b.SortingOrder) = (0, 5);
        (c.SortingLayer, c.SortingOrder) = (0, -1);
        (d.SortingLayer, d.SortingOrder) = (0, 5);
        (e.SortingLayer, e.SortingOrder) = (-2, 100);

        // The layer decides first, so E comes first on layer -2 despite its order of 100. B and D
        // tie at (0, 5) and fall back to hierarchy order, with B created earlier.
        Assert.Equal(["E", "C", "B", "D", "A"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // Lowering D from 5 to 4 breaks the tie and moves it in front of B in the list, still
        // behind C at -1.
        d.SortingOrder = 4;
        Assert.Equal(["E", "C", "D", "B", "A"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
    }

    [Fact]
    public void Equal_keys_keep_the_hierarchy_order_frame_after_frame()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var root = SceneObject.Create("Units");
        // Enough equal keys that an unstable sort would scramble them.
        var names = Enumerable.Range(0, 40).Select(i => "U" + i).ToList();
        foreach (var name in names)
        {
            SpriteTestKit.CreateRenderer(name, parent: root);
        }
        var last = SpriteTestKit.CreateRenderer("Last");

        Assert.Equal([.. names, "Last"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
        // The second, unchanged frame shows that the order does not drift when nothing moves.
        Assert.Equal([.. names, "Last"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // Later siblings draw on top, as everywhere else in the scene graph.
        root.Find("U3")!.Transform.SetAsLastSibling();
        // Last is a sibling of Units at the root, so moving it first puts it ahead of the whole
        // group, while U3 moves only among the children of Units.
        last.Transform.SetAsFirstSibling();
        var expected = new List<string> { "Last" };
        expected.AddRange(names.Where(n => n != "U3"));
        expected.Add("U3");
        Assert.Equal(expected, DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
    }

    /// <summary>
    /// Covers each reason a renderer is skipped: inactive object, disabled component, destroyed
    /// object, no sprite and zero alpha. The first frame draws just the untouched parent and child.
    /// </summary>
    [Fact]
    public void Inactive_disabled_destroyed_and_sprite_less_renderers_are_not_drawn()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var parent = SpriteTestKit.CreateRenderer("Parent");
        SpriteTestKit.CreateRenderer("Child", parent: parent.Owner);
        var inactive = SpriteTestKit.CreateRenderer("Inactive");
        var disabled = SpriteTestKit.CreateRenderer("Disabled");
        var destroyed = SpriteTestKit.CreateRenderer("Destroyed");
        var empty = SpriteTestKit.CreateRenderer("Empty");
        var clear = SpriteTestKit.CreateRenderer("Clear");
        inactive.Owner.SetActive(false);
        disabled.Enabled = false;
        SceneObject.Destroy(destroyed.Owner);
        empty.Sprite = null;
        clear.Color = Color.White.WithAlpha(0f);

        Assert.Equal(["Parent", "Child"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // Deactivating the parent also hides Child, whose own state is unchanged. The two
        // renderers switched back on return in hierarchy order.
        parent.Owner.SetActive(false);
        inactive.Owner.SetActive(true);
        disabled.Enabled = true;
        Assert.Equal(["Inactive", "Disabled"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
    }

    [Fact]
    public void Renderers_under_plain_objects_and_one_added_where_another_was_destroyed_are_drawn()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var plain = SceneObject.Create("Plain");
        // Neither ancestor has a renderer, so the search for renderers has to go on below objects
        // that draw nothing themselves.
        SpriteTestKit.CreateRenderer("UnderPlain", parent: SceneObject.Create("AlsoPlain", plain));
        var swapped = SpriteTestKit.CreateRenderer("Swapped");
        // This destroys the component and not its object, which is why a new renderer can be added
        // to the same owner after a frame has run without one.
        SceneObject.Destroy(swapped);
        Assert.Equal(["UnderPlain"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        swapped.Owner.AddComponent<SpriteRenderer>().Sprite = SpriteTestKit.CreateSprite("Swapped");
        Assert.Equal(["UnderPlain", "Swapped"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
    }

    [Fact]
    public void Renderers_stay_drawn_as_their_branches_move_and_stop_when_removed_or_destroyed()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var left = SceneObject.Create("Left");
        var right = SceneObject.Create("Right");
        var branch = SceneObject.Create("Branch", left);
        var leaf = SpriteTestKit.CreateRenderer("Leaf", parent: SceneObject.Create("Twig", branch));
        Assert.Equal(["Leaf"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // The branch carries its renderer two levels down. Exactly one Leaf must be drawn after
        // each move, neither lost nor listed twice.
        branch.Transform.SetParent(right.Transform);
        Assert.Equal(["Leaf"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
        // Two moves without a frame between them, through the root and back, must end in the same
        // result as one.
        branch.Transform.SetParent(null);
        branch.Transform.SetParent(left.Transform);
        Assert.Equal(["Leaf"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // Only the renderer component goes; its object stays in the branch. Sprout then joins the
        // same branch and must be picked up in its place.
        SceneObject.Destroy(leaf);
        SpriteTestKit.CreateRenderer("Sprout", parent: branch);
        Assert.Equal(["Sprout"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));

        // Destroying the branch takes Sprout with it. Bud and Shoot then show that both former
        // parents still accept renderers, drawn in the order of Left and Right.
        SceneObject.Destroy(branch);
        Assert.Empty(DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
        SpriteTestKit.CreateRenderer("Bud", parent: left);
        SpriteTestKit.CreateRenderer("Shoot", parent: right);
        Assert.Equal(["Bud", "Shoot"], DrawnNames(SpriteTestKit.DrawFrame(host, renderer)));
    }

    /// <summary>
    /// The panel has a colour but no sprite, so it records FillRect, while the world sprite records
    /// DrawTexture. The canvas is created before the unit and still draws after it, so creation
    /// order does not decide here. The UI is drawn with or without a camera.
    /// </summary>
    [Fact]
    public void The_world_draws_under_the_ui_and_only_through_an_enabled_camera()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        var panel = SceneObject.CreateUI("Panel", canvas.Owner).AddComponent<Image>();
        panel.Color = Color.Black;
        SpriteTestKit.CreateRenderer("Unit");

        // No camera yet: the world is not seen.
        Assert.Equal(["FillRect"], SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Kind));

        var camera = SpriteTestKit.CreateCamera();
        Assert.Equal(["DrawTexture", "FillRect"], SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Kind));

        camera.Enabled = false;
        Assert.Equal(["FillRect"], SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Kind));
    }

    [Fact]
    public void Lines_and_particles_sort_together_with_sprites()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        // The objects are created in the reverse of their layer order, so only the sorting layer
        // can explain the expected sequence. With a zero rate, Emit(1) leaves one particle, which
        // is drawn as a circle because it has no sprite.
        var sparks = SceneObject.Create("Sparks").AddComponent<ParticleSystem>();
        sparks.SortingLayer = 2;
        sparks.EmissionRate = 0f;
        sparks.Emit(1);
        var bolt = SceneObject.Create("Bolt").AddComponent<LineRenderer>();
        bolt.SortingLayer = 1;
        // Two points make one segment, hence a single DrawLine call.
        bolt.SetPositions([Vector3.Zero, Vector3.UnitX]);
        SpriteTestKit.CreateRenderer("Map").SortingLayer = 0;

        Assert.Equal(["DrawTexture", "DrawLine", "FillCircle"], SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Kind));

        // Raising the line from layer 1 to 3 lifts it over the particle on layer 2.
        bolt.SortingLayer = 3;
        Assert.Equal(["DrawTexture", "FillCircle", "DrawLine"], SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Kind));
    }
}
