namespace Jov.Engine.Raylib.Hosting;

/// <summary>Settings of the desktop window, its canvas and font, and of a scripted run.</summary>
public sealed record DesktopOptions
{
    /// <summary>The environment variable the desktop build reads <see cref="FrameLogPath"/> from.</summary>
    public const string FrameLogVariable = "JOV_FRAME_LOG";

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Jov";

    /// <summary>Initial window width in screen pixels.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Initial window height in screen pixels.</summary>
    public int WindowHeight { get; init; } = 960;

    /// <summary>Width of the render target everything is drawn into, in pixels.</summary>
    public int CanvasWidth { get; init; } = 1080;

    /// <summary>Height of the render target everything is drawn into, in pixels.</summary>
    public int CanvasHeight { get; init; } = 1920;

    /// <summary>The TrueType font all text is drawn with.</summary>
    public required string FontPath { get; init; }

    /// <summary>
    /// A folder of JSON content whose characters the font must also cover (searched recursively);
    /// ignored when null or missing.
    /// </summary>
    public string? TextFolder { get; init; }

    /// <summary>Further characters the font must cover (texts written in code).</summary>
    public string ExtraCharacters { get; init; } = "";

    /// <summary>The largest em size text is drawn at, in canvas units: font atlases up to it are loaded ahead.</summary>
    public float LargestFontSize { get; init; } = 200f;

    /// <summary>When set, the run asks to quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// When set, per-frame update, draw, present and wait times are written to this CSV file after
    /// the run (see <see cref="FrameTimeLog"/>).
    /// </summary>
    public string? FrameLogPath { get; init; }

    /// <summary>When set, the canvas of the last frame is written to this PNG file after the run.</summary>
    public string? ScreenshotPath { get; init; }
}
