using Microsoft.Extensions.Time.Testing;

namespace Jov.Game.Tests.Support;

/// <summary>Device clocks for tests: the game reads the device's local time through a <see cref="TimeProvider"/>.</summary>
internal static class DeviceClock
{
    /// <summary>A clock standing at <paramref name="local"/> until the test moves it, on a machine whose local time is UTC.</summary>
    public static FakeTimeProvider StandingAt(DateTime local)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    /// <summary>Moves the clock on to <paramref name="local"/> (a fake clock never goes back).</summary>
    public static void MoveTo(this FakeTimeProvider clock, DateTime local) =>
        clock.SetUtcNow(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), TimeSpan.Zero));
}
