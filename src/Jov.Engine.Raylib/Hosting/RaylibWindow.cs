using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>The one desktop window and its OpenGL context.</summary>
internal sealed class RaylibWindow : IDisposable
{
    internal const string Hint = "Run the game in a desktop session, or under xvfb-run for scripted checks.";

    private bool _closed;

    private RaylibWindow()
    {
    }

    public Vector2 Size => new(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    /// <summary>True once the player has asked to close the window.</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    public bool IsMinimized => Rl.IsWindowMinimized();

    /// <summary>Opens a resizable window; throws <see cref="WindowUnavailableException"/> when there is no display.</summary>
    public static RaylibWindow Open(DesktopOptions options) => DisplayProbe.WhileConnected(() => OpenConnected(options));

    private static RaylibWindow OpenConnected(DesktopOptions options)
    {
        // Raylib's start-up chatter is noise; its warnings and errors still reach the console.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Keep running frames while minimised: the game runs in the background.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Rl.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new WindowUnavailableException($"The game window could not be opened (no OpenGL 3.3 driver?). {Hint}");
        }
        // Escape belongs to the game; only the window's close button quits.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(Math.Max(1, options.WindowWidth / 4), Math.Max(1, options.WindowHeight / 4));
        return new RaylibWindow();
    }

    public void Dispose()
    {
        if (!_closed)
        {
            _closed = true;
            Rl.CloseWindow();
        }
    }
}
