using Newtonsoft.Json.Linq;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// A part of a stored record this build could not read: where it sat (JSON keys from the record's
/// root; an array index as "[i]") and its stored value.
/// </summary>
/// <param name="Path">Keys from the root; an array step is written "[i]".</param>
/// <param name="Value">The stored value, as read.</param>
/// <param name="KeptOnWrite">
/// True for a field or map entry this build does not know (a newer build's): nothing here owns its
/// place, so it is written back as it was. False for a value in a place this build owns (a bad list
/// element, a known field of the wrong type): the record's own value replaces it, so only the backup keeps it.
/// </param>
public sealed record JOVSkippedPart(IReadOnlyList<string> Path, JToken Value, bool KeptOnWrite)
{
    /// <summary>The place as one text, for reports: "s.Ruby", "da[1]".</summary>
    public string Where => string.Concat(Path.Select((step, i) => i == 0 || step.StartsWith('[') ? step : "." + step));
}
