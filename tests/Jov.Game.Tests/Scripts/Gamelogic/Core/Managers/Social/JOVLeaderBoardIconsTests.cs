/*
 * Tests that the icon set is keyed by the number in a sprite's name, ordered by that number, and
 * keeps one sprite per id.
 */
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class JOVLeaderBoardIconsTests
{
    private static Sprite Named(string name) => new(name, new Texture("/icons/" + name + ".png", 8, 8));

    [Fact]
    public void Icons_come_in_id_order_whatever_order_their_names_sort_in()
    {
        // Sorted as text, Icon_10 would come before Icon_2. A bare "3" counts as an id, while
        // "Portrait" has no number and is left out.
        var sprites = new[] { "Icon_1", "Icon_10", "Icon_11", "Icon_2", "3", "Portrait" }.Select(Named);

        var icons = JOVLeaderBoardIcons.Build(sprites, _ => { });

        Assert.Equal([1, 2, 3, 10, 11], icons.Keys);
    }

    [Fact]
    public void A_second_sprite_for_one_id_is_reported_and_the_first_kept()
    {
        var faults = new List<string>();

        // Both names yield id 4.
        var icons = JOVLeaderBoardIcons.Build([Named("Icon_4"), Named("4")], faults.Add);

        Assert.Equal("Icon_4", icons[4].Name);
        Assert.Single(faults);
    }
}
