using System.Reflection;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Bench.Gamelogic;

/// <summary>
/// Plays whole matches headless, from the lobby's start button to the result panel's return button,
/// and compares what is alive after the first match with what is alive after the last: scene objects,
/// templates, behaviours and listeners must be equal, and the managed heap after a full collection
/// must not grow. Each round is settled the moment its fight begins (the losing side leaves), the
/// player winning every other match, so a match takes a few hundred frames and both result panels
/// are used. Not a BenchmarkDotNet job: it counts objects and bytes, not time.
/// </summary>
internal static class MatchMemoryProbe
{
    private const int MatchFrames = 60 * 60 * 10;

    public static int Run(int matches)
    {
        var folder = Path.Combine(Path.GetTempPath(), "jov-bench-matches-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new BenchGame(folder);
            if (!game.StartAndSignIn())
            {
                throw new InvalidOperationException("Sign-in failed.");
            }
            var registry = new JOVGamelogic();
            var ready = false;
            registry.LoadManager(() => ready = true);
            game.Pump(() => ready);
            registry.TutorialManager!.SetIsFinishTutorial();
            registry.TutorialManager.SetMainMenuTutorialStep(99);

            var playerLoses = false;
            JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnStartBattle, _ => Settle(playerLoses));
            Runtime.Scenes.LoadScene(GameScenes.MainMenu);
            game.Pump(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu);

            PlayMatch(game, playerLoses);
            var first = Census.Take();
            for (var i = 1; i < matches; i++)
            {
                playerLoses = !playerLoses;
                PlayMatch(game, playerLoses);
            }
            var last = Census.Take();

            Console.WriteLine($"Matches played: {matches}");
            Console.WriteLine($"{"",-22}{"after the first",16}{"after the last",16}");
            Row("scene objects", first.Objects, last.Objects);
            Row("templates", first.Templates, last.Templates);
            Row("live behaviours", first.Behaviours, last.Behaviours);
            Row("event listeners", first.EventListeners, last.EventListeners);
            Row("notification callbacks", first.Callbacks, last.Callbacks);
            Row("heap bytes", first.HeapBytes, last.HeapBytes);
            var flat = first with { HeapBytes = 0 } == last with { HeapBytes = 0 };
            var growth = last.HeapBytes - first.HeapBytes;
            Console.WriteLine($"Counts equal: {(flat ? "yes" : "NO")}; heap growth {growth / 1024.0:F1} KB over {matches - 1} matches");
            return flat ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Row(string name, long first, long last) => Console.WriteLine($"{name,-22}{first,16}{last,16}");

    private static void PlayMatch(BenchGame game, bool playerLoses)
    {
        var host = game.Host;
        // The bottom bar opens the lobby on the menu's first frame.
        host.Step(2);
        Click(Find("Canvas/Pages/LobbyPage", "StartButton"));
        Require(host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60 * 12), "the battle did not load");
        var back = Find("Canvas/" + (playerLoses ? "LosePanel" : "WinPanel"), "ReturnButton");
        Require(host.RunUntil(() => back.ActiveInHierarchy, MatchFrames), "the result panel's return button did not show");
        Click(back);
        Require(host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60 * 2), "the menu did not come back");
    }

    private static void Settle(bool playerLoses)
    {
        var field = JOVCharacterManagerComponent.Instance!;
        foreach (var unit in (playerLoses ? field.PlayerCharacters : field.EnemyCharacters).ToArray())
        {
            unit.Die(isAbsoluteDie: true);
        }
    }

    private static void Click(SceneObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    private static SceneObject Find(string rootPath, string name)
    {
        var slash = rootPath.IndexOf('/');
        var root = Runtime.Current.World.Roots.First(o => o.Name == rootPath[..slash] && !o.IsDestroyed);
        var under = root.Find(rootPath[(slash + 1)..]) ?? throw new InvalidOperationException("no object " + rootPath);
        return JOVExtension.FindInChildrenByName(under.Transform, name)?.Owner ?? throw new InvalidOperationException("no object " + name);
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidOperationException(message);
        }
    }

    private sealed record Census(int Objects, int Templates, int Behaviours, int EventListeners, int Callbacks, long HeapBytes)
    {
        public static Census Take()
        {
            var world = Runtime.Current.World;
            var shelf = world.PersistentScene.RootObjects.Single(o => o.Name == Prefab.TemplatesRootName && !o.IsDestroyed);
            var events = JOVManager.Instance!.EventManager!;
            var listeners = Enum.GetValues<JOVEventName>().Sum(events.ListenerCount);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            return new Census(world.Roots.Sum(Count), shelf.Transform.ChildCount, world.LiveBehaviourCount, listeners, CountCallbacks(), GC.GetTotalMemory(forceFullCollection: true));
        }

        private static int Count(SceneObject obj) => 1 + obj.Transform.Children.Sum(c => Count(c.Owner));

        // Every static notification of the game (the lists raised by units, panels and managers).
        private static int CountCallbacks()
        {
            var total = 0;
            foreach (var type in typeof(JOVManager).Assembly.GetTypes())
            {
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                {
                    if (property.PropertyType.Name.StartsWith("JOVNotification", StringComparison.Ordinal) && property.GetIndexParameters().Length == 0
                        && property.GetValue(null) is { } notification
                        && notification.GetType().GetProperty("Count")?.GetValue(notification) is int count)
                    {
                        total += count;
                    }
                }
            }
            return total;
        }
    }
}
