using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Jov.Engine.Application;
using Jov.Engine.Hosting;
using Jov.Engine.Raylib.Rendering;
using Jov.Engine.Raylib.Rendering.Retained;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Runs the game in a desktop window. Each frame is laid out on a fixed-size canvas (1080x1920 by
/// default), drawn scaled to the window's size and shown with letterboxing; the mouse is mapped
/// back into canvas units. Minimising the window pauses the application and restoring resumes it
/// (losing focus does neither); closing the window asks the game to quit.
/// </summary>
public sealed class DesktopHost : GameHost
{
    // Main-thread time a frame may spend on loading ahead, at most: it takes only the frame's spare time.
    private static readonly TimeSpan WarmupBudget = TimeSpan.FromMilliseconds(16);

    // What showing a frame is reckoned to take after its drawing (the swap, on a software renderer too).
    private static readonly TimeSpan PresentAllowance = TimeSpan.FromMilliseconds(4);

    private readonly DesktopOptions _options;
    private readonly DesktopDevices _devices;
    private readonly RaylibTextureCache _textures;
    private readonly RaylibAssetWarmup _warmup;
    private readonly RaylibRenderer _renderer;
    private readonly RecordingRenderer _recorder;
    private readonly RetainedCanvas _retained;
    private readonly RaylibCanvasBackend _backend;
    private readonly FramePacing _pacing;
    private readonly FrameTimeLog? _frameLog;
    private long _frameStarted;
    private long _drawStarted;
    private long _drawEnded;
    private long _presentEnded;
    private int _framesRun;
    private bool _lastFrameRetained;
    private bool _disposed;

    /// <summary>
    /// Opens the window and starts the engine. Throws <see cref="WindowUnavailableException"/> when
    /// no window can be opened (nothing is left open then).
    /// </summary>
    public DesktopHost(ApplicationOptions application, DesktopOptions options)
        : this(application, options, DesktopDevices.Open(options))
    {
    }

    private DesktopHost(ApplicationOptions application, DesktopOptions options, DesktopDevices devices)
        : base(devices.ToEngineOptions(application))
    {
        _options = options;
        _devices = devices;
        _textures = devices.Textures;
        _textures.Log = Context.Log;
        devices.Font.Log = Context.Log;
        _warmup = devices.Warmup;
        _warmup.EnqueueFontSizes(options.LargestFontSize, devices.Canvas.PixelsPerUnit);
        _renderer = new RaylibRenderer(devices.Font, _textures, devices.Canvas.Size);
        _recorder = new RecordingRenderer(devices.Canvas.Size, texture => _textures.TryGet(texture, out var loaded) ? loaded.Id : 0u);
        _backend = new RaylibCanvasBackend(devices.Canvas, _renderer);
        _retained = new RetainedCanvas(devices.Font.Measurer);
        _frameLog = options.FrameLogPath is string log ? new FrameTimeLog(log) : null;
        _pacing = new FramePacing(selfPaced: _frameLog is not null);
    }

    /// <summary>Frames run so far.</summary>
    public int FramesRun => _framesRun;

    /// <summary>True when the pointer's button edges are counted as the window's events arrive (a quick tap is never lost).</summary>
    internal bool CountsEveryPointerEdge => _devices.Input.CountsEveryEdge;

    /// <summary>Size of the canvas layout in canvas units (it is drawn at the window's size).</summary>
    public Vector2 CanvasSize => _devices.Canvas.Size;

    /// <summary>
    /// Runs frames until the application has quit, writes the screenshot if one was asked for, then
    /// releases the window, the font, every texture and the sound device. Missing glyphs and a
    /// missing sound device are logged first, so listeners added after construction see them.
    /// </summary>
    public void Run()
    {
        try
        {
            ReportDevices();
            while (!HasQuit)
            {
                // Asked before the last frame, so the run ends after exactly that many frames when nothing defers the quit.
                if (_options.Frames is int frames && _framesRun >= frames - 1)
                {
                    RequestQuit();
                }
                RunWindowFrame();
            }
            if (_options.ScreenshotPath is string path)
            {
                SaveScreenshot(path);
            }
            _frameLog?.Write();
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>
    /// Runs one frame as <see cref="Run"/> does (window events, the frame, its log line). For a
    /// harness that drives the game between frames; <see cref="Run"/> then finishes the run.
    /// </summary>
    public void RunWindowFrame()
    {
        PollWindow();
        _frameStarted = Stopwatch.GetTimestamp();
        RunFrame();
        LogFrame();
        _framesRun++;
    }

    /// <summary>
    /// False draws an empty canvas (cleared, shown, no layer drawn): the floor a frame's drawing is
    /// measured against. Only for measuring; the game never turns it off.
    /// </summary>
    public bool DrawsLayers { get; set; } = true;

    /// <summary>
    /// True (the default) records each frame and draws what stayed the same since the last frames
    /// from a cached image (<see cref="RetainedCanvas"/>); false draws every call as it is made.
    /// </summary>
    public bool RetainsDrawing { get; set; } = true;

    /// <summary>The retained canvas, for measuring how much of a screen it keeps.</summary>
    internal RetainedCanvas Retained => _retained;

    /// <inheritdoc />
    protected override void Draw()
    {
        if (_devices.Canvas.Resize(_devices.Window.Size))
        {
            _warmup.EnqueueFontSizes(_options.LargestFontSize, _devices.Canvas.PixelsPerUnit);
        }
        // Loading ahead is logged as part of the frame's update, not of its drawing.
        _warmup.Step(WarmupSlice());
        _drawStarted = Stopwatch.GetTimestamp();
        _lastFrameRetained = RetainsDrawing && DrawsLayers;
        if (_lastFrameRetained)
        {
            DrawRetained();
            _drawEnded = Stopwatch.GetTimestamp();
            _devices.Canvas.EndWindow();
        }
        else
        {
            DrawImmediate();
            _drawEnded = Stopwatch.GetTimestamp();
            _devices.Canvas.Present();
        }
        _presentEnded = Stopwatch.GetTimestamp();
    }

    // The time left in this frame once its update and (reckoned as last frame's) its drawing are done:
    // the start-up's steps that count frames are not slowed by loading ahead, which fills the frames
    // that wait. A frame with none to spare still loads one item, so loading always goes on.
    private TimeSpan WarmupSlice() => _pacing.FrameRate is int rate
        ? FramePacing.SpareTime(rate, Stopwatch.GetElapsedTime(_frameStarted) + Stopwatch.GetElapsedTime(_drawStarted, _drawEnded) + PresentAllowance, WarmupBudget)
        : WarmupBudget;

    internal void SaveScreenshot(string path)
    {
        if (_lastFrameRetained)
        {
            // That frame went straight to the window: the same calls drawn whole into the canvas texture.
            _devices.Canvas.BeginDraw();
            _renderer.BeginFrame(_devices.Canvas.PixelsPerUnit);
            _retained.PlayLast(_renderer);
            _renderer.EndFrame();
            _devices.Canvas.EndDraw();
        }
        _devices.Canvas.SaveScreenshot(path);
    }

    // Leaves the retained canvas as it was: its cache texture and last frame are untouched by this path.
    private void DrawImmediate()
    {
        _devices.Canvas.BeginDraw();
        _renderer.BeginFrame(_devices.Canvas.PixelsPerUnit);
        try
        {
            if (DrawsLayers)
            {
                DrawLayers(_renderer);
            }
        }
        catch (Exception ex) when (!Context.RethrowExceptions)
        {
            // As for the other phases of the frame: one faulty layer must not end the game.
            Context.Log.Exception(ex);
        }
        finally
        {
            _renderer.EndFrame();
            _devices.Canvas.EndDraw();
        }
    }

    private void DrawRetained()
    {
        _recorder.Begin(_retained.Recording);
        try
        {
            DrawLayers(_recorder);
        }
        catch (Exception ex) when (!Context.RethrowExceptions)
        {
            Context.Log.Exception(ex);
        }
        finally
        {
            _recorder.End();
        }
        _retained.Draw(_backend);
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _devices.Dispose();
        base.Dispose();
    }

    private void LogFrame()
    {
        if (_frameLog is null)
        {
            return;
        }
        var wait = _pacing.WaitForNextFrame(Stopwatch.GetElapsedTime(_frameStarted).TotalSeconds);
        _frameLog.Add(
            _framesRun,
            Context.Scenes.ActiveScene.BuildIndex,
            Stopwatch.GetElapsedTime(_frameStarted, _drawStarted).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_drawStarted, _drawEnded).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_drawEnded, _presentEnded).TotalMilliseconds,
            wait * 1000.0);
    }

    private void PollWindow()
    {
        if (_devices.Window.CloseRequested)
        {
            RequestQuit();
        }
        SetPaused(_devices.Window.IsMinimized);
        _pacing.Apply(Context.App);
    }

    private void ReportDevices()
    {
        if (!_devices.Audio.IsAvailable)
        {
            Context.Log.Info("No sound device is available; the game runs silent.");
        }
        var missing = _devices.Font.MissingCharacters;
        if (missing.Count > 0)
        {
            var list = string.Join(" ", missing.Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture)));
            Context.Log.Warning($"The game font has no glyph for {missing.Count} character(s) the texts use; they show as '?': {list}");
        }
    }
}
