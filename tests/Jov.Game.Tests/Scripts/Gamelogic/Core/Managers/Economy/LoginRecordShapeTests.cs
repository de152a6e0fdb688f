/*
 * Pins the exact JSON text of the first week and monthly login records, then parses that text and
 * compares the fields. A renamed key or a changed property order fails here, before saved records
 * stop matching the classes.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Economy;

public class LoginRecordShapeTests
{
    private static readonly JOVDate Counted = new(new DateTime(2025, 1, 2, 3, 4, 5));

    /// <summary>
    /// Text of Counted from seconds up to year: 03:04:05 on 2 January 2025 gives s 5, mi 4, h 3.
    /// The order matters because whole strings are compared.
    /// </summary>
    private const string Date = "{\"s\":5,\"mi\":4,\"h\":3,\"d\":2,\"mo\":1,\"y\":2025}";

    [Fact]
    public void Both_tracks_are_saved_under_their_short_keys_and_read_back()
    {
        // The unsorted [2, 1] shows that claim days keep their order.
        var firstWeek = new JOVFirstWeekLoginData { ConnectedAmount = 3, ClaimDays = [2, 1], DateData = Counted };
        var monthly = new JOVLoginData { ConnectedAmount = 12, ClaimDays = [1, 2, 3], DateData = Counted };

        Assert.Equal("{\"ca\":3,\"fw\":[2,1],\"dd\":" + Date + "}", JOVJson.Serialize(firstWeek));
        Assert.Equal("{\"ca\":12,\"cw\":[1,2,3],\"dd\":" + Date + "}", JOVJson.Serialize(monthly));
        var firstWeekBack = JOVJson.Deserialize<JOVFirstWeekLoginData>(JOVJson.Serialize(firstWeek))!;
        var monthlyBack = JOVJson.Deserialize<JOVLoginData>(JOVJson.Serialize(monthly))!;
        Assert.Equal((3, Counted), (firstWeekBack.ConnectedAmount, firstWeekBack.DateData));
        // Lists are compared apart from the tuples, whose equality would compare them by
        // reference.
        Assert.Equal([2, 1], firstWeekBack.ClaimDays);
        Assert.Equal((12, Counted), (monthlyBack.ConnectedAmount, monthlyBack.DateData));
        Assert.Equal([1, 2, 3], monthlyBack.ClaimDays);
    }
}
