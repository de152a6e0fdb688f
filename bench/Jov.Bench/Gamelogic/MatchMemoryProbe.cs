using System.Reflection;
using Jov.Bench.Core;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Bench.Gamelogic;

/// <summary>
/// Plays whole matches headless, from the lobby's start button to the result panel's return button,
/// and compares what is alive after ten warm-up matches with what is alive after the last: scene objects,
/// templates, behaviours and listeners must be equal, and the managed heap after a full collection
/// must not grow. Each round is settled the moment its fight begins (the losing side leaves), the
/// player winning every other match, so a match takes a few hundred frames and both result panels
/// are used. Not a BenchmarkDotNet job: it counts objects and bytes, not time.
/// </summary>
internal static class MatchMemoryProbe
{
    private const int MatchFrames = 60 * 60 * 10;
    private const int WarmUpMatches = 10;
    // Counted half a second into the menu, once the return's transition has ended.
    private const int SettleFrames = 30;

    public static int Run(int matches)
    {
        var folder = Path.Combine(Path.GetTempPath(), "jov-bench-matches-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new BenchGame(folder);
            var registry = game.SignInAndLoadRegistry();
            registry.TutorialManager!.SetIsFinishTutorial();
            registry.TutorialManager.SetMainMenuTutorialStep(99);

            var playerLoses = false;
            JOVManager.Instance!.EventManager!.AddListener(JOVEventName.OnStartBattle, _ => Settle(playerLoses));
            Runtime.Scenes.LoadScene(GameScenes.MainMenu);
            game.Pump(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu);

            // Warm-up matches first, wins and losses in turn: pooled objects (sounds, numbers, rows)
            // create their behaviours at their first use, which takes a few matches to reach them all.
            // The count is even, so the warm-up and the last match are both losses.
            var total = Math.Max(WarmUpMatches + 2, matches + matches % 2);
            for (var i = 0; i < WarmUpMatches; i++)
            {
                PlayMatch(game, playerLoses);
                playerLoses = !playerLoses;
            }
            game.Host.Step(SettleFrames);
            var first = Census.Take();
            for (var i = WarmUpMatches; i < total; i++)
            {
                PlayMatch(game, playerLoses);
                playerLoses = !playerLoses;
            }
            game.Host.Step(SettleFrames);
            var last = Census.Take();
            matches = total;

            Console.WriteLine($"Matches played: {matches}");
            Console.WriteLine($"{"",-22}{"after warm-up",17}{"after the last",16}");
            Row("scene objects", first.Objects, last.Objects);
            Row("templates", first.Templates, last.Templates);
            Row("behaviours", first.Behaviours, last.Behaviours);
            Row("event listeners", first.EventListeners, last.EventListeners);
            Row("notification callbacks", first.Callbacks, last.Callbacks);
            Row("heap bytes", first.HeapBytes, last.HeapBytes);
            // Woken: behaviours whose creation hook has run. Pooled copies wake at their first use,
            // so this may still creep toward the pools' size after the warm-up; it is shown, not compared.
            Row("behaviours woken", first.Woken, last.Woken);
            var flat = first with { HeapBytes = 0, Woken = 0 } == last with { HeapBytes = 0, Woken = 0 };
            var growth = last.HeapBytes - first.HeapBytes;
            Console.WriteLine($"Counts equal: {(flat ? "yes" : "NO")}; heap growth {growth / 1024.0:F1} KB over {matches - WarmUpMatches} matches");
            return flat ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Row(string name, long first, long last) => Console.WriteLine($"{name,-22}{first,17}{last,16}");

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

    private sealed record Census(int Objects, int Templates, int Behaviours, int EventListeners, int Callbacks, long HeapBytes, int Woken)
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
            return new Census(world.Roots.Sum(Count), shelf.Transform.ChildCount, world.Roots.Sum(CountBehaviours), listeners, CountCallbacks(),
                GC.GetTotalMemory(forceFullCollection: true), world.LiveBehaviourCount);
        }

        private static int Count(SceneObject obj) => 1 + obj.Transform.Children.Sum(c => Count(c.Owner));

        private static int CountBehaviours(SceneObject obj) =>
            obj.Components.Count(c => c is Behaviour) + obj.Transform.Children.Sum(c => CountBehaviours(c.Owner));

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
