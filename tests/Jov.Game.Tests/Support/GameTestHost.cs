using System.Numerics;
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

namespace Jov.Game.Tests.Support;

/// <summary>
/// A headless engine wired like the game (backend, scenes, log and quit hooks) for one test; the
/// game's registries live in the host's context, so each test starts with none. The backend is a <see cref="TestBackend"/> on
/// the host's data folder.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(HeadlessOptions? options = null, string? contentDirectory = null)
    {
        Urls = options?.UrlOpener as NullUrlOpener ?? new NullUrlOpener();
        Host = new HeadlessHost((options ?? new HeadlessOptions()) with { UrlOpener = Urls });
        Backend = new TestBackend(Host.Context.App.PersistentDataPath, contentDirectory);
        GameStartup.Install(Host, Backend);
        // The wall clock would make a run depend on when it started: the rivals' hourly growth, for
        // one, draws from the game's random stream whenever a run crosses a full hour. A test that
        // needs another moment registers its own clock.
        Host.Context.Services.Register<TimeProvider>(new VirtualDeviceClock(DefaultDeviceStart));
    }

    /// <summary>Where the device clock of every run starts unless a test sets its own: mid-hour, mid-week.</summary>
    public static readonly DateTime DefaultDeviceStart = new(2026, 3, 4, 10, 20, 0);

    public HeadlessHost Host { get; }

    public TestBackend Backend { get; }

    /// <summary>Crash reports of this run.</summary>
    public RecordingCrashReporter Crash => Backend.Crash;

    /// <summary>The web pages the game handed to the system's opener.</summary>
    public NullUrlOpener Urls { get; }

    /// <summary>The data folder of this run.</summary>
    public string DataPath => Host.Context.App.PersistentDataPath;

    /// <summary>Adds a component to a new active object.</summary>
    public T Add<T>(string name = "Probe") where T : Behaviour, new() => SceneObject.Create(name).AddComponent<T>();

    /// <summary>The object at a path of names from a root object ("Canvas/VersionText"), active or not.</summary>
    public static SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var root = Runtime.Current.World.Roots.FirstOrDefault(o => o.Name == rootName);
        return root is null || slash < 0 ? root : root.Find(path[(slash + 1)..]);
    }

    /// <summary>Presses and releases the pointer over the centre of a UI object, then runs a few frames.</summary>
    public void Click(SceneObject target)
    {
        var rect = target.RectTransform!.WorldRect;
        Host.Pointer.Click(UiSpace.CanvasToRender(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f)));
        Host.Step(3);
    }

    /// <summary>Creates the core registry and runs frames until both core batches have reported.</summary>
    public JOVManager StartCore(int maxFrames = 600)
    {
        var manager = new JOVManager();
        var ready = false;
        manager.LoadManager(() => ready = true);
        Assert.True(Host.RunUntil(() => ready, maxFrames), "the core services did not all report ready");
        return manager;
    }

    /// <summary>Starts the core, then the sign-in chain, and runs frames until it reports; returns its answer.</summary>
    public bool SignIn(int maxFrames = 600)
    {
        var manager = JOVManager.Instance ?? StartCore();
        bool? result = null;
        manager.LoadAuthManager(ok => result = ok);
        Assert.True(Host.RunUntil(() => result is not null, maxFrames), "the sign-in chain did not report");
        return result!.Value;
    }

    public void Dispose()
    {
        Backend.Dispose();
        Host.Dispose();
    }
}
