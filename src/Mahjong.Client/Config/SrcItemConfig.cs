namespace Mahjong.Client.Config;

/// <summary>The item catalogue of "game/srcitem" (src: source item).</summary>
public class SrcItemConfig
{
    public List<ItemSrc> ItemList = [];

    /// <summary>The first entry with that id, or null.</summary>
    public ItemSrc? GetSrcItemById(int id) => ItemList.Find(item => item.Srcid == id);

    /// <summary>A new owned item copied from the catalogue entry with that id and holding num, or null.</summary>
    public ItemSrc? CloneItem(int id, int num)
    {
        var src = GetSrcItemById(id);
        if (src == null)
            return null;
        return new ItemSrc
        {
            Srcid = src.Srcid,
            SrcName = src.SrcName,
            SrcPic = src.SrcPic,
            SrcDesc = src.SrcDesc,
            SrcDesc2 = src.SrcDesc2,
            SrcType = src.SrcType,
            UseEffect = src.UseEffect,
            UseTarget = src.UseTarget,
            UseType = src.UseType,
            BagCanUse = src.BagCanUse,
            Count = num,
        };
    }
}
