using System.Numerics;
using Jov.Engine.Tweening;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

/// <summary>A UI burst: its child images fly out from the centre to their authored places and fade.</summary>
public sealed class JOVParticleImageUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds one burst takes.</summary>
    public const float BURST_DURATION = 0.9f;

    private readonly List<(Image Image, Vector2 Target)> _particles = [];

    /// <summary>Number of times the burst was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Sets the images of the burst; each flies to where it was authored.</summary>
    public void Configure(IEnumerable<Image> particles)
    {
        _particles.Clear();
        foreach (var image in particles)
        {
            _particles.Add((image, image.Owner.RectTransform!.AnchoredPosition));
        }
    }

    /// <summary>Plays the burst from its start.</summary>
    public void Play()
    {
        PlayCount++;
        foreach (var (image, target) in _particles)
        {
            var rect = image.Owner.RectTransform!;
            Tweens.Kill(rect);
            Tweens.Kill(image);
            rect.AnchoredPosition = Vector2.Zero;
            image.Color = image.Color.WithAlpha(1f);
            rect.TweenAnchoredPosition(target, BURST_DURATION * 0.6f).SetEase(Ease.OutQuad);
            image.TweenAlpha(0f, BURST_DURATION).SetEase(Ease.InQuad);
        }
    }
}
