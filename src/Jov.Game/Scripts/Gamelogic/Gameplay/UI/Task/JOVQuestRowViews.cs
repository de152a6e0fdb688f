using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Task;

/// <summary>The authored parts of a task or achievement row; any of them may be left out.</summary>
public sealed class JOVQuestRowViews
{
    /// <summary>The look of the claim button while the reward can be claimed.</summary>
    public SceneObject? CanClaimReward { get; init; }

    /// <summary>The look of the claim button while it cannot.</summary>
    public SceneObject? CanNotClaimReward { get; init; }

    /// <summary>Holds the claim button; hidden once the row is completed.</summary>
    public SceneObject? RewardButtonHolder { get; init; }

    /// <summary>The completed mark.</summary>
    public SceneObject? Completed { get; init; }

    /// <summary>The claim button.</summary>
    public Button? RewardButton { get; init; }

    /// <summary>The title.</summary>
    public Label? TitleText { get; init; }

    /// <summary>"progress/goal".</summary>
    public Label? ProgressionText { get; init; }

    /// <summary>The reward amount.</summary>
    public Label? ScoreTypeRewardText { get; init; }

    /// <summary>The progress bar, 0 to 1.</summary>
    public Slider? ProgressionSlider { get; init; }

    /// <summary>The reward's currency icon.</summary>
    public Image? ScoreTypeRewardImage { get; init; }
}
