using System.Numerics;
using Jov.Engine.Animation;
using Jov.Engine.Feedbacks;
using Jov.Engine.Scenes;

namespace Jov.Game.Scenes.Battle;

/// <summary>The feedback played when a round's fight is decided: a short shake of the battle camera.</summary>
public static class WinFeedbackBuilder
{
    /// <summary>Length of the shake in seconds.</summary>
    public const float Duration = 0.45f;

    /// <summary>Builds the feedback under <paramref name="parent"/>, shaking <paramref name="camera"/>.</summary>
    public static FeedbackPlayer Build(SceneObject parent, Transform camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var player = SceneObject.Create("WinFeedback", parent).AddComponent(new FeedbackPlayer());
        player.Add(new PositionFeedback
        {
            Target = camera,
            Offset = new Vector3(0.16f, 0.1f, 0f),
            Duration = Duration,
            // A wiggle that dies out and ends where it began.
            Curve = new AnimationCurve(
                new Keyframe(0f, 0f),
                new Keyframe(0.15f, 1f),
                new Keyframe(0.3f, -0.8f),
                new Keyframe(0.45f, 0.6f),
                new Keyframe(0.62f, -0.4f),
                new Keyframe(0.8f, 0.2f),
                new Keyframe(1f, 0f)),
        });
        return player;
    }
}
