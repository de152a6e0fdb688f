using System.Collections;
using Jov.Engine;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Desktop;

/// <summary>
/// For process checks only (--check-progress): once the game is loaded, makes progress through the
/// managers' own operations and prints a "check: ..." line after each step, so a test driving the
/// real executable knows what is stored when it signals or kills the process.
/// </summary>
public sealed class ProgressCheck : Behaviour
{
    /// <summary>Gems the last step earns; only queued, so only the quit commit stores them.</summary>
    public const int QUEUED_GEMS = 7;

    /// <summary>Adds the script on an object that outlives scene changes.</summary>
    public static void Install()
    {
        var holder = SceneObject.Create("ProgressCheck");
        Runtime.Scenes.MarkPersistent(holder);
        holder.AddComponent<ProgressCheck>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => StartRoutine(Script());

    private static IEnumerator Script()
    {
        Say($"pid {Environment.ProcessId}");
        yield return new WaitUntil(() => JOVGamelogic.Instance?.LeaderBoardRewardManager is not null);
        yield return null;
        var game = JOVGamelogic.Instance!;

        JOVMatchBooking.Win(game, 2);
        yield return Committed(nameof(JOVCombatData));
        Say("match booked");

        game.FirstWeekLoginManager!.TryClaimDayReward(1);
        yield return Committed(nameof(JOVFirstWeekLoginData));
        Say("reward claimed");

        game.ScoreManager!.ChangeScoreByAmount(JOVScoreType.Gem, QUEUED_GEMS);
        Say("progress queued");
    }

    // The step's record has left the queue and no commit is running: it is on disk.
    private static WaitUntil Committed(string typeName) => new(() =>
        JOVManager.Instance?.SaveDBManager is { IsUpdating: false } cloud && cloud.PendingUserDataSaves.All(p => p.TypeName != typeName));

    private static void Say(string what)
    {
        Console.Out.WriteLine("check: " + what);
        Console.Out.Flush();
    }
}
