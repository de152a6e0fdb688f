using Jov.Engine.Feedbacks;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// Keeps a step's pointer moving while the step is shown: plays its idle loops each time it is
/// enabled (a player stops by itself when hidden). The loops should run on real time, as a step
/// often stands with the game stopped.
/// </summary>
public sealed class JOVTutorialHintUIComponent : JOVLogicMonoBehaviour
{
    private FeedbackPlayer[] _loops = [];

    /// <summary>The idle loops.</summary>
    public IReadOnlyList<FeedbackPlayer> Loops => _loops;

    /// <summary>Sets the loops; call before the hint is first shown.</summary>
    public void Configure(params FeedbackPlayer[] loops) => _loops = loops ?? [];

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        foreach (var loop in _loops)
        {
            loop?.PlayFeedbacks();
        }
    }
}
