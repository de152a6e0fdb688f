namespace Jov.Game.Scripts.Core.Components;

/// <summary>One line of the on-screen notice: who posted it, what it says, and until when (real seconds) it shows.</summary>
/// <param name="Key">The poster's key; a later post with the same key replaces this one.</param>
/// <param name="Text">Plain words for the player.</param>
/// <param name="Until">Real time since start-up at which it goes, or null while its poster keeps it.</param>
public sealed record JOVNoticeEntry(string Key, string Text, double? Until);
