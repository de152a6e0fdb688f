using Jov.Game.Scripts.Core.Managers.Tools;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// Tells "no record saved" from "a record saved that did not parse": the cloud service answers
/// none for both, but only the first may be replaced by a new player's defaults.
/// </summary>
public static class JOVStoredRecords
{
    /// <summary>
    /// True when the player's node, as read at sign-in, holds a non-empty entry for <typeparamref name="T"/>,
    /// or the store holds one it could not read.
    /// </summary>
    public static bool HasStoredRecord<T>(JOVSaveDBManager database) where T : IJOVSaveDBData
    {
        ArgumentNullException.ThrowIfNull(database);
        if (database.IsDamagedInStore(typeof(T).Name))
        {
            return true;
        }
        var raw = database.AllUserDataJson;
        if (string.IsNullOrEmpty(raw))
        {
            return false;
        }
        JToken node;
        try
        {
            node = JToken.Parse(raw);
        }
        catch (JsonException)
        {
            // A node that is not JSON at all still holds whatever the player had.
            return true;
        }
        if (node is not JObject records)
        {
            return node.Type != JTokenType.Null;
        }
        var entry = records[typeof(T).Name];
        return entry switch
        {
            null => false,
            { Type: JTokenType.Null } => false,
            { Type: JTokenType.String } => !string.IsNullOrEmpty(entry.Value<string>()),
            _ => true,
        };
    }
}
