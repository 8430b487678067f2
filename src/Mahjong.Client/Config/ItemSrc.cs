using System.Xml.Serialization;
using Mahjong.Client.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Config;

/// <summary>A picture of a catalogue item has arrived.</summary>
public delegate void EventDownSrcItemIco(ItemSrc item);

/// <summary>One item of the item catalogue (src: source), or an owned item with its count.</summary>
public class ItemSrc
{
    /// <summary>The item's identifier (below 10000).</summary>
    public int Srcid;
    public string SrcName = "";
    /// <summary>Picture file name.</summary>
    public string SrcPic = "";
    public string SrcDesc = "";
    /// <summary>Second description line.</summary>
    public string SrcDesc2 = "";
    /// <summary>Item kind: 2 a gift, 3 a vehicle.</summary>
    public int SrcType = 1;
    public int UseType = 3;
    /// <summary>1 when the item can be used from the bag.</summary>
    public int BagCanUse = 1;
    public int ShowType;
    public int UseTarget;
    public string UseEffect = "";
    /// <summary>Count owned; for a vehicle its expiry in Unix seconds.</summary>
    public int Count;
    /// <summary>Grade of the picture frame; 0 or less: no frame.</summary>
    public int Grade;

    [XmlIgnore]
    public Picture? Texture;

    /// <summary>Raised with the item when its picture has arrived (ico: icon).</summary>
    public static event EventDownSrcItemIco? eventDownSrcItemIco;

    /// <summary>The kept picture, or asks the picture cache; null until the picture is there.</summary>
    public Picture? GetItemIco()
    {
        if (Texture != null)
            return Texture;
        var urls = GameConfig.hallURL;
        if (urls == null)
            return null;
        GameWWW.GetTexture(GameConfig.ImgDataPath + SrcPic, urls.URL_ItemIco + SrcPic, null, OnPicture);
        return Texture;
    }

    /// <summary>Sets the kept picture.</summary>
    public void SetItemIco(Picture? picture) => Texture = picture;

    private void OnPicture(int ret, Picture? texture, object? arg)
    {
        if (ret != 0 || texture == null)
            return;
        Texture = texture;
        eventDownSrcItemIco?.Invoke(this);
    }
}
