/*
 * Draws one prize of the grid and opens its detail on a click. Show keeps the prize object and
 * fills the labels, and the picture is set either at once or later by the load's callback. Refresh
 * draws the held object again, so values the manager merged into it appear without being passed
 * in. The static picture helpers also serve the detail view.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>One prize cell of the exchange grid: picture, name and stock.</summary>
public class UITicketExchangeItem : Component
{
    public const int MAX_WIDTH = 90;

    public Label? PrizeNameLabel, PrizeNumLabel;
    public UITexture? PrizeIconTexture;
    public Picture? PrizeIconMainTexture;
    public TicketExchangeInfo? Info;

    protected override void OnCreate()
    {
        PrizeNameLabel ??= NodePath.Find(Node, "PrizeNameLabel")?.GetComponent<Label>();
        PrizeNumLabel ??= NodePath.Find(Node, "PrizeNumLabel")?.GetComponent<Label>();
        PrizeIconTexture ??= NodePath.Find(Node, "PrizeIconTexture")?.GetComponent<UITexture>();
    }

    public void Show(TicketExchangeInfo prize)
    {
        Info = prize;
        if (PrizeNumLabel is not null) PrizeNumLabel.Text = prize.g_left.ToString(CultureInfo.InvariantCulture) + "件";
        if (PrizeNameLabel is not null) PrizeNameLabel.Text = prize.name;
        SetIcon(PrizeIconTexture, GetIcon(), MAX_WIDTH);
    }

    public void Refresh()
    {
        if (Info is not null) Show(Info);
    }

    public Picture? GetIcon()
    {
        // A picture already held is reused, so a Refresh after an exchange starts no second load.
        if (PrizeIconMainTexture is not null || Info is null) return PrizeIconMainTexture;
        PrizeIconMainTexture = PrizePicture(Info.pic, (ret, tex, _) =>
        {
            // The answer may come after a tab change has destroyed the cell; a failed load leaves
            // the icon as it was.
            if (ret != 0 || IsDestroyed) return;
            PrizeIconMainTexture = tex;
            SetIcon(PrizeIconTexture, tex, MAX_WIDTH);
        });
        return PrizeIconMainTexture;
    }

    /// <summary>The prize picture from the cache under the digest of its address, else downloaded.</summary>
    public static Picture? PrizePicture(string pic, GetImgCallBack callback)
    {
        if (pic.Length == 0) return null;
        // Turns an address of whatever length and characters into 32 hex digits that can serve as
        // a file name.
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(pic)));
        return GameWWW.GetTexture(GameConfig.ExchangeImgPath + hash, pic, null, callback);
    }

    /// <summary>Shows a picture at a width, its height keeping the aspect (whole units).</summary>
    public static void SetIcon(UITexture? texture, Picture? picture, int maxWidth)
    {
        if (texture is null) return;
        texture.Picture = picture;
        // The width is the divisor below, so a picture without one stops here.
        if (picture is null || picture.Width <= 0) return;
        texture.Width = maxWidth;
        // A 200 by 150 picture at width 90 gets height 67, cut down from 67.5.
        texture.Height = (int)((float)picture.Height * maxWidth / picture.Width);
    }

    public void OnClick()
    {
        if (Info is not null) UIManage.Self?.GetFrm<UIFrmTicketExchange>()?.ShowDetail(Info);
    }
}
