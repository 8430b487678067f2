/*
 * Checks how Player.Uid and Desk.GetSiteIndexBySiteId derive their results from the process-wide
 * desk, which is set up before each case and cleared after it.
 */
using Mahjong.Client.Session;

namespace Mahjong.Tests.Session;

// The desk is process-wide; these cases set it directly and run apart from the other session tests.
[Collection(SessionCollection.Name)]
public sealed class SeatAndIdTests : IDisposable
{
    public SeatAndIdTests() => Desk.InitDeskPlayer();

    public void Dispose() => Desk.Clear();

    /// <summary>
    /// The shift starts above 2000000000, so that id itself stays as it is, while 2000000001 at
    /// desk 5 becomes 11110006.
    /// </summary>
    [Theory]
    [InlineData(1234, 5, 1234)]
    [InlineData(2000000000, 5, 2000000000)]
    [InlineData(2000000001, 5, 2000000001 + 5 - 1988890000)]
    public void Guest_ids_are_shown_shifted_by_the_desk(int serverUid, int deskid, int shown)
    {
        Desk.Deskid = deskid;
        Assert.Equal(shown, new Player { m_Uid = serverUid }.Uid);
    }

    /// <summary>
    /// The index is (seat - local seat) modulo 4, so seen from seat 2, seat 1 gives 3; seat 4 does
    /// not exist and gives 255.
    /// </summary>
    [Theory]
    [InlineData(2, "0:2 1:3 2:0 3:1 4:255")]
    [InlineData(0, "0:0 1:1 2:2 3:3 4:255")]
    public void Seat_numbers_map_to_indexes_from_the_local_seat(int mySeat, string map)
    {
        Desk.Players[0].m_Siteid = (byte)mySeat;
        Assert.Equal(map, string.Join(' ', Enumerable.Range(0, 5).Select(s => $"{s}:{Desk.GetSiteIndexBySiteId(s)}")));
    }
}
