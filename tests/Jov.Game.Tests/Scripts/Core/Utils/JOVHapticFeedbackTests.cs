/*
 * Checks that JOVHapticFeedback.DoHapticFeedback turns a haptic type into one impact on the
 * IHapticDevice found in the runtime's services. RecordingMotor stands in for the hardware and is
 * registered once the GameTestHost is up, so the order of its list shows which calls reached it.
 */
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVHapticFeedbackTests
{
    private sealed class RecordingMotor : IHapticDevice
    {
        public List<HapticStrength> Played { get; } = new();

        public void Impact(HapticStrength strength) => Played.Add(strength);
    }

    [Fact]
    public void Each_strength_plays_its_impact_and_other_values_nothing()
    {
        using var game = new GameTestHost();
        var motor = new RecordingMotor();
        Runtime.Current.Services.Register<IHapticDevice>(motor);

        JOVHapticFeedback.DoHapticFeedback(ZUMHapticType.Heavy);
        JOVHapticFeedback.DoHapticFeedback(ZUMHapticType.Light);
        // Four calls but three expected impacts: a value outside the named strengths must pass
        // silently, without throwing.
        JOVHapticFeedback.DoHapticFeedback((ZUMHapticType)7);
        JOVHapticFeedback.DoHapticFeedback(ZUMHapticType.Medium);

        Assert.Equal(new[] { HapticStrength.Heavy, HapticStrength.Light, HapticStrength.Medium }, motor.Played);
    }

    [Fact]
    public void Without_a_motor_nothing_happens()
    {
        using var game = new GameTestHost();
        JOVHapticFeedback.DoHapticFeedback(ZUMHapticType.Heavy);
    }
}
