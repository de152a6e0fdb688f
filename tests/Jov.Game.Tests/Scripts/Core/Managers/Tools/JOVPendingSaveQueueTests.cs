/*
 * Checks which saves wait in the queue before, during and after an update. Send hands out a batch,
 * saves may arrive while it is in flight, and Ended reports the result with that same batch. Queue
 * and Describe turn short text such as "A1 B2" into saves and back.
 */
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public class JOVPendingSaveQueueTests
{
    [Fact]
    public void A_new_save_replaces_the_records_waiting_value_in_its_place()
    {
        var queue = new JOVPendingSaveQueue();

        // A2 takes the place of A1 and B2 that of B1, so C1 stays last although it was saved
        // before B2.
        Queue(queue, "A1 B1 A2 C1 B2");

        Assert.Equal("A2 B2 C1", Describe(queue));
    }

    [Theory]
    // saved before the send, saved while the update is in flight, the update went through, left waiting
    [InlineData("A1 B1", "", true, "")]
    [InlineData("A1 B1", "", false, "A1 B1")]
    [InlineData("A1 B1", "A2", true, "A2")]
    [InlineData("A1 B1", "A2", false, "B1 A2")]
    [InlineData("A1", "A2 A3", true, "A3")]
    [InlineData("A1", "A2 A3", false, "A3")]
    [InlineData("A1", "B1", false, "A1 B1")]
    public void After_an_update_only_the_newest_value_of_each_record_not_yet_stored_waits(
        string beforeSend, string inFlight, bool succeeded, string waiting)
    {
        var queue = new JOVPendingSaveQueue();
        Queue(queue, beforeSend);

        var batch = queue.Send();
        Queue(queue, inFlight);
        // On failure the batch goes back ahead of newer saves, minus records saved again
        // meanwhile: A1 B1 with A2 in flight leaves B1 A2. On success only the in-flight saves
        // remain.
        queue.Ended(batch, succeeded);

        Assert.Equal(waiting, Describe(queue));
        Assert.Equal(waiting, string.Join(" ", queue.Send().Entries.Select(e => e.TypeName + e.Json)));
    }

    [Fact]
    public void A_backup_goes_with_every_update_until_one_has_gone_through()
    {
        var queue = new JOVPendingSaveQueue();
        // With nothing saved the batch is empty; a backup alone is enough to make it worth
        // sending.
        Assert.True(queue.Send().IsEmpty);
        queue.KeepBackup("backup/u/A_1", "raw A");

        var failed = queue.Send();
        Assert.False(failed.IsEmpty);
        queue.Ended(failed, succeeded: false);
        var stored = queue.Send();
        // Kept after the batch was taken, so the success of that batch must not drop it.
        queue.KeepBackup("backup/u/B_2", "raw B");
        queue.Ended(stored, succeeded: true);

        Assert.Equal("backup/u/A_1", Assert.Single(stored.Backups).Key);
        Assert.Equal(["backup/u/B_2"], queue.Backups.Keys);
    }

    // "A1 B2": record A with text "1", then record B with text "2".
    private static void Queue(JOVPendingSaveQueue queue, string saves)
    {
        // The first character is the record and the rest its text, so names must be one letter
        // long. Empty text queues nothing.
        foreach (var save in saves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            queue.Enqueue(new JOVPendingSave(save[..1], save[1..]));
        }
    }

    private static string Describe(JOVPendingSaveQueue queue) => string.Join(" ", queue.Select(e => e.TypeName + e.Json));
}
