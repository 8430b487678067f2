using Mahjong.Client.Config;

namespace Mahjong.Client.Session;

/// <summary>A player's items: owned ones and gifts received, each a copy of its catalogue entry with a count.</summary>
public sealed class PlayerBag
{
    /// <summary>Owned items.</summary>
    public List<ItemSrc> MyItem = [];

    /// <summary>Items received as gifts.</summary>
    public List<ItemSrc> RecItem = [];

    /// <summary>The owned entry of that item, or none.</summary>
    public ItemSrc? FindItem(int itemid) => MyItem.Find(i => i.Srcid == itemid);

    /// <summary>The received entry of that item, or none.</summary>
    public ItemSrc? GetRevItemCountByID(int itemid) => RecItem.Find(i => i.Srcid == itemid);

    /// <summary>
    /// Adds a signed count to an owned item, never below 0; an item not yet owned is added from the catalogue when
    /// the count is positive.
    /// </summary>
    public void AddItem(int itemid, int num)
    {
        if (FindItem(itemid) is { } owned)
        {
            owned.Count = Math.Max(0, owned.Count + num);
            return;
        }

        if (num > 0 && GameConfig.SrcItemList?.CloneItem(itemid, num) is { } added)
        {
            MyItem.Add(added);
        }
    }

    /// <summary>Rebuilds both lists from (item id, count) pairs, skipping empty counts and unknown items.</summary>
    public void Refill(IEnumerable<(int Id, int Count)> owned, IEnumerable<(int Id, int Count)> received)
    {
        MyItem.Clear();
        RecItem.Clear();
        Fill(MyItem, owned);
        Fill(RecItem, received);
    }

    /// <summary>
    /// Rebuilds both lists from the bag answer of the account web service: entries of type 1 are owned, of type 2
    /// received. A failed answer (result other than 0) changes nothing.
    /// </summary>
    public void DecodeItem(int result, IEnumerable<(int Id, int Count, int Type)> entries)
    {
        if (result != 0)
        {
            return;
        }

        MyItem.Clear();
        RecItem.Clear();
        foreach (var (id, count, type) in entries.Where(e => e.Count > 0))
        {
            if (GameConfig.SrcItemList?.CloneItem(id, count) is not { } item)
            {
                Mahjong.Engine.Core.Log.Info("not find item =" + id);
            }
            else if (type is 1 or 2)
            {
                (type == 1 ? MyItem : RecItem).Add(item);
            }
            else
            {
                Mahjong.Engine.Core.Log.Info("not find type=" + type);
            }
        }
    }

    private static void Fill(List<ItemSrc> list, IEnumerable<(int Id, int Count)> pairs)
    {
        foreach (var (id, count) in pairs)
        {
            if (count > 0 && GameConfig.SrcItemList?.CloneItem(id, count) is { } item)
            {
                list.Add(item);
            }
        }
    }
}
