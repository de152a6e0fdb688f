using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.WinLose;

/// <summary>The authored parts of a win or lose panel.</summary>
public sealed class JOVResultPanelParts
{
    /// <summary>Full-screen cover shown when the player leaves.</summary>
    public SceneObject? BlackImage { get; init; }

    /// <summary>The panel, shown when the result arrives.</summary>
    public SceneObject? Panel { get; init; }

    /// <summary>Back to the main menu.</summary>
    public Button? ReturnButton { get; init; }

    /// <summary>Holds the trophies text; hidden until every reward row is shown.</summary>
    public SceneObject? TrophiesHolder { get; init; }

    /// <summary>The trophies won or lost.</summary>
    public Label? TrophiesText { get; init; }

    /// <summary>Parent of the reward rows.</summary>
    public SceneObject? ScoreRewardHolder { get; init; }
}
