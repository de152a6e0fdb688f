using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>
/// The fields both login track records hold, for the track logic they share. The records implement it
/// explicitly, so their saved shape stays their own fields under their own keys.
/// </summary>
public interface IJOVLoginTrackData : IJOVSaveDBData
{
    /// <summary>Distinct calendar days played on the track.</summary>
    int ConnectedAmount { get; set; }

    /// <summary>Claimed day numbers, in claim order.</summary>
    List<int> ClaimDays { get; set; }

    /// <summary>Network date and time of the last counted day.</summary>
    JOVDate DateData { get; set; }
}
