namespace Mahjong.Client.Lobby.Ranking;

/// <summary>
/// Which list entries the fourteen rows show: the first page, and pages seven entries further on or back.
/// </summary>
public sealed class RankPager
{
    public const int Rows = 14, Step = 7, FirstEnd = Rows - 1;

    /// <summary>The list index shown in row 0 ("current start id").</summary>
    public int curStartid;

    /// <summary>The list index of the last row ("current end id").</summary>
    public int curEndid = FirstEnd;

    public void Reset()
    {
        curStartid = 0;
        curEndid = FirstEnd;
    }

    /// <summary>Pages on by seven; false (nothing changes) when the last entry is already shown.</summary>
    public bool Next(int count)
    {
        if (curEndid >= count - 1)
        {
            return false;
        }

        curStartid += Step;
        curEndid += Step;
        return true;
    }

    /// <summary>Pages back by seven; false at the first page.</summary>
    public bool Prev()
    {
        if (curStartid == 0)
        {
            return false;
        }

        curStartid -= Step;
        curEndid -= Step;
        if (curEndid <= FirstEnd - 1)
        {
            curEndid = FirstEnd;
        }

        return true;
    }

    /// <summary>The entry index of a row, or -1 when the row is beyond the page or the list.</summary>
    public int EntryOf(int row, int count)
    {
        int index = curStartid + row;
        return row <= curEndid - curStartid && index < count ? index : -1;
    }
}
