using Mahjong.Client.Config;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>One item cell of the gift dialog ("libao", gift pack): picture and caption.</summary>
public class UILibaoItem : Component
{
    /// <summary>Widest picture shown at its own size.</summary>
    public const int MaxWidth = 90;

    public UITexture? img;
    public Label? txtName;

    /// <summary>The catalogue item whose picture is still being fetched, if any.</summary>
    private int waitingFor = -1;

    protected override void OnCreate() => ItemSrc.eventDownSrcItemIco += OnItemPicture;

    protected override void OnDestroy() => ItemSrc.eventDownSrcItemIco -= OnItemPicture;

    public void Init()
    {
        waitingFor = -1;
        if (img is not null)
        {
            img.Picture = null;
            img.Enabled = false;
        }

        if (txtName is not null)
        {
            txtName.Text = "";
        }
    }

    public void Show(LoginPrizeItem item)
    {
        if (txtName is not null)
        {
            txtName.Text = item.s ?? "";
        }

        if (img is null)
        {
            return;
        }

        img.Enabled = true;
        bool isItem = item.type != "0" && int.TryParse(item.prizeid, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out waitingFor);
        var picture = !isItem
            ? Picture.Load("Libao/coin_" + (item.prizeid ?? ""))
            : GameConfig.SrcItemList?.GetSrcItemById(waitingFor)?.GetItemIco();
        // An item's picture may still be on its way; it is put in when it arrives.
        if (!isItem || picture is not null) waitingFor = -1;
        SetPicture(picture);
    }

    private void SetPicture(Picture? picture)
    {
        if (img is null) return;
        img.Picture = picture;
        if (picture is not null)
        {
            img.Size = FitSize(picture.Width, picture.Height);
        }
    }

    private void OnItemPicture(ItemSrc item)
    {
        if (waitingFor < 0 || item.Srcid != waitingFor) return;
        waitingFor = -1;
        SetPicture(item.Texture);
    }

    /// <summary>At most 90 wide, keeping the aspect; the height's fraction is dropped.</summary>
    public static System.Numerics.Vector2 FitSize(int width, int height) =>
        width <= MaxWidth ? new(width, height) : new(MaxWidth, height * MaxWidth / width);
}
