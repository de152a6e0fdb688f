/*
 * Checks a sprite lookup keyed by category and label: which sprite a pair gives, and in which
 * order the names are listed. Replacing an entry must change its sprite but neither the count nor
 * its place in the listing.
 */
using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Rendering;

public class SpriteLibraryTests
{
    private static Sprite Sprite(string name) => new(name, new Texture(name + ".png", 4, 4));

    [Fact]
    public void Sprites_resolve_by_category_and_label_and_a_later_add_replaces()
    {
        var library = new SpriteLibrary("Units");
        var blue = Sprite("blue");
        var red = Sprite("red");
        library.AddOrReplace("body", "Blue", Sprite("old"));
        library.AddOrReplace("body", "Blue", blue);
        library.AddOrReplace("body", "Red", red);

        // Same, not Equal: the library must hand back the very instance that was added last for
        // the pair.
        Assert.Same(blue, library.GetSprite("body", "Blue"));
        Assert.Same(red, library.GetSprite("body", "Red"));
        Assert.Null(library.GetSprite("body", "Green"));
        Assert.Null(library.GetSprite("Headless", "Blue"));
        // Category names are case sensitive, so Body does not find body.
        Assert.Null(library.GetSprite("Body", "Blue"));
        // Three adds filled two distinct pairs, because the second one replaced the first.
        Assert.Equal(2, library.Count);
    }

    [Fact]
    public void Categories_and_labels_keep_the_order_they_were_first_added()
    {
        var library = new SpriteLibrary("Units");
        library.AddOrReplace("body", "Red", Sprite("a"));
        library.AddOrReplace("Headless", "Blue", Sprite("b"));
        library.AddOrReplace("body", "Blue", Sprite("c"));
        // Adding Red again must not move it behind Blue.
        library.AddOrReplace("body", "Red", Sprite("d"));

        Assert.Equal(["body", "Headless"], library.GetCategoryNames());
        Assert.Equal(["Red", "Blue"], library.GetCategoryLabelNames("body"));
        // An unknown category gives an empty sequence, not null or an exception.
        Assert.Empty(library.GetCategoryLabelNames("missing"));
    }
}
