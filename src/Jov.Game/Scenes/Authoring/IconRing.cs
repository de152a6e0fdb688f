using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel;

namespace Jov.Game.Scenes.Authoring;

/// <summary>A ring of one icon played as a particle burst: every other piece sits nearer the middle, so the ring reads as many.</summary>
public static class IconRing
{
    /// <summary>
    /// <paramref name="count"/> pieces of <paramref name="size"/> under <paramref name="holder"/>, around
    /// <paramref name="centre"/> at <paramref name="radius"/> (odd pieces at <paramref name="innerShare"/> of it).
    /// </summary>
    public static JOVParticleImageUIComponent Build(SceneObject holder, Sprite? sprite, int count, float size, float radius, float innerShare, Vector2 centre)
    {
        var pieces = new List<Image>();
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var offset = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius * (i % 2 == 0 ? 1f : innerShare));
            var piece = UiBuilder.Placed(holder, "Piece" + i, new Vector2(0.5f, 0.5f), new Vector2(size, size), offset);
            pieces.Add(UiBuilder.Icon(piece, sprite));
        }
        var particle = holder.AddComponent<JOVParticleImageUIComponent>();
        particle.Configure(pieces);
        return particle;
    }
}
