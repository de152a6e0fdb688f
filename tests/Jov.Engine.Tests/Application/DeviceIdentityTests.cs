/*
 * Checks that a device identifier is 32 lowercase hex digits, is stored in the data folder and is
 * read back by a later host. Each test starts a real headless host on a temporary folder, because
 * the identifier is reached through the host's application services.
 */
using Jov.Engine.Hosting;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Application;

public sealed class DeviceIdentityTests
{
    [Fact]
    public void Identifier_is_kept_across_runs_on_the_same_data_folder()
    {
        using var folder = new TempFolder();
        string first;
        // The first host is disposed before the second starts, so the two can share the identifier
        // only through the folder.
        using (var host = new HeadlessHost(new HeadlessOptions { DataPath = folder.Path }))
        {
            first = host.Context.App.DeviceUniqueIdentifier;
        }

        using var again = new HeadlessHost(new HeadlessOptions { DataPath = folder.Path });

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again.Context.App.DeviceUniqueIdentifier);
    }

    /// <summary>
    /// The last row has the right length but ends in Z, so checking the length alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("0123456789abcdef0123456789abcdeZ")]
    public void Damaged_identifier_file_is_replaced(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("device-id"), content);

        using var host = new HeadlessHost(new HeadlessOptions { DataPath = folder.Path });

        var id = host.Context.App.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The file must hold exactly the identifier that was handed out, with no line break, or
        // the next run would see another one.
        Assert.Equal(id, File.ReadAllText(folder.File("device-id")));
    }
}
