using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>What the task and achievement records share: the repair of a loaded progress map and the announcement of a change.</summary>
public static class JOVProgressRecords
{
    /// <summary>The map without its empty entries; a new map when there is none. A record written by hand or by an older build may have either.</summary>
    public static Dictionary<int, T> WithoutEmptyEntries<T>(Dictionary<int, T>? map) where T : class
    {
        map ??= new Dictionary<int, T>();
        foreach (var uniqueId in map.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            map.Remove(uniqueId);
        }
        return map;
    }

    /// <summary>Announces the entry's new progress, then queues the record's save.</summary>
    public static void AnnounceChange(IJOVSaveDBData data, int uniqueId)
    {
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnUpdateTaskProgress, uniqueId);
        data.SaveDBData();
    }
}
