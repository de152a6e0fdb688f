using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Tutorial;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Tutorial;

/// <summary>
/// A signed-in game with the registry loaded from the given tutorial and lock records, a canvas to
/// build steps on, and every tutorial analytics event and bus event of interest written down.
/// </summary>
internal sealed class TutorialGame : IDisposable
{
    /// <summary>Where a test step's button lies: the middle of the screen.</summary>
    public static readonly RectF ButtonRect = new(440f, 860f, 200f, 200f);

    private static readonly JOVEventName[] Watched =
    [
        JOVEventName.OnShowNextTutorialStep, JOVEventName.OnClickCharacterCard, JOVEventName.OnClickSummonButton,
        JOVEventName.OnClickBottomButton,
    ];

    private TutorialGame(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    public SceneObject Canvas { get; private set; } = null!;

    /// <summary>Tutorial analytics events, as "name key=value".</summary>
    public List<string> Reports { get; } = [];

    /// <summary>The watched bus events, as "name" or "name payload", with the frame each came in.</summary>
    public List<(string Event, long Frame)> Raised { get; } = [];

    public List<string> RaisedNames => Raised.Select(r => r.Event).ToList();

    public JOVTutorialManager Tutorial => JOVGamelogic.Instance!.TutorialManager!;

    /// <summary>Loads the game for a player with these records; a content folder replaces the shipped tuning.</summary>
    public static TutorialGame Open(JOVTutorialData tutorial, JOVLockData? locks = null, string? contentDirectory = null)
    {
        var game = new GameTestHost(contentDirectory: contentDirectory);
        var scene = new TutorialGame(game);
        try
        {
            var records = new List<(string, object)> { (nameof(JOVTutorialData), tutorial) };
            if (locks is not null)
            {
                records.Add((nameof(JOVLockData), locks));
            }
            SignIn(game, [.. records]);
            LoadRegistry(game);
            scene.Listen();
            using (Runtime.Current.World.Authoring())
            {
                SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
                scene.Canvas = UiBuilder.Canvas("Canvas").Owner;
            }
            return scene;
        }
        catch
        {
            scene.Dispose();
            throw;
        }
    }

    /// <summary>How many times the event was raised.</summary>
    public int Count(JOVEventName name) => Raised.Count(r => r.Event.Split(' ')[0] == name.ToString());

    /// <summary>A hidden step root on the canvas, as a builder makes one.</summary>
    public SceneObject StepRoot(string name) => TutorialHints.StepRoot(Canvas, name);

    /// <summary>A button step of the given kind with its button in the middle of the screen and a tap hint.</summary>
    public T ButtonStep<T>(int number, bool pause = true, FeedbackPlayer? onTurnOff = null, float delay = 0f, bool blockUI = false)
        where T : JOVButtonTutorialStepUIComponent, new()
    {
        var root = StepRoot("Step" + number);
        var button = TutorialHints.TapArea(root, "Button", ButtonRect);
        var hint = UiBuilder.Stretched(root, "Hint");
        var step = root.AddComponent<T>();
        step.ConfigureStep(number, pause, blockUI, delay);
        step.Configure(button, hint, 0.25f, onTurnOff);
        return step;
    }

    /// <summary>Shows a step as a manager does.</summary>
    public static void Show(JOVBaseTutorialStepUIComponent step)
    {
        step.Owner.SetActive(true);
        step.SetTutorialStep();
    }

    /// <summary>Taps the centre of an object with the pointer, then runs a few frames.</summary>
    public void Tap(SceneObject target) => Game.Click(target);

    public void Dispose() => Game.Dispose();

    private void Listen()
    {
        foreach (var name in Watched)
        {
            JOVManager.Instance!.EventManager!.AddListener(name, payload => Raised.Add((Describe(name, payload), Runtime.Time.FrameCount)));
        }
        Game.Backend.Analytics.EventLogged += e =>
        {
            if (e.Name.StartsWith("jov_", StringComparison.Ordinal) && e.Name.Contains("tutorial", StringComparison.Ordinal))
            {
                Reports.Add(string.Join(" ", [e.Name, .. e.Parameters.Select(p => $"{p.Name}={p.Value}")]));
            }
        };
    }

    private static string Describe(JOVEventName name, object? payload) => payload switch
    {
        null => name.ToString(),
        CharacterConfig config => $"{name} {config.UniqueId}",
        _ => $"{name} {payload}",
    };
}
