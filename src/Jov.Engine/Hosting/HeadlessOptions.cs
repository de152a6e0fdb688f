using Jov.Engine.Application;
using Jov.Engine.Audio;
using Jov.Engine.Rendering;

namespace Jov.Engine.Hosting;

/// <summary>Settings of a headless host.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Real seconds each frame lasts on the virtual clock.</summary>
    public double FrameDelta { get; init; } = 1.0 / 60.0;

    /// <summary>The data folder; a fresh temporary folder (deleted on dispose) when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>Version string reported to the game.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>Platform reported to the game.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxPlayer;

    /// <summary>Receives the web pages the game opens; a <see cref="NullUrlOpener"/> when null.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The sound device; a <see cref="SilentAudioDevice"/> when null (tests may pass one that records its calls).</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>Loads drawing assets ahead of time; null loads nothing (always done).</summary>
    public IAssetWarmup? AssetWarmup { get; init; }

    /// <summary>Rethrow exceptions caught in the frame after logging them (default: on, so tests fail loudly).</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>Seconds of game time one update step covers (see <see cref="EngineOptions.FixedStep"/>); null for one step per frame.</summary>
    public double? FixedStep { get; init; }
}
