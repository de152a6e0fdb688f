namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One group of main-menu tutorial steps; its first entry is where a resumed tutorial restarts.</summary>
public sealed class MainMenuTutorialStep
{
    /// <summary>Step numbers of the group, first the restart point.</summary>
    public List<int> MainMenuTutorialGroup = new();
}
