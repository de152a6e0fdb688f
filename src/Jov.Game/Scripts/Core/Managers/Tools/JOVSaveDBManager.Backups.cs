// Unreadable stored texts: each kept in a backup slot of its own before any write can replace it, and reported once.
using System.Security.Cryptography;
using System.Text;

namespace Jov.Game.Scripts.Core.Managers.Tools;

public sealed partial class JOVSaveDBManager
{
    private void KeepUnreadable(string backupBase, string queueBase, string name, string raw, string? reason)
    {
        var backupPath = KeepBackup(backupBase, queueBase, name, raw);
        if (!_reportedBackups.Add(backupPath))
        {
            return;
        }
        Crash?.LogException(
            $"Cloud record {name} of user {_userId} does not parse ({reason}); its text is kept under {backupPath} and the owner starts from defaults.");
        JOVStorageNotices.TellUnreadable();
    }

    // Each distinct text gets a slot of its own, so a later fault of the same record never replaces
    // an earlier backup; the same text twice lands in the same slot.
    private string KeepBackup(string backupBase, string queueBase, string name, string raw)
    {
        var backupPath = $"{backupBase}/{_userId}/{BackupName(name, raw)}";
        QueueOf(queueBase).KeepBackup(backupPath, raw);
        return backupPath;
    }

    /// <summary>The backup entry name of <paramref name="raw"/> stored for record <paramref name="name"/>: the name and a digest of the text.</summary>
    public static string BackupName(string name, string raw) =>
        name + "_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(raw)))[..16];
}
