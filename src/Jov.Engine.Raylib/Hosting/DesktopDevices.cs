using Jov.Engine.Application;
using Jov.Engine.Raylib.Application;
using Jov.Engine.Raylib.Audio;
using Jov.Engine.Raylib.Input;
using Jov.Engine.Raylib.Rendering;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// What must exist before the engine starts: the window (everything else on the GPU needs its
/// OpenGL context), the canvas, the font whose metrics the layout uses, the sound device and the
/// pointer source.
/// </summary>
internal sealed class DesktopDevices : IDisposable
{
    private DesktopDevices(RaylibWindow window, RaylibCanvas canvas, RaylibFont font, RaylibAudioDevice audio)
    {
        Window = window;
        Canvas = canvas;
        Font = font;
        Audio = audio;
        Input = new RaylibInputSource(canvas.Size);
        Textures = new RaylibTextureCache();
        Warmup = new RaylibAssetWarmup(Textures, font, audio);
    }

    public RaylibTextureCache Textures { get; }

    public RaylibAssetWarmup Warmup { get; }

    public RaylibWindow Window { get; }

    public RaylibCanvas Canvas { get; }

    public RaylibFont Font { get; }

    public RaylibAudioDevice Audio { get; }

    public RaylibInputSource Input { get; }

    public static DesktopDevices Open(DesktopOptions options)
    {
        // Reading every text file for its characters and the font file overlaps the window's (slow) opening.
        var loading = Task.Run(() => RaylibFont.Load(options.FontPath, FontCharacterSet.Build(options.TextFolder, options.ExtraCharacters)));
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(options);
        }
        catch
        {
            loading.ContinueWith(t => t.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            throw;
        }
        RaylibCanvas? canvas = null;
        RaylibFont? font = null;
        try
        {
            canvas = new RaylibCanvas(options.CanvasWidth, options.CanvasHeight, window.Size);
            font = loading.GetAwaiter().GetResult();
            return new DesktopDevices(window, canvas, font, new RaylibAudioDevice());
        }
        catch
        {
            font?.Dispose();
            canvas?.Dispose();
            window.Dispose();
            throw;
        }
    }

    public EngineOptions ToEngineOptions(ApplicationOptions application) => new()
    {
        Application = application,
        ClockSource = new SuspendCountingClockSource(),
        InputSource = Input,
        TextMeasurer = Font.Measurer,
        AudioDevice = Audio,
        AssetWarmup = Warmup,
        UrlOpener = new SystemUrlOpener(),
        // Drawing rates differ from machine to machine; the game's steps do not.
        FixedStep = 1.0 / 60.0,
    };

    public void Dispose()
    {
        Textures.Dispose();
        Audio.Dispose();
        Font.Dispose();
        Canvas.Dispose();
        Window.Dispose();
    }
}
