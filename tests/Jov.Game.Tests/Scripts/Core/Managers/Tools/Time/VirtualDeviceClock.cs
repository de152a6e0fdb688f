using Jov.Engine;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>
/// The device clock of a test: a start the test may set back or forth (as a player changing the
/// system clock) plus the engine's (virtual) real time, on a machine whose local time is UTC.
/// </summary>
internal sealed class VirtualDeviceClock(DateTime start) : TimeProvider
{
    public DateTime Start { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() =>
        new(DateTime.SpecifyKind(Start.AddSeconds(Runtime.Time.RealtimeSinceStartup), DateTimeKind.Unspecified), TimeSpan.Zero);
}
