using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>What the player is told about the game's saves, in one place so every store says it the same way.</summary>
public static class JOVStorageNotices
{
    /// <summary>Key of the line told once when a saved record could not be read.</summary>
    public const string UNREADABLE_KEY = "storage.unreadable";

    /// <summary>Key of the line kept while progress waits for a commit that keeps failing.</summary>
    public const string UNSAVED_KEY = "storage.unsaved";

    /// <summary>Key of the line kept while the last write of a device record failed.</summary>
    public const string UNSAVED_LOCAL_KEY = "storage.unsaved-local";

    /// <summary>Told once per run when any saved record could not be read and was copied aside.</summary>
    public const string UNREADABLE_TEXT = "Some saved progress could not be read. It was kept aside and the game goes on without it.";

    /// <summary>The line kept while commits fail: what went wrong, in the player's words.</summary>
    public static string UnsavedText(IEnumerable<string> errors)
    {
        var all = string.Join(" ", errors);
        string reason;
        if (Has(all, "disk is full") || Has(all, "no space left") || Has(all, "not enough space"))
        {
            reason = "the disk is full";
        }
        else if (Has(all, "readonly") || Has(all, "read-only") || Has(all, "access to the path") || Has(all, "permission denied"))
        {
            reason = "the save folder cannot be written";
        }
        else if (Has(all, "locked") || Has(all, "busy"))
        {
            reason = "the save file is in use by another program";
        }
        else
        {
            reason = "the save could not be written";
        }
        return $"Progress not saved: {reason}. The game keeps trying.";
    }

    private static bool Has(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);

    /// <summary>Key of the line told when the save database was damaged and a new one started.</summary>
    public const string DAMAGED_DATABASE_KEY = "storage.damaged-database";

    /// <summary>Told when the save database could not be read at all.</summary>
    public const string DAMAGED_DATABASE_TEXT = "The saved game could not be read: its file was damaged. It was kept aside and a new one was started.";

    /// <summary>Tells the player that the save database was kept aside and a new one started.</summary>
    public static void TellDamagedDatabase() => JOVNotice.Tell(DAMAGED_DATABASE_KEY, DAMAGED_DATABASE_TEXT);

    /// <summary>Tells the player, once per run, that saved progress was kept aside.</summary>
    public static void TellUnreadable() => JOVNotice.Tell(UNREADABLE_KEY, UNREADABLE_TEXT);
}
