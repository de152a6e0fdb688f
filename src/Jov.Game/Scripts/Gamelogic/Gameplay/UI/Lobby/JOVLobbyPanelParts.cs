using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;

/// <summary>The authored objects of the lobby page, handed to <see cref="JOVLobbyPanelUIComponent.Configure"/>.</summary>
public sealed class JOVLobbyPanelParts
{
    /// <summary>Full-screen cover that takes all input while the trophy animation runs.</summary>
    public SceneObject? BlockBg { get; init; }

    /// <summary>The arena card; slides sideways on an arena change.</summary>
    public RectTransform? Holder { get; init; }

    /// <summary>Fades the arena card.</summary>
    public CanvasGroup? CanvasGroup { get; init; }

    /// <summary>Arena backdrops, one shown per arena (repeating when there are fewer than arenas).</summary>
    public SceneObject[] Stages { get; init; } = [];

    /// <summary>The match start button.</summary>
    public Button? StartButton { get; init; }

    /// <summary>Shown over the start button while a lower arena is shown.</summary>
    public SceneObject? DisableBattle { get; init; }

    /// <summary>Previous arena.</summary>
    public Button? LeftButton { get; init; }

    /// <summary>Next arena.</summary>
    public Button? RightButton { get; init; }

    /// <summary>Holder of the trophy bar; scaled and shaken.</summary>
    public RectTransform? SliderHolder { get; init; }

    /// <summary>The trophy bar.</summary>
    public Slider? Slider { get; init; }

    /// <summary>Trophies and goal.</summary>
    public Label? SliderText { get; init; }

    /// <summary>Arena number and name.</summary>
    public Label? ArenaNameText { get; init; }

    /// <summary>Trophies lost per lost match.</summary>
    public Label? LossTrophiesText { get; init; }

    /// <summary>Trophies won per won match.</summary>
    public Label? WinTrophiesText { get; init; }

    /// <summary>Icon of a won match's reward currency.</summary>
    public Image? RewardIcon { get; init; }

    /// <summary>Amount of a won match's reward.</summary>
    public Label? RewardText { get; init; }

    /// <summary>Coins effect, restarted when the lobby opens with a match result.</summary>
    public SceneObject? CoinsEffect { get; init; }

    /// <summary>Trophies effect, restarted when pending trophies are credited.</summary>
    public SceneObject? TrophiesEffect { get; init; }
}
