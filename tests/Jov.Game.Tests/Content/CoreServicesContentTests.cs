/*
 * Pins the shipped defaults of three online services: the time source, the sheet upload and the IP
 * lookup. Each test reads its config with a shared problem list and asserts that list is empty
 * before looking at any value, so an unreadable file is reported as such and not as a wrong
 * setting. Web addresses are checked for form only; nothing is contacted.
 */
using Jov.Game.Scripts.Core.Managers.Tools.Time;
using Jov.Game.Scripts.Core.Managers.Utils;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;

namespace Jov.Game.Tests.Content;

public sealed class CoreServicesContentTests
{
    [Fact]
    public void The_shipped_time_tuning_reads_the_device_clock_and_lists_one_web_source_of_each_kind()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVDateTimeConfig>("DateTimeConfig", problems);
        ShippedContent.AssertNone(problems);

        Assert.Equal(JOVURLType.None, config.ActiveURLType);
        // The sequence is compared in order, so reordering the sources fails as much as adding or
        // dropping one.
        Assert.Equal(
            new[] { JOVURLType.WorldTimeApi, JOVURLType.TimeApi, JOVURLType.GoogleScript },
            config.DateTimeConfigs!.Select(s => s.URLType));
        // TryCreate comes first because the scheme can only be read from an address that parsed.
        Assert.All(config.DateTimeConfigs!, s => Assert.True(
            Uri.TryCreate(s.URL, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, $"DateTimeConfig: '{s.URL}' of {s.URLType} is no https address. Fix it!"));
    }

    [Fact]
    public void The_shipped_sheet_tuning_is_off_and_names_its_three_form_fields()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVGoogleSheetConfig>("GoogleSheetConfig", problems);
        ShippedContent.AssertNone(problems);

        Assert.False(config.IsEnable);
        Assert.All(new[] { config.EntryFieldUid, config.EntryFieldEventName, config.EntryFieldEventData }, f => Assert.False(string.IsNullOrWhiteSpace(f)));
        // Two equal names would put two values under the same form field, so all three must
        // differ.
        Assert.Equal(3, new[] { config.EntryFieldUid, config.EntryFieldEventName, config.EntryFieldEventData }.Distinct().Count());
    }

    [Fact]
    public void The_shipped_ip_lookup_is_off_but_names_https_services_to_switch_on()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVIpLookupSettings>(JOVIpLookupSettings.KEY, problems);
        ShippedContent.AssertNone(problems);

        Assert.False(config.IsEnable);
        // The addresses must be usable even while the lookup is off, so that enabling it needs no
        // other edit.
        Assert.All(new[] { config.IpEchoUrl, config.GeolocationBaseUrl }, url => Assert.True(
            Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, $"{JOVIpLookupSettings.KEY}: '{url}' is no https address. Fix it!"));
        // The trailing slash lets a path segment be appended to the base address directly.
        Assert.EndsWith("/", config.GeolocationBaseUrl);
        Assert.InRange(config.TimeoutSeconds, 1, 60);
    }
}
