/*
 * Checks how a battle map picks its stage and how it adapts to the shape of the screen. The stage
 * tests call StageIndex directly and look at an opened battlefield. The resizing tests build a
 * small map with BuildMap, call Fit once with a screen size, then read positions, sizes and scales
 * back from the parts kept in the Map record. Fit compares the screen's width-to-height ratio with
 * initialAspectRatio, and the quotient is the stretch that the expected numbers rest on.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat;

public sealed class MapTests
{
    /// <summary>
    /// Arenas count from 1 and stages from 0, so the result is arena - 1 wrapped into the number of
    /// stages: arena 6 of 4 gives 5, which wraps to 1. Arena 0 gives -1, which must wrap up to 3
    /// and not stay negative.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 4, 0)]
    [InlineData(6, 4, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(0, 4, 3)]
    public void The_stage_of_an_arena_repeats_past_the_number_of_stages(int arena, int stages, int shown)
    {
        Assert.Equal(shown, JOVMapManagerComponent.StageIndex(arena, stages));
    }

    [Fact]
    public void The_battlefield_shows_only_the_first_stage_for_the_first_arena()
    {
        using var field = BattlefieldFixture.Open();

        Assert.Equal([true, false, false, false], field.Parts.Stages.Select(s => s.ActiveSelf).ToArray());
    }

    private sealed record Map(MapResizer Resizer, SpriteRenderer Picture, Transform Left, Transform Middle, Transform Right, Transform Child, SpriteRenderer Navigation);

    // A 10 x 4 picture centred on the origin, with decorations at x = -4, 0 (the middle), 3.5, and one under a parent at 2.
    private static Map BuildMap()
    {
        var root = SceneObject.Create("Map");
        var picture = SceneObject.Create("Picture", root).AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite("floor", new Texture("floor.png", 100, 100)),
            Size = new Vector2(10f, 4f),
        });
        // The x given here is local to the parent, so it equals the world x only for objects
        // directly under the root, which stays at the origin.
        Transform At(string name, float x, SceneObject? parent = null)
        {
            var o = SceneObject.Create(name, parent ?? root);
            o.Transform.LocalPosition = new Vector3(x, 1f, 0f);
            return o.Transform;
        }
        var holder = SceneObject.Create("Holder", root);
        holder.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var navigation = SceneObject.Create("Navigation", root).AddComponent(new SpriteRenderer());
        var resizer = root.AddComponent(new MapResizer { initialAspectRatio = 0.5f, mapSpriteRenderer = picture, navigationSpriteReference = navigation });
        var map = new Map(resizer, picture, At("Left", -4f), At("Middle", 0f), At("Right", 3.5f), At("Child", 1f, holder), navigation);
        // The null entry stands between real decorations to show that Fit passes over it and still
        // places those after it.
        resizer.decorations = [map.Left, map.Middle, null, map.Right, map.Child];
        return map;
    }

    [Fact]
    public void A_screen_of_the_authored_ratio_leaves_the_map_and_its_decorations_as_they_are()
    {
        using var game = new GameTestHost();
        var map = BuildMap();

        // 1000 / 2000 is 0.5, equal to initialAspectRatio, so the stretch is 1.
        map.Resizer.Fit(new Vector2(1000f, 2000f));

        Assert.Equal(new Vector2(10f, 4f), map.Picture.Size);
        Assert.Equal(new[] { -4f, 0f, 3.5f, 2f }, new[] { map.Left, map.Middle, map.Right, map.Child }.Select(t => t.Position.X));
        Assert.Equal(1f, map.Navigation.Transform.LocalScale.X);
        // Index 1 is Middle, equally far from both borders; the tie goes to the left.
        Assert.True(map.Resizer.decorationOffsets[1].isLeftBorder);
        // The null entry keeps a slot too, so offsets and decorations share their indices.
        Assert.Equal(5, map.Resizer.decorationOffsets.Count);
    }

    [Fact]
    public void A_wider_screen_stretches_the_map_and_keeps_each_decoration_at_its_distance_from_the_nearer_border()
    {
        using var game = new GameTestHost();
        var map = BuildMap();

        // A ratio of 1 against the authored 0.5 stretches the width by 2, while the height stays
        // 4.
        map.Resizer.Fit(new Vector2(2000f, 2000f));

        Assert.Equal(new Vector2(20f, 4f), map.Picture.Size);
        // Borders move from +-5 to +-10: the middle one counts as left and keeps 5 from the left border.
        Assert.Equal(new[] { -9f, -5f, 8.5f, 7f }, new[] { map.Left, map.Middle, map.Right, map.Child }.Select(t => t.Position.X));
        // World x 7 less the holder's own 1: the border distance is kept in world space, not in
        // the parent's.
        Assert.Equal(6f, map.Child.LocalPosition.X);
        Assert.Equal(2f, map.Navigation.Transform.LocalScale.X);
    }

    [Fact]
    public void Without_a_picture_the_borders_are_half_a_unit_either_side_and_a_warning_is_written()
    {
        using var game = new GameTestHost();
        var map = BuildMap();
        map.Resizer.mapSpriteRenderer = null;

        map.Resizer.Fit(new Vector2(2000f, 2000f));

        Assert.Contains(game.Host.LogEntries, e => e.Message == "MapResizer: mapSpriteRenderer is null.");
        Assert.Equal(2f, map.Navigation.Transform.LocalScale.X);
        // With no picture to widen, the borders stay at -0.5 and 0.5, so Left returns to where it
        // was although the navigation still doubles.
        Assert.Equal(-4f, map.Left.Position.X);
    }
}
