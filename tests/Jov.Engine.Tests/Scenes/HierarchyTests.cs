/*
 * Checks how scene objects are ordered, reparented, searched and detached, both under a parent and
 * among a scene's roots. Every test opens its own HeadlessHost first, because the static
 * SceneObject calls that follow act on that host's world, and keeps it open until the asserts are
 * done. Order flattens a sequence of objects into one string of names, so a single comparison
 * covers both membership and order.
 */
using System.Numerics;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Scenes;

public sealed class HierarchyTests
{
    /// <summary>
    /// Names are joined without a separator, so labels have to stay distinguishable when run
    /// together: "B1M" reads as B1 followed by M.
    /// </summary>
    private static string Order(IEnumerable<SceneObject> objects) => string.Concat(objects.Select(o => o.Name));

    /// <summary>Siblings A, B, C, D; B is moved to the row's index, either among a parent's children or among the scene's roots.</summary>
    [Theory]
    [InlineData(-5, "BACD", false)]
    [InlineData(0, "BACD", false)]
    [InlineData(1, "ABCD", false)]
    [InlineData(2, "ACBD", false)]
    [InlineData(3, "ACDB", false)]
    [InlineData(99, "ACDB", false)]
    [InlineData(-5, "BACD", true)]
    [InlineData(2, "ACBD", true)]
    [InlineData(99, "ACDB", true)]
    public void Set_sibling_index_moves_and_clamps(int index, string expected, bool roots)
    {
        using var host = new HeadlessHost();
        var parent = roots ? null : SceneObject.Create("P");
        // A null parent puts the objects among the active scene's roots. Creating them one after
        // another gives the starting order ABCD in both variants.
        var siblings = "ABCD".Select(c => SceneObject.Create(c.ToString(), parent)).ToArray();
        // Reads the live list again on each call, so it must be called after the move to see the
        // new order. The parent is null only when roots is true, and that branch never touches it.
        IEnumerable<SceneObject> Current() => roots
            ? host.Context.World.ActiveScene.RootObjects
            : parent!.Transform.Children.Select(t => t.Owner);

        // The index is B's final position, counted with B already taken out of the row. For 2, the
        // row A C D receives B before D, giving ACBD. Values outside the row are clamped: -5 acts
        // as 0 and 99 as 3.
        siblings[1].Transform.SetSiblingIndex(index);

        Assert.Equal(expected, Order(Current()));
        // The getter has to report the clamped position, so for 99 it must answer 3 and not the
        // number passed in.
        Assert.Equal(expected.IndexOf('B'), siblings[1].Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void First_and_last_sibling(bool roots)
    {
        using var host = new HeadlessHost();
        var parent = roots ? null : SceneObject.Create("P");
        var siblings = "ABC".Select(c => SceneObject.Create(c.ToString(), parent)).ToArray();
        IEnumerable<SceneObject> Current() => roots
            ? host.Context.World.ActiveScene.RootObjects
            : parent!.Transform.Children.Select(t => t.Owner);

        // The three moves build on each other: ABC becomes CAB, then ABC again, then BCA.
        // Reordering them changes every expected string.
        siblings[2].Transform.SetAsFirstSibling();
        Assert.Equal("CAB", Order(Current()));
        siblings[2].Transform.SetAsLastSibling();
        Assert.Equal("ABC", Order(Current()));
        siblings[0].Transform.SetAsLastSibling();
        Assert.Equal("BCA", Order(Current()));
    }

    [Fact]
    public void Set_parent_appends_as_last_child_and_leaves_the_old_parent()
    {
        using var host = new HeadlessHost();
        var a = SceneObject.Create("A");
        var b = SceneObject.Create("B");
        // Gives the new parent an existing child; without it, appending could not be told from
        // inserting at the front.
        SceneObject.Create("B1", b);
        var moved = SceneObject.Create("M", a);

        moved.SetParent(b);

        Assert.Same(b, moved.Parent);
        Assert.Equal(0, a.Transform.ChildCount);
        Assert.Equal("B1M", Order(b.Transform.Children.Select(t => t.Owner)));

        // A null parent turns the object back into a root, placed after the existing roots A and
        // B.
        moved.SetParent(null);

        Assert.Null(moved.Parent);
        Assert.Equal("B1", Order(b.Transform.Children.Select(t => t.Owner)));
        Assert.Equal("ABM", Order(host.Context.World.ActiveScene.RootObjects));
    }

    /// <summary>Parent at (10, 0) turned 90 degrees and scaled 2; the child starts as a root at world (10, 4).</summary>
    [Theory]
    [InlineData(false, "10,4", "2,20")]
    [InlineData(true, "2,0", "10,4")]
    public void Set_parent_keeps_local_or_world_position(bool worldPositionStays, string expectedLocal, string expectedWorld)
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = SceneObject.Create("C");
        child.Transform.LocalPosition = new Vector3(10, 4, 0);

        // Keeping the local position: (10, 4) doubles to (20, 8), turns to (-8, 20) and shifts by
        // (10, 0) to world (2, 20). Keeping the world position works backwards: (10, 4) lies (0,
        // 4) from the parent, which turns back to (4, 0) and halves to (2, 0).
        child.SetParent(parent, worldPositionStays);

        Near.Equal(Near.V3(expectedLocal), child.Transform.LocalPosition);
        Near.Equal(Near.V3(expectedWorld), child.Transform.Position);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its child")]
    [InlineData("its grandchild")]
    public void Set_parent_refuses_a_cycle(string target)
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("R");
        var child = SceneObject.Create("C", root);
        var grandchild = SceneObject.Create("G", child);
        // The last arm takes every label not listed above it, so a new row needs an arm of its
        // own.
        var newParent = target switch
        {
            "itself" => root,
            "its child" => child,
            _ => grandchild,
        };

        Assert.Throws<InvalidOperationException>(() => root.SetParent(newParent));

        // The refused call must leave the tree untouched, so each link and the root list are
        // checked after the throw.
        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Same(child, grandchild.Parent);
        Assert.Contains(root, host.Context.World.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Title", "Title")]
    [InlineData("Panel/Body/Text", "Text")]
    [InlineData("Title", null)]
    [InlineData("Panel/Missing", null)]
    [InlineData("Panel/Title/Text", null)]
    [InlineData("", null)]
    [InlineData("Panel/", null)]
    [InlineData("Twin", "Twin")]
    public void Find_follows_a_path_of_direct_children(string path, string? expected)
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("Root");
        var panel = SceneObject.Create("Panel", root);
        SceneObject.Create("Title", panel);
        var body = SceneObject.Create("Body", panel);
        SceneObject.Create("Text", body);
        var firstTwin = SceneObject.Create("Twin", root);
        SceneObject.Create("Twin", root);

        // Each segment is matched only against direct children of the object reached so far.
        // "Title" alone fails because it sits below Panel, and "Panel/" fails on its empty last
        // segment.
        var found = root.Find(path);

        Assert.Equal(expected, found?.Name);
        // Both twins carry the same name, so only a reference check shows that the first sibling
        // wins.
        if (path == "Twin")
        {
            Assert.Same(firstTwin, found);
        }
    }

    [Fact]
    public void Is_child_of_counts_itself_and_every_ancestor()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("R");
        var child = SceneObject.Create("C", root);
        var grandchild = SceneObject.Create("G", child);
        var other = SceneObject.Create("O");

        Assert.True(grandchild.Transform.IsChildOf(grandchild.Transform));
        Assert.True(grandchild.Transform.IsChildOf(root.Transform));
        Assert.False(root.Transform.IsChildOf(child.Transform));
        Assert.False(grandchild.Transform.IsChildOf(other.Transform));
    }

    [Fact]
    public void Destroyed_child_leaves_its_parents_list()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Create("R");
        SceneObject.Create("A", root);
        var b = SceneObject.Create("B", root);
        SceneObject.Create("C", root);

        // No step follows, so the removal has to take effect within the call itself.
        SceneObject.Destroy(b);

        Assert.Equal("AC", Order(root.Transform.Children.Select(t => t.Owner)));
        Assert.Null(root.Find("B"));
    }
}
