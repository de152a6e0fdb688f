/*
 * Checks that a SpriteResolver looks up a category and label in its SpriteLibrary and puts the
 * sprite found on the SpriteRenderer of the same object. The constructor fills a small library,
 * and CreateUnit wires up an object that uses it. Tests then set pairs and read the renderer
 * directly without stepping a frame, since the result must be there at once.
 */
using Jov.Engine.Diagnostics;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Engine.Tests.Sprites;

public sealed class SpriteResolverTests
{
    private readonly Sprite _bodyBlue = SpriteTestKit.CreateSprite("BodyBlue");
    private readonly Sprite _bodyRed = SpriteTestKit.CreateSprite("BodyRed");
    private readonly Sprite _headlessBlue = SpriteTestKit.CreateSprite("HeadlessBlue");
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// library.
    /// </summary>
    private readonly SpriteLibrary _library = new("Units");

    public SpriteResolverTests()
    {
        _library.AddOrReplace("body", "Blue", _bodyBlue);
        _library.AddOrReplace("body", "Red", _bodyRed);
        // Headless has no Red entry, which gives the missing-pair test a known category with an
        // unknown label.
        _library.AddOrReplace("Headless", "Blue", _headlessBlue);
    }

    /// <summary>
    /// Call this after creating the host. The renderer is added before the resolver and the library
    /// is set last, so a pair set on the returned resolver can be applied immediately.
    /// </summary>
    private (SpriteRenderer Renderer, SpriteResolver Resolver) CreateUnit()
    {
        var obj = SceneObject.Create("Unit");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var resolver = obj.AddComponent<SpriteResolver>();
        resolver.Library = _library;
        return (renderer, resolver);
    }

    [Theory]
    [InlineData("body", "Blue", "BodyBlue")]
    [InlineData("body", "Red", "BodyRed")]
    [InlineData("Headless", "Blue", "HeadlessBlue")]
    public void The_category_and_label_pick_the_sprite_at_once(string category, string label, string expected)
    {
        using var host = new HeadlessHost();
        var (renderer, resolver) = CreateUnit();

        Assert.True(resolver.SetCategoryAndLabel(category, label));

        Assert.Equal(expected, renderer.Sprite!.Name);
        Assert.Equal(category, resolver.GetCategory());
        Assert.Equal(label, resolver.GetLabel());
    }

    [Fact]
    public void Keeping_the_category_and_changing_the_label_switches_the_side()
    {
        using var host = new HeadlessHost();
        var (renderer, resolver) = CreateUnit();
        resolver.SetCategoryAndLabel("body", "Blue");

        resolver.SetCategoryAndLabel(resolver.GetCategory(), "Red");

        Assert.Same(_bodyRed, renderer.Sprite);
    }

    [Theory]
    [InlineData("body", "Green")]
    [InlineData("Headless", "Red")]
    [InlineData("wings", "Blue")]
    public void A_missing_pair_is_reported_and_keeps_the_current_sprite(string category, string label)
    {
        using var host = new HeadlessHost();
        var (renderer, resolver) = CreateUnit();
        resolver.SetCategoryAndLabel("body", "Blue");

        // A failed lookup still stores the requested pair; only the sprite stays as it was. In the
        // wings row the label equals the earlier one, so there the label check cannot tell old
        // from new.
        Assert.False(resolver.SetCategoryAndLabel(category, label));

        Assert.Same(_bodyBlue, renderer.Sprite);
        Assert.Equal(label, resolver.GetLabel());
        var warning = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"category '{category}' and label '{label}'", warning.Message);
        Assert.Contains("'Units'", warning.Message);
        Assert.Contains("'Unit'", warning.Message);
    }

    [Fact]
    public void A_pair_set_before_the_renderer_exists_is_applied_when_the_resolver_is_enabled()
    {
        using var host = new HeadlessHost();
        var obj = SceneObject.Create("Unit");
        var resolver = obj.AddComponent<SpriteResolver>();
        resolver.Enabled = false;
        resolver.Library = _library;
        // With no renderer to write to, the call returns false but remembers the pair and logs no
        // warning, unlike a pair that the library lacks.
        Assert.False(resolver.SetCategoryAndLabel("body", "Red"));
        var renderer = obj.AddComponent<SpriteRenderer>();
        Assert.Null(renderer.Sprite);

        // Adding the renderer did not apply the stored pair; enabling the resolver does.
        resolver.Enabled = true;

        Assert.Same(_bodyRed, renderer.Sprite);
        Assert.DoesNotContain(host.LogEntries, e => e.Level == LogLevel.Warning);
    }
}
