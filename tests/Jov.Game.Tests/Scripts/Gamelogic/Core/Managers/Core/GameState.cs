using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>A signed-in game with every game manager loaded, and a recorder of bus events.</summary>
internal static class GameState
{
    /// <summary>Signs in (after <paramref name="seed"/> has filled the store), builds the registry and runs frames until it reports.</summary>
    public static JOVGamelogic Load(GameTestHost game, Action<ScriptedDatabase, string>? seed = null)
    {
        CloudSession.Start(game, seed);
        var registry = new JOVGamelogic();
        var ready = false;
        registry.LoadManager(() => ready = true);
        Assert.True(game.Host.RunUntil(() => ready, 600), "the game managers did not all report ready");
        return registry;
    }

    /// <summary>Records the payloads of the given events, in the order they were raised.</summary>
    public static List<(JOVEventName Name, object? Payload)> Record(params JOVEventName[] names)
    {
        var raised = new List<(JOVEventName, object?)>();
        foreach (var name in names)
        {
            JOVManager.Instance!.EventManager!.AddListener(name, payload => raised.Add((name, payload)));
        }
        return raised;
    }

    /// <summary>The record types queued for the player's node, oldest first.</summary>
    public static List<string> Queued() => JOVManager.Instance!.SaveDBManager!.PendingUserDataSaves.Select(s => s.TypeName).ToList();
}
