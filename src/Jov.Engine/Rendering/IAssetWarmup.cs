namespace Jov.Engine.Rendering;

/// <summary>
/// Loads drawing assets before their first draw, a slice per frame, so a screen never waits on a
/// load when it first shows something. The game queues what its scenes use while a loading screen
/// is up and waits for <see cref="IsDone"/> before leaving it.
/// </summary>
public interface IAssetWarmup
{
    /// <summary>Queues an image to be loaded (a texture already loaded or queued is ignored).</summary>
    void Enqueue(Texture texture);

    /// <summary>Share of the queued work done, 0 to 1; 1 when nothing waits.</summary>
    float Progress { get; }

    /// <summary>True when everything queued is loaded.</summary>
    bool IsDone { get; }
}
