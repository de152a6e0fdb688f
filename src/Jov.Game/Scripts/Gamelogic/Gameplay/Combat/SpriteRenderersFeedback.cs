using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// The toolkit's sprite-renderer feedback applied to more renderers: every tint, flip and turn of the
/// bound renderer is applied to each existing entry of <see cref="AdditionalRenderers"/> too, so one
/// feedback drives a figure made of several sprites. Empty entries are skipped.
/// </summary>
public sealed class SpriteRenderersFeedback : SpriteRendererFeedback
{
    /// <summary>Further renderers changed with the bound one; entries may be empty.</summary>
    public List<SpriteRenderer?> AdditionalRenderers { get; set; } = [];

    /// <inheritdoc />
    protected override void CustomRestoreInitialValues()
    {
        if (!CanPlay)
        {
            return;
        }
        foreach (var renderer in AllRenderers())
        {
            renderer.Color = InitialColor;
            renderer.FlipX = InitialFlipX;
            renderer.FlipY = InitialFlipY;
        }
    }

    /// <inheritdoc />
    protected override void Flip()
    {
        base.Flip();
        // Plain loops over the list in the per-play hooks: an iterator would be made at every hit.
        foreach (var renderer in AdditionalRenderers)
        {
            if (!Component.Exists(renderer))
            {
                continue;
            }
            if (FlipX)
            {
                renderer!.FlipX = !renderer.FlipX;
            }
            if (FlipY)
            {
                renderer!.FlipY = !renderer.FlipY;
            }
        }
    }

    /// <inheritdoc />
    protected override void Turn(bool status)
    {
        base.Turn(status);
        foreach (var renderer in AdditionalRenderers)
        {
            if (Component.Exists(renderer))
            {
                renderer!.Enabled = status;
            }
        }
    }

    /// <inheritdoc />
    // Called on every frame of a tint: a plain loop, so no iterator is made each time.
    protected override void ApplyColor(Color color)
    {
        base.ApplyColor(color);
        foreach (var renderer in AdditionalRenderers)
        {
            if (Component.Exists(renderer))
            {
                renderer!.Color = color;
            }
        }
    }

    private IEnumerable<SpriteRenderer> AllRenderers()
    {
        if (HasRenderer)
        {
            yield return BoundSpriteRenderer!;
        }
        foreach (var renderer in Additional())
        {
            yield return renderer;
        }
    }

    private IEnumerable<SpriteRenderer> Additional()
    {
        foreach (var renderer in AdditionalRenderers)
        {
            if (Component.Exists(renderer))
            {
                yield return renderer!;
            }
        }
    }
}
