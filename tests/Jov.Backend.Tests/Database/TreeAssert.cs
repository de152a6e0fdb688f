using Jov.Backend.Database;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Tests.Database;

/// <summary>Reads and writes that must succeed, so a test states only what it checks.</summary>
internal static class TreeAssert
{
    public static async Task Updated(ITreeDatabase db, Dictionary<string, JToken?> updates)
    {
        var result = await db.UpdateAsync(updates);
        Assert.True(result.Succeeded, string.Join("; ", result.Errors));
    }

    public static async Task<DataSnapshot> Read(ITreeDatabase db, string path)
    {
        var result = await db.GetAsync(path);
        Assert.True(result.Succeeded, string.Join("; ", result.Errors));
        return result.Snapshot;
    }
}
