using Jov.Engine.Audio;

namespace Jov.Engine.Rendering;

/// <summary>
/// Loads drawing assets and sounds before their first use, a slice per frame, so a screen never
/// waits on a load when it first shows or plays something. The game queues what its scenes use while a loading screen
/// is up and waits for <see cref="IsDone"/> before leaving it.
/// </summary>
public interface IAssetWarmup
{
    /// <summary>Queues an image to be loaded (a texture already loaded or queued is ignored).</summary>
    void Enqueue(Texture texture);

    /// <summary>Queues a whole (not streamed) sound clip to be loaded on the sound device.</summary>
    void Enqueue(AudioClip clip);

    /// <summary>Share of the queued work done, 0 to 1; 1 when nothing waits.</summary>
    float Progress { get; }

    /// <summary>True when everything queued is loaded.</summary>
    bool IsDone { get; }
}
