using Jov.Engine.Input;
using Jov.Engine.Rendering;

namespace Jov.Engine.Hosting;

/// <summary>
/// Runs the frame loop. <see cref="RunFrame"/> is the one place the order of a frame is written:
/// clock, then each update step that is due (pending scene load, main-thread queue, input,
/// first-frame hooks, frame hooks, routines, engine systems (<see cref="EngineContext.Systems"/>:
/// tweens), late-frame hooks), then audio, drawing and the quit check. Systems run after routines
/// so a tween started by a routine or a frame hook takes its first step in the same step, and late
/// hooks see this step's animated values.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly IInputSource _input;
    private readonly List<Func<bool>> _quitDeferrals = new();
    private readonly Action<Exception> _report;
    private bool _paused;
    private bool _quitting;
    private double _quitStartedAt;

    /// <summary>Creates the engine and makes it the current one.</summary>
    protected GameHost(EngineOptions options)
    {
        Context = new EngineContext(options);
        _input = options.InputSource;
        // Cached once: a method group passed each frame would allocate a delegate per frame.
        _report = Context.ReportException;
        Runtime.Attach(Context);
    }

    /// <summary>The engine's services.</summary>
    public EngineContext Context { get; }

    /// <summary>True once the application has quit; no further frames run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused => _paused;

    /// <summary>Longest real time the quit waits for registered deferrals (pending saves).</summary>
    public double QuitGraceSeconds { get; set; } = 5.0;

    /// <summary>Loads the first scene at the next frame.</summary>
    public void Start(int firstScene) => Context.Scenes.LoadScene(firstScene);

    /// <summary>
    /// Keeps the application alive after quit is requested while <paramref name="busy"/> is true
    /// (bounded by <see cref="QuitGraceSeconds"/>), so work in flight can finish.
    /// </summary>
    public void AddQuitDeferral(Func<bool> busy) => _quitDeferrals.Add(busy);

    /// <summary>
    /// Runs one frame: the update steps that are due (one, or with a fixed step as many as the real
    /// time since the last frame holds, possibly none), then audio, drawing and the quit check.
    /// </summary>
    public void RunFrame()
    {
        if (HasQuit)
        {
            return;
        }
        var c = Context;
        Runtime.Enter(c);
        var steps = c.Clock.BeginFrame();
        for (var i = 0; i < steps; i++)
        {
            c.Clock.BeginStep();
            RunStep(c, readInput: i == 0);
        }
        c.Audio.Update();
        Draw();
        CheckQuit();
    }

    private void RunStep(EngineContext c, bool readInput)
    {
        try
        {
            c.Scenes.ApplyPendingLoad();
        }
        catch (Exception ex)
        {
            c.ReportException(ex);
        }
        c.Dispatcher.Drain(_report);
        if (readInput)
        {
            c.Input.Process(_input.ReadPointer(), _input.ReadText(), _report);
        }
        else
        {
            // Later steps of the same drawn frame: the pointer stays where it is, its edges were handled.
            var held = c.Input.Pointer;
            c.Input.Process(held with { WentDown = false, WentUp = false, Scroll = 0f }, TextInput.None, _report);
        }
        c.World.RunFirstFrames();
        c.World.RunFrame();
        c.Routines.Tick();
        c.Systems.Tick(_report);
        c.World.RunLateFrame();
        c.World.Compact();
    }

    /// <summary>Tells the game the application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused || HasQuit)
        {
            return;
        }
        _paused = paused;
        Context.World.BroadcastPause(paused);
    }

    /// <summary>Asks the application to quit, as closing the window does.</summary>
    public void RequestQuit() => Context.App.Quit();

    /// <summary>Draws the frame; the headless host draws only when given a renderer.</summary>
    protected abstract void Draw();

    /// <summary>Draws every registered layer with the renderer.</summary>
    protected void DrawLayers(IRenderer renderer) => Context.RenderLayers.RenderAll(renderer);

    private void CheckQuit()
    {
        if (!Context.App.IsQuitRequested)
        {
            return;
        }
        if (!_quitting)
        {
            _quitting = true;
            _quitStartedAt = Context.Clock.RealtimeSinceStartup;
            Context.World.BroadcastQuit();
        }
        var waited = Context.Clock.RealtimeSinceStartup - _quitStartedAt;
        if (waited < QuitGraceSeconds && _quitDeferrals.Any(static busy => busy()))
        {
            return;
        }
        HasQuit = true;
        Context.World.DestroyAll();
    }

    /// <summary>Detaches the engine.</summary>
    public virtual void Dispose()
    {
        Runtime.Detach(Context);
        GC.SuppressFinalize(this);
    }
}
