using Jov.Engine.Application;
using Jov.Engine.Audio;
using Jov.Engine.Input;
using Jov.Engine.Rendering;
using Jov.Engine.Timing;

namespace Jov.Engine;

/// <summary>What a host plugs into the engine.</summary>
public sealed record EngineOptions
{
    /// <summary>Fixed application facts.</summary>
    public required ApplicationOptions Application { get; init; }

    /// <summary>The source of real time.</summary>
    public required IClockSource ClockSource { get; init; }

    /// <summary>Where the pointer is read from.</summary>
    public required IInputSource InputSource { get; init; }

    /// <summary>Text metrics.</summary>
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>The sound device.</summary>
    public IAudioDevice AudioDevice { get; init; } = new SilentAudioDevice();

    /// <summary>Loads drawing assets ahead of their first draw.</summary>
    public IAssetWarmup AssetWarmup { get; init; } = new NoAssetWarmup();

    /// <summary>Opens web pages.</summary>
    public IUrlOpener UrlOpener { get; init; } = new NullUrlOpener();

    /// <summary>
    /// Seconds of game time one update step covers, or null for one step of whatever length each
    /// drawn frame took. With a fixed step the game runs the same sequence of steps whatever the
    /// drawing rate, so a seeded match ends the same at 20 or 144 frames a second.
    /// </summary>
    public double? FixedStep { get; init; }
}
