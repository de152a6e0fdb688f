/*
 * Pins the numbers behind JOVEventName, so that inserting, removing or reordering a member fails a
 * test when it shifts a value.
 */
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public class JOVEventNameTests
{
    [Theory]
    [InlineData(JOVEventName.None, 0)]
    [InlineData(JOVEventName.OnApplicationQuit, 1)]
    [InlineData(JOVEventName.OnAddScoreType, 10)]
    [InlineData(JOVEventName.UpdateSummonButtons, 30)]
    [InlineData(JOVEventName.OnStartBattle, 41)]
    [InlineData(JOVEventName.OnDoingUnlockMoreInfoCard, 46)]
    public void Values_are_fixed(JOVEventName name, int value) => Assert.Equal(value, (int)name);

    [Fact]
    public void Values_run_without_gaps_from_0_to_46()
    {
        // GetValues returns the values sorted and repeats shared ones, so a duplicate fails here
        // as a gap does. Range takes a count: 47 numbers end at 46.
        var values = Enum.GetValues<JOVEventName>().Select(v => (int)v).ToArray();
        Assert.Equal(Enumerable.Range(0, 47), values);
    }
}
