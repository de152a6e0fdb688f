/*
 * Checks how quest rows are sorted among their siblings, using bare rows in a headless host with
 * no game loaded. Each case creates rows from a flag string, applies the order, and reads the
 * names back from the parent.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Task;

public sealed class JOVQuestRowOrderTests
{
    private sealed class Row : Behaviour
    {
        public bool Claimable { get; init; }

        public bool Completed { get; init; }
    }

    [Theory]
    // flags per row in creation order: c = claimable, d = completed, - = neither -> sibling order
    [InlineData("d,c,-,c", "2,4,3,1")]
    [InlineData("-,-,-", "1,2,3")]
    [InlineData("d,d,c", "3,2,1")]
    [InlineData("c,d,c,-", "1,3,4,2")]
    public void Claimable_rows_go_first_in_config_order_and_completed_rows_last_earliest_lowest(string flags, string expected)
    {
        using var host = new HeadlessHost();
        var holder = SceneObject.Create("Content");
        // Rows are named by their creation position from 1. For "d,c,-,c" the claimable 2 and 4
        // lead, 3 follows, and completed 1 ends: "2,4,3,1". Two completed rows swap places, so
        // "d,d,c" gives "3,2,1".
        var rows = flags.Split(',').Select((f, i) =>
            SceneObject.Create((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), holder)
                .AddComponent(new Row { Claimable = f == "c", Completed = f == "d" })).ToList();

        JOVQuestRowOrder.Apply(rows, r => r.Claimable, r => r.Completed);

        Assert.Equal(expected, string.Join(",", holder.Transform.Children.Select(c => c.Owner.Name)));
    }
}
