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

    public void Init()
    {
        waitingFor = null;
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
        if (item.type == "0")
        {
            Apply(Picture.Load("Libao/coin_" + (item.prizeid ?? "")));
            return;
        }

        var src = int.TryParse(item.prizeid, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)
            ? GameConfig.SrcItemList?.GetSrcItemById(id)
            : null;
        waitingFor = src;
        Apply(src?.GetItemIco());
        if (src is not null && img.Picture is null && !listening)
        {
            // An item's icon is fetched the first time it is wanted; the cell shows it once it has come.
            listening = true;
            ItemSrc.eventDownSrcItemIco += OnIconFetched;
        }
    }

    private ItemSrc? waitingFor;
    private bool listening;

    private void OnIconFetched(ItemSrc src)
    {
        if (!IsDestroyed && src == waitingFor && img is { Picture: null })
        {
            Apply(src.Texture);
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            ItemSrc.eventDownSrcItemIco -= OnIconFetched;
        }
    }

    private void Apply(Picture? picture)
    {
        if (img is null)
        {
            return;
        }

        img.Picture = picture;
        if (picture is not null)
        {
            img.Size = FitSize(picture.Width, picture.Height);
        }
    }

    /// <summary>At most 90 wide, keeping the aspect; the height's fraction is dropped.</summary>
    public static System.Numerics.Vector2 FitSize(int width, int height) =>
        width <= MaxWidth ? new(width, height) : new(MaxWidth, height * MaxWidth / width);
}
