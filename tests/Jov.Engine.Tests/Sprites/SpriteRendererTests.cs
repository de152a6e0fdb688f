/*
 * Checks where and how a SpriteRenderer draws its sprite: size, pivot, flips, rotation, world
 * bounds and tint. Most tests build a host with a recorder and a camera, place one renderer, run a
 * frame through SpriteTestKit and compare the recorded DrawTexture call in render pixels. The
 * expected numbers rest on the kit's default camera, where a world unit is 100 pixels, the origin
 * is pixel (540, 960) and y grows downwards. Bounds are read straight from the renderer in world
 * units, where y grows upwards.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Sprites;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// Runs one frame and fails unless exactly one texture was drawn, so a sprite drawn twice or
    /// not at all is caught here before its values are compared.
    /// </summary>
    private static DrawCall DrawOnly(Jov.Engine.Hosting.HeadlessHost host, RecordingRenderer renderer) =>
        Assert.Single(SpriteTestKit.DrawFrame(host, renderer), c => c.Kind == "DrawTexture");

    /// <summary>
    /// Parent and own scale multiply per axis: 3,1 with 1,2 turns the 200 x 100 sprite into 600 x
    /// 200. A negative scale mirrors but leaves the drawn size positive, as the -1,1 row shows.
    /// </summary>
    [Theory]
    // parent scale, own scale, expected drawn pixels
    [InlineData("1,1", "1,1", "200,100")]
    [InlineData("1,1", "2,0.5", "400,50")]
    [InlineData("1,1", "-1,1", "200,100")]
    [InlineData("2,2", "0.5,0.5", "200,100")]
    [InlineData("3,1", "1,2", "600,200")]
    public void The_drawn_size_is_the_sprite_world_size_times_the_world_scale(string parentScale, string ownScale, string pixels)
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var parent = SceneObject.Create("Parent");
        parent.Transform.LocalScale = new Vector3(Near.V2(parentScale), 1f);
        var sprite = SpriteTestKit.CreateSprite("Wide", 200, 100);
        var unit = SpriteTestKit.CreateRenderer("Unit", sprite, parent);
        unit.Transform.LocalScale = new Vector3(Near.V2(ownScale), 1f);

        var call = DrawOnly(host, renderer);

        var size = Near.V2(pixels);
        // The centre pivot stays on the object's position, the target's middle.
        Near.Equal(new RectF(540f - size.X / 2f, 960f - size.Y / 2f, size.X, size.Y), call.Rect);
        Near.Equal(new Vector2(size.X / 2f, size.Y / 2f), call.Origin);
    }

    /// <summary>
    /// Size starts as the sprite's own 2 x 1 units. Once assigned, it is kept in local units and
    /// still multiplied by the scale: 3 x 1 at scale 2 is 6 x 2 units, or 600 x 200 pixels with its
    /// corner at (240, 860). The later 50 x 50 sprite changes none of this.
    /// </summary>
    [Fact]
    public void A_set_drawn_size_replaces_the_sprite_size_and_survives_a_sprite_change()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var map = SpriteTestKit.CreateRenderer("Map", SpriteTestKit.CreateSprite("Map", 200, 100));
        Near.Equal(new Vector2(2f, 1f), map.Size);

        map.Size = new Vector2(map.Size.X * 1.5f, map.Size.Y);
        map.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        map.Sprite = SpriteTestKit.CreateSprite("Other", 50, 50);

        Near.Equal(new Vector2(3f, 1f), map.Size);
        Near.Equal(new RectF(240f, 860f, 600f, 200f), DrawOnly(host, renderer).Rect);
        Near.Equal(new RectF(-3f, -1f, 6f, 2f), map.Bounds);
    }

    /// <summary>
    /// Unflipped, the sprite reaches right and up from its pivot, covering x 640 to 740 and y 760
    /// to 860. A flip moves it to the other side of the pivot, so x starts at 540 or y at 860. A
    /// negative x scale acts like FlipX, and the two together cancel out, as the last row shows.
    /// </summary>
    [Theory]
    // flip x, flip y, own x scale, destination x, destination y, source mirrored in x, in y
    [InlineData(false, false, 1f, 640f, 760f, false, false)]
    [InlineData(true, false, 1f, 540f, 760f, true, false)]
    [InlineData(false, true, 1f, 640f, 860f, false, true)]
    [InlineData(true, true, 1f, 540f, 860f, true, true)]
    [InlineData(false, false, -1f, 540f, 760f, true, false)]
    [InlineData(true, false, -1f, 640f, 760f, false, false)]
    public void Flips_mirror_the_sprite_around_its_pivot(bool flipX, bool flipY, float scaleX, float x, float y, bool mirroredX, bool mirroredY)
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        // Pivot at the bottom-left corner, placed at world (1, 1): render pixel (640, 860).
        var sprite = SpriteTestKit.CreateSprite("Corner", pivot: Vector2.Zero);
        var unit = SpriteTestKit.CreateRenderer("Unit", sprite, position: new Vector2(1f, 1f));
        unit.FlipX = flipX;
        unit.FlipY = flipY;
        unit.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        var call = DrawOnly(host, renderer);

        Near.Equal(new RectF(x, y, 100f, 100f), call.Rect);
        // Mirroring is carried by a negative source width or height, while the destination
        // rectangle keeps its positive size.
        Assert.Equal(mirroredX ? -100f : 100f, call.Source.Width);
        Assert.Equal(mirroredY ? -100f : 100f, call.Source.Height);
        // Whatever the flips, the pivot itself stays on the object's position.
        Near.Equal(new Vector2(640f, 860f), call.Rect.Min + call.Origin);
    }

    /// <summary>
    /// Parent and own rotation add up, and the sum changes sign because y points down on the
    /// target: 30 + 60 gives -90.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, -90f)]
    [InlineData(30f, 60f, -90f)]
    [InlineData(180f, 0f, -180f)]
    [InlineData(0f, -45f, 45f)]
    public void World_rotation_turns_clockwise_on_the_y_down_target(float parentRotation, float ownRotation, float expected)
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var parent = SceneObject.Create("Parent");
        parent.Transform.LocalRotation = parentRotation;
        var unit = SpriteTestKit.CreateRenderer("Unit", parent: parent);
        unit.Transform.LocalRotation = ownRotation;
        unit.Color = new Color(1f, 0.5f, 0.25f, 0.75f);

        var call = DrawOnly(host, renderer);

        // Angles are compared modulo a full turn. The remainder keeps its sign and can land just
        // short of 360, so a difference near 0 and one near 360 in either direction both pass; a
        // drawn 180 therefore matches an expected -180.
        var turn = (call.Rotation - expected) % 360f;
        Assert.True(MathF.Abs(turn) < 1e-3f || MathF.Abs(MathF.Abs(turn) - 360f) < 1e-3f, $"Expected {expected}, got {call.Rotation}.");
        Assert.Equal(unit.Color, call.Color);
        Near.Equal(new Vector2(540f, 960f), call.Rect.Min + call.Origin);
    }

    /// <summary>
    /// The expected text holds the minimum corner, then width and height. In the first row the 2 x
    /// 1 sprite at scale 2,1 is 4 x 1 around (1, 2), so it starts at (-1, 1.5). Turning it by 90
    /// degrees swaps the extents to 1 x 4. With the pivot in the corner, a flip and a negative
    /// scale both move the box to the left of the position.
    /// </summary>
    [Theory]
    // position, scale, rotation, pivot, flip x, expected world bounds
    [InlineData("1,2", "2,1", 0f, "0.5,0.5", false, "-1,1.5,4,1")]
    [InlineData("1,2", "2,1", 90f, "0.5,0.5", false, "0.5,0,1,4")]
    [InlineData("0,0", "1,1", 0f, "0,0", false, "0,0,2,1")]
    [InlineData("0,0", "1,1", 0f, "0,0", true, "-2,0,2,1")]
    [InlineData("0,0", "-1,1", 0f, "0,0", false, "-2,0,2,1")]
    public void Bounds_cover_the_drawn_sprite_in_world_space(string position, string scale, float rotation, string pivot, bool flipX, string expected)
    {
        // Bounds need no drawn frame, so no camera or recorder is set up.
        using var host = new Jov.Engine.Hosting.HeadlessHost();
        var unit = SpriteTestKit.CreateRenderer("Unit", SpriteTestKit.CreateSprite("Wide", 200, 100, Near.V2(pivot)), position: Near.V2(position));
        unit.Transform.LocalScale = new Vector3(Near.V2(scale), 1f);
        unit.Transform.LocalRotation = rotation;
        unit.FlipX = flipX;

        Near.Equal(Near.Rect(expected), unit.Bounds);

        // Without a sprite the bounds shrink to an empty rectangle at the object's position.
        unit.Sprite = null;
        Near.Equal(new RectF(Near.V2(position).X, Near.V2(position).Y, 0f, 0f), unit.Bounds);
    }

    // One fade of a shared material reaches every sprite wearing it, each keeping its own tint.
    [Fact]
    public void A_shared_material_multiplies_each_wearers_tint()
    {
        var (host, renderer) = SpriteTestKit.CreateHost();
        using var _ = host;
        SpriteTestKit.CreateCamera();
        var material = new Material("Units") { Color = new Color(1f, 1f, 1f, 0.5f) };
        var red = SpriteTestKit.CreateRenderer("Red");
        red.Color = new Color(1f, 0f, 0f);
        var faint = SpriteTestKit.CreateRenderer("Faint");
        faint.Color = new Color(0f, 1f, 0f, 0.5f);
        var plain = SpriteTestKit.CreateRenderer("Plain");
        red.SharedMaterial = material;
        faint.SharedMaterial = material;

        var first = SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Color).ToList();
        // The material is changed once and neither renderer is touched, so the next frame shows
        // that both read its colour when they draw.
        material.Color = material.Color.WithAlpha(0f);
        var hidden = SpriteTestKit.DrawFrame(host, renderer).Select(c => c.Color).ToList();

        // Material and tint multiply channel by channel: the faint sprite's alpha is 0.5 x 0.5 =
        // 0.25. At material alpha 0 the two wearers issue no draw call, which leaves the plain
        // sprite alone in the second list.
        Assert.Equal([new Color(1f, 0f, 0f, 0.5f), new Color(0f, 1f, 0f, 0.25f), Color.White], first);
        Assert.Equal([Color.White], hidden);
        Assert.Same(material, red.SharedMaterial);
        Assert.Null(plain.SharedMaterial);
    }
}
