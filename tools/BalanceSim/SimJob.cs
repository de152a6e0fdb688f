namespace Jov.Tools.BalanceSim;

/// <summary>One seed's run: a fresh data folder and player, played by one process.</summary>
/// <param name="Mode">What is played.</param>
/// <param name="Arena">The arena of an <see cref="SimMode.Arena"/> run; ignored otherwise.</param>
/// <param name="Policy">How the player picks cards.</param>
/// <param name="Seed">Seeds the game's random and the policy's.</param>
/// <param name="Matches">Matches counted (lobby matches of a climb).</param>
/// <param name="Warmup">Matches played first and not counted (arena runs).</param>
public sealed record SimJob(SimMode Mode, int Arena, PickPolicy Policy, int Seed, int Matches, int Warmup)
{
    /// <summary>The job as command-line arguments of a worker.</summary>
    public string ToArguments() => $"--worker {Mode} {Arena} {Policy} {Seed} {Matches} {Warmup}";

    /// <summary>Reads what <see cref="ToArguments"/> wrote (after "--worker").</summary>
    public static SimJob Parse(IReadOnlyList<string> args) => new(
        Enum.Parse<SimMode>(args[0]), int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), Enum.Parse<PickPolicy>(args[2]),
        int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture),
        int.Parse(args[5], System.Globalization.CultureInfo.InvariantCulture));
}
