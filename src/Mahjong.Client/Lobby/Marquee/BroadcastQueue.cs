namespace Mahjong.Client.Lobby.Marquee;

/// <summary>The marquee's queue: a system broadcast goes before every waiting player broadcast.</summary>
public sealed class BroadcastQueue
{
    private readonly List<BroadcastEntry> entries = [];

    public int Count => entries.Count;

    public IReadOnlyList<BroadcastEntry> Waiting => entries;

    public void Add(BroadcastEntry entry, bool isHead)
    {
        if (isHead)
        {
            entries.Insert(0, entry);
        }
        else
        {
            entries.Add(entry);
        }
    }

    /// <summary>The next entry, taken out of the queue; null when it is empty.</summary>
    public BroadcastEntry? Take()
    {
        if (entries.Count == 0)
        {
            return null;
        }

        var first = entries[0];
        entries.RemoveAt(0);
        return first;
    }

    public void Clear() => entries.Clear();
}
