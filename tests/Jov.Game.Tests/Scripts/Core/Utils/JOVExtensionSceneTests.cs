/*
 * Checks the JOVExtension helpers that touch scene objects, colours, layers and coordinates, along
 * with a few text helpers and the small vector types. Tests that create scene objects open a
 * GameTestHost first, because objects are created in the running engine, and dispose of it at the
 * end so that the next test starts afresh. They then build a tiny scene, call one helper and read
 * the result from the objects. The tests on plain text and numbers need no host.
 */
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVExtensionSceneTests
{
    [Fact]
    public void Finding_by_name_includes_the_parent_and_inactive_objects_depth_first()
    {
        using var game = new GameTestHost();
        // The tree is Slot with the children A and Slot; A holds another Slot, and the second
        // child holds the Label. Both A and the Slot below it are inactive.
        var root = SceneObject.Create("Slot");
        var a = SceneObject.Create("A", root);
        var hidden = SceneObject.Create("Slot", a);
        hidden.SetActive(false);
        a.SetActive(false);
        var b = SceneObject.Create("Slot", root);
        var label = SceneObject.CreateUI("Label", b).AddComponent<Label>();

        Assert.Same(root.Transform, JOVExtension.FindInChildrenByName(root.Transform, "Slot"));
        Assert.Same(hidden.Transform, JOVExtension.FindInChildrenByName(a.Transform, "Slot"));
        // The hidden object comes before its uncle b, because the search finishes the branch of A
        // before it moves on.
        Assert.Equal(new[] { root, hidden, b }, JOVExtension.FindAllInChildrenByName(root.Transform, "Slot").Select(t => t.Owner));
        Assert.Same(label, JOVExtension.FindInChildrenByName<Label>(null, root.Transform, "Label"));
        // The object A exists but has no Label, so the typed search gives null and not some other
        // object's component.
        Assert.Null(JOVExtension.FindInChildrenByName<Label>(null, root.Transform, "A"));
        // Differs in case and by a trailing space; names are not trimmed or folded before the
        // comparison.
        Assert.Null(JOVExtension.FindInChildrenByName(root.Transform, "slot "));
        Assert.Same(root, JOVExtension.FindInSceneByName("Slot"));
    }

    [Fact]
    public void The_scene_search_reaches_persistent_objects()
    {
        using var game = new GameTestHost();
        var kept = SceneObject.Create("Keeper");
        // Only the parent is marked, so finding the child shows that the search also goes down
        // into persistent trees.
        Runtime.Scenes.MarkPersistent(kept);
        var child = SceneObject.Create("Deep", kept);

        Assert.Same(child, JOVExtension.FindInSceneByName("Deep"));
        Assert.Null(JOVExtension.FindInSceneByName("Nowhere"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void DestroyAllChildren_empties_the_holder(int children)
    {
        using var game = new GameTestHost();
        var holder = SceneObject.Create("Holder");
        var made = Enumerable.Range(0, children).Select(i => SceneObject.Create("Row" + i, holder)).ToList();

        JOVExtension.DestroyAllChildren(holder.Transform);
        // The result is checked after one frame, so the test does not require the children to
        // vanish during the call itself.
        game.Host.Step();

        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.All(made, o => Assert.True(o.IsDestroyed));
        // Only the children go; the holder must stay usable for new rows.
        Assert.False(holder.IsDestroyed);
    }

    /// <summary>
    /// Stricter than ToEnum: another case or a number such as "20" is refused, and the name the
    /// object already had stays.
    /// </summary>
    [Theory]
    [InlineData("CharacterHarpyPrefab2", JOVPoolName.CharacterHarpyPrefab2)]
    [InlineData("characterharpyprefab2", JOVPoolName.SoundPrefab)]
    [InlineData("20", JOVPoolName.SoundPrefab)]
    [InlineData("Nothing", JOVPoolName.SoundPrefab)]
    public void SetPoolName_takes_exact_member_names_only(string name, JOVPoolName expected)
    {
        using var game = new GameTestHost();
        var poolable = game.Add<JOVPoolable>();
        // A starting value other than None shows that a refused name leaves the field alone
        // instead of resetting it.
        poolable.PoolName = JOVPoolName.SoundPrefab;
        JOVExtension.SetPoolName(poolable, name);
        Assert.Equal(expected, poolable.PoolName);

        var prefab = game.Add<JOVFactoryPrefab>();
        JOVExtension.SetFactoryName(prefab, "TaskPrefab");
        // The wrong case must not undo the name set by the line before.
        JOVExtension.SetFactoryName(prefab, "taskprefab");
        Assert.Equal(JOVFactoryName.TaskPrefab, prefab.FactoryName);
    }

    /// <summary>
    /// Brightness is the largest channel. For the colour below, 0.5 turns (0.8, 0.4, 0.2) into
    /// (0.5, 0.25, 0.125); values outside 0 to 1 are clamped first.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void SetColorValue_replaces_the_clamped_brightness_and_keeps_hue_and_alpha(float value, float brightness)
    {
        using var game = new GameTestHost();
        var image = SceneObject.CreateUI("Img").AddComponent<Image>();
        image.Color = new Color(0.8f, 0.4f, 0.2f, 0.3f);

        JOVExtension.SetColorValue(image, value);

        var c = image.Color;
        Assert.Equal(0.3f, c.A);
        Assert.Equal(brightness, MathF.Max(c.R, MathF.Max(c.G, c.B)), 4);
        // At brightness 0 the channels are all zero and have no ratio, so the hue can be compared
        // only above it.
        if (brightness > 0f)
        {
            Assert.Equal(0.5f, c.G / c.R, 4);
            Assert.Equal(0.25f, c.B / c.R, 4);
        }
    }

    // Each kind: make one holding the colour, set its alpha, read its colour back.
    private static readonly Dictionary<string, Func<Color, float, Color>> AlphaSetters = new()
    {
        ["image"] = (start, alpha) => Set(SceneObject.CreateUI("Img").AddComponent<Image>(), i => i.Color = start, i => JOVExtension.SetColorAlpha(i, alpha)).Color,
        ["sprite renderer"] = (start, alpha) => Set(SceneObject.Create("Body").AddComponent<SpriteRenderer>(), r => r.Color = start, r => JOVExtension.SetColorAlpha(r, alpha)).Color,
        ["material"] = (start, alpha) => Set(new Material("Shared"), m => m.Color = start, m => JOVExtension.SetColorAlpha(m, alpha)).Color,
        ["label"] = (start, alpha) => Set(SceneObject.CreateUI("Txt").AddComponent<Label>(), l => l.Color = start, l => JOVExtension.SetColorTextAlpha(l, alpha)).Color,
        ["world label"] = (start, alpha) => Set(SceneObject.Create("WorldTxt").AddComponent<TextRenderer2D>(), l => l.Color = start, l => JOVExtension.SetColorTextAlpha(l, alpha)).Color,
    };

    /// <summary>
    /// The colour has to be set before the alpha, as it carries an alpha of its own that would
    /// overwrite the tested one. Returning the target lets the caller read the final colour in the
    /// same expression.
    /// </summary>
    private static T Set<T>(T target, Action<T> colour, Action<T> setAlpha)
    {
        colour(target);
        setAlpha(target);
        return target;
    }

    [Theory]
    [InlineData("image", 0.25f)]
    [InlineData("sprite renderer", 0.25f)]
    [InlineData("material", 0.25f)]
    [InlineData("label", 0f)]
    [InlineData("world label", 0f)]
    [InlineData("world label", 1f)]
    public void Alpha_setters_change_only_the_alpha(string kind, float alpha)
    {
        using var game = new GameTestHost();
        var start = new Color(0.1f, 0.2f, 0.3f, 0.6f);

        // Compares the whole colour, so a setter that disturbs red, green or blue fails as well.
        Assert.Equal(start with { A = alpha }, AlphaSetters[kind](start, alpha));
    }

    /// <summary>
    /// The camera's own position lands in the middle of the canvas, at (540, 960). With 100 pixels
    /// a unit, the point (1, -2) gives 540 + 100 and 960 - 200. With the camera at (3, 1), the
    /// origin lies 300 pixels to the left and 100 below the middle, at (240, 860).
    /// </summary>
    [Theory]
    // camera position, world point, canvas-local point (the canvas pivot is its bottom-left corner)
    [InlineData(0f, 0f, 0f, 0f, 540f, 960f)]
    [InlineData(0f, 0f, 1f, -2f, 640f, 760f)]
    [InlineData(3f, 1f, 3f, 1f, 540f, 960f)]
    [InlineData(3f, 1f, 0f, 0f, 240f, 860f)]
    public void A_world_position_maps_through_the_camera_into_the_canvas_rectangle(float camX, float camY, float x, float y, float localX, float localY)
    {
        using var game = new GameTestHost();
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        // Half the view height is 9.6 units: 100 render pixels a unit.
        var camera = SceneObject.Create("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 9.6f;
        camera.Transform.LocalPosition = new Vector3(camX, camY, 0f);

        // The depth of 5 has no part in the expected values; only x and y count.
        var local = JOVExtension.WorldToUILocalPosition(canvas.RectTransform!, camera, new Vector3(x, y, 5f));

        Assert.Equal(localX, local.X, 3);
        Assert.Equal(localY, local.Y, 3);
    }

    /// <summary>
    /// The name is passed as a hash that depends on case, so "isdead" does not find IsDead.
    /// </summary>
    [Theory]
    [InlineData("Speed", AnimatorParameterType.Float, true)]
    [InlineData("Speed", AnimatorParameterType.Bool, false)]
    [InlineData("IsDead", AnimatorParameterType.Bool, true)]
    [InlineData("isdead", AnimatorParameterType.Bool, false)]
    [InlineData("Missing", AnimatorParameterType.Float, false)]
    public void HasParameterOfType_needs_both_the_name_and_the_type(string name, AnimatorParameterType type, bool expected)
    {
        using var game = new GameTestHost();
        var animator = SceneObject.Create("Unit").AddComponent<Animator>();
        animator.AddParameter("Speed", AnimatorParameterType.Float);
        animator.AddParameter("IsDead", AnimatorParameterType.Bool);

        Assert.Equal(expected, JOVExtension.HasParameterOfType(animator, Animator.StringToHash(name), type));
    }

    /// <summary>
    /// In the short forms each digit is doubled: 8 becomes hex 88, which is 136. Without an alpha
    /// part the colour is opaque. Names work in any case, but hex digits need the leading # and a
    /// count of 3, 4, 6 or 8.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Navy", 0, 0, 128, 255)]
    [InlineData("FF8000", 255, 255, 255, 255)]
    [InlineData("#GG0000", 255, 255, 255, 255)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData("not a colour", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    public void ToColor_reads_html_colours_and_falls_back_to_opaque_white(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal((r, g, b, a), JOVExtension.ToColor(text).ToBytes());

    /// <summary>
    /// An empty mask and a mask with just layer 0 both give 0, so a caller cannot tell them apart
    /// by the result. int.MinValue has only the top bit set, which checks that the sign does no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1 << 8, 8)]
    [InlineData((1 << 8) | (1 << 3), 8)]
    [InlineData(1, 0)]
    [InlineData(int.MinValue, 31)]
    public void GetLayerIndexFromMask_gives_the_highest_layer(int mask, int index) =>
        Assert.Equal(index, JOVExtension.GetLayerIndexFromMask(mask));

    /// <summary>
    /// This overload takes a position already in render pixels and needs no camera.
    /// </summary>
    [Fact]
    public void A_screen_position_maps_into_the_canvas_rectangle()
    {
        using var game = new GameTestHost();
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        // Render space is y down from the top; the canvas's local space is y up from its bottom-left pivot.
        Assert.Equal(new Vector2(100f, 1920f - 300f), JOVExtension.WorldToUILocalPosition(canvas.RectTransform!, new Vector2(100f, 300f)));
    }

    /// <summary>
    /// A run of digits too long for an int gives 0 instead of an overflow error, the same answer as
    /// for text without digits.
    /// </summary>
    [Theory]
    [InlineData("Card12", 12)]
    [InlineData("a7b9", 7)]
    [InlineData("no digits", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("x99999999999999999999", 0)]
    public void ExtractNumber_reads_the_first_run_of_digits(string? text, int expected) =>
        Assert.Equal(expected, JOVExtension.ExtractNumber(text));

    /// <summary>
    /// The end marker is looked for only after the start marker, so a "]" that stands before the
    /// "[" does not count and the result is empty.
    /// </summary>
    [Theory]
    [InlineData("<b>gold</b>", "<b>", "</b>", "gold")]
    [InlineData("a[1]b[2]", "[", "]", "1")]
    [InlineData("no markers", "[", "]", "")]
    [InlineData("end] before [start", "[", "]", "")]
    public void GetBetween_takes_the_text_between_the_first_start_and_the_next_end(string source, string start, string end, string expected) =>
        Assert.Equal(expected, JOVExtension.GetBetween(source, start, end));

    [Fact]
    public void EncryptDecrypt_twice_restores_the_text()
    {
        var secret = JOVExtension.EncryptDecrypt("player-42", "key");
        // Rules out a method that returns its input, which would pass the round trip below.
        Assert.NotEqual("player-42", secret);
        Assert.Equal("player-42", JOVExtension.EncryptDecrypt(secret, "key"));
    }

    /// <summary>
    /// The smallest positive float, 1e-45, counts as zero while -1e-30 does not, so the check is
    /// not a plain comparison with zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(1e-45f, 0f, true)]
    [InlineData(-1e-30f, 0f, false)]
    public void A_pair_is_default_only_when_both_parts_are_zero(float x, float y, bool expected) =>
        Assert.Equal(expected, new JOVVector2(x, y).GetIsDefault());

    [Fact]
    public void Vectors_keep_their_short_keys_and_convert_to_engine_vectors()
    {
        var pair = Newtonsoft.Json.JsonConvert.DeserializeObject<JOVVector2>("{\"x\":1.5,\"y\":-2}");
        var triple = new JOVVector3(new Vector3(1, 2, 3));
        Assert.Equal(new Vector2(1.5f, -2f), pair.ToVector2());
        // The key names and their order are part of the saved text, and whole numbers are written
        // with a decimal part.
        Assert.Equal("{\"x\":1.0,\"y\":2.0,\"z\":3.0}", Newtonsoft.Json.JsonConvert.SerializeObject(triple));
        Assert.Equal(new Vector3(1, 2, 3), triple.ToVector3());
    }
}
