/*
 * Runs headless hosts to check that engine state belongs to the current flow and not to the
 * process. The slots are static, so the tasks share the same slot objects and only the values
 * differ per host. One test runs two hosts at once, held in step by a barrier; the other runs them
 * one after the other.
 */
using Jov.Engine.Hosting;

namespace Jov.Engine.Tests;

public class ContextSlotTests
{
    private static readonly ContextSlot<string> Name = new();
    private static readonly ContextSlot<List<int>> Numbers = new();

    [Fact]
    public async Task Two_hosts_side_by_side_each_see_their_own_engine_and_slot_values()
    {
        // Each Run signals twice, after writing its slots and after reading them, so neither host
        // is disposed while the other still reads.
        using var meeting = new Barrier(2);

        (bool OwnEngine, string? Name, int Count) Run(string name, int count)
        {
            using var host = new HeadlessHost();
            Name.Value = name;
            for (var i = 0; i < count; i++)
            {
                Numbers.GetOrCreate(static () => []).Add(i);
            }
            // Both hosts are alive now: neither may see the other's values.
            meeting.SignalAndWait();
            host.Step();
            var seen = (ReferenceEquals(Runtime.Current, host.Context), Name.Value, Numbers.GetOrCreate(static () => []).Count);
            meeting.SignalAndWait();
            return seen;
        }

        var first = Task.Run(() => Run("first", 2));
        var second = Task.Run(() => Run("second", 5));

        Assert.Equal((true, "first", 2), await first);
        Assert.Equal((true, "second", 5), await second);
    }

    [Fact]
    public void A_new_host_starts_with_empty_slots_and_a_disposed_one_leaves_its_flow_without_an_engine()
    {
        using (var host = new HeadlessHost())
        {
            Name.Value = "old";
            Assert.Equal("old", Name.Value);
        }
        Assert.Null(Runtime.TryCurrent);
        Assert.Null(Name.Value);

        using var fresh = new HeadlessHost();
        Assert.Null(Name.Value);
    }
}
