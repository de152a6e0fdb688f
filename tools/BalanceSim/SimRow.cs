namespace Jov.Tools.BalanceSim;

/// <summary>A counted match of a job, with where the player stood after it.</summary>
/// <param name="Job">The job that played it.</param>
/// <param name="Index">0-based index among the job's counted matches.</param>
/// <param name="Match">The match.</param>
/// <param name="MaxArenaAfter">The highest arena reached after it.</param>
public sealed record SimRow(SimJob Job, int Index, MatchResult Match, int MaxArenaAfter);
