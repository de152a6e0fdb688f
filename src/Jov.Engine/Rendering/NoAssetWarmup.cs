using Jov.Engine.Audio;

namespace Jov.Engine.Rendering;

/// <summary>The warm-up of a host that draws nothing ahead of time (headless): always done.</summary>
public sealed class NoAssetWarmup : IAssetWarmup
{
    /// <inheritdoc />
    public void Enqueue(Texture texture)
    {
    }

    /// <inheritdoc />
    public void Enqueue(AudioClip clip)
    {
    }

    /// <inheritdoc />
    public float Progress => 1f;

    /// <inheritdoc />
    public bool IsDone => true;
}
