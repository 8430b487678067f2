/*
 * Fills the profile card from a Player and offers a menu that opens the head, nick, password,
 * signature and user-name editors through UIManage. Init hides the entries that are not offered
 * and then lays out the rest. Show fills each bound control, then the gifts and the car, and makes
 * the frame visible last. UIManage calls Show(Player) again after an accepted edit, so filling
 * must also work on a frame that is already open. Controls are optional: an unbound one is
 * skipped.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The local player's card in the hall ("player info"), with the menu of the profile editors.</summary>
public class UIFrmPlayerinfo : UIFrmBase
{
    /// <summary>The lobby's own art must be known before the template's sprites are.</summary>
    public UIFrmPlayerinfo() => Prizes.LobbyArt.Register();

    public const float MenuStep = 60;

    /// <summary>Height the menu background adds to its entries.</summary>
    public const float MenuPadding = 48;

    public Label? lbUID;
    public Label? lbNick;
    public List<Label> lbCoinNum = [];
    public Sprite? lbVipLV;
    public Label? lbMeili;
    public Sprite? icoMeili;
    public Sprite? icoBaseLV;
    public List<Sprite> icoLvStar = [];
    public TextInput? lbSigntxt;
    public List<Label> lbWinLose = [];
    public UITexture? imgHead_web;
    public List<UITexture> icoGiftArr = [];
    public List<Label> lbGiftNum = [];
    public Label? lbSex;
    public Node? btnArrRoot;
    public List<Node> btnThridEnable = [];
    public Node? btnChangeUser;
    /// <summary>
    /// Car models built so far, keyed by motoring id; ShowCar fills it and reuses them.
    /// </summary>
    public readonly Dictionary<int, Node> carArr = [];
    public Label? carTime;
    public Node? carTrans;

    private static Player Me => Desk.Players[0] ??= new Player();

    /// <summary>
    /// Entries must be hidden before LayOutMenu runs, because it gives a slot only to active
    /// children; one hidden later would leave a gap until the menu is laid out again.
    /// </summary>
    protected override void Init()
    {
        base.Init();
        foreach (var b in btnThridEnable)
        {
            if (b.GetComponent<Button>() is { } button)
            {
                button.IsEnabled = false;
            }

            b.SetActive(false);
        }

        btnChangeUser?.SetActive(false);
        if (GameConfig.EditSignDisable == 1)
        {
            btnArrRoot?.Find("btn4")?.SetActive(false);
        }

        LayOutMenu();
    }

    /// <summary>Stacks the shown menu entries 60 apart from the second child on, and fits the background to them.</summary>
    public void LayOutMenu()
    {
        if (btnArrRoot is null)
        {
            return;
        }

        int n = 0;
        foreach (var child in btnArrRoot.Children.Skip(1))
        {
            if (child.ActiveSelf && child.Name != "bg")
            {
                child.LocalPosition = new Vector3(0, -MenuStep * n, 0);
                n++;
            }
        }

        // The background is found by name among the same children, which is why the loop above
        // passes over "bg".
        if (btnArrRoot.Find("bg")?.GetComponent<Widget>() is { } bg)
        {
            // The frame sprite draws its border inside the widget, so the entries need room beyond their own height.
            bg.Height = MenuStep * n + MenuPadding;
            // Midway between the first and last entry: four entries sit at 0, -60, -120 and -180,
            // so the background is 288 high and placed at -90.
            bg.Node.LocalPosition = new Vector3(0, -MenuStep * (n - 1) / 2, 0);
        }
    }

    public override void Show() => Show(Me);

    /// <summary>
    /// The fields are filled before base.Show, so the card does not appear with old values, and a
    /// call on a visible frame still refreshes it.
    /// </summary>
    public void Show(Player player)
    {
        var texts = UIManage.Texts;
        // Any value other than 1 takes the second text.
        Set(lbSex, player.m_sex == 1 ? texts.strNan : texts.strNv);
        Set(lbUID, string.Format(CultureInfo.InvariantCulture, "{0}", player.Uid));
        Set(lbNick, player.Nick);
        Set(lbMeili, player.GetCoin(3).ToString(CultureInfo.InvariantCulture));
        SetSprite(icoMeili, "num" + player.MeiliLevel.ToString(CultureInfo.InvariantCulture));
        int level = GameSDK.GetVIPLevel(player.GetCoin(6));
        SetSprite(icoBaseLV, "lv" + ProfileFigures.BadgeNumber(player.GetCoin(6)).ToString(CultureInfo.InvariantCulture));
        // Stars are switched both on and off, so a refill with a lower level clears the extra
        // ones.
        for (int i = 0; i < icoLvStar.Count; i++)
        {
            icoLvStar[i].Enabled = i < ProfileFigures.StarsLit(level);
        }

        if (imgHead_web is not null)
        {
            // A local picture is set at once, from ResHelper or else loaded by name. If the player
            // has a Newhead, the download replaces it later through cb_loadHead.
            imgHead_web.Picture = ResHelper.Self?.GetHeadImg(player.HeadImgName) ?? Picture.Load("headImg/" + player.HeadImgName);
            if (player.Newhead.Length > 0)
            {
                GameWWW.GetHeadImg(player.Newhead, player.Uid, cb_loadHead);
            }
        }

        if (lbVipLV is not null)
        {
            lbVipLV.Node.SetActive(player.VipInfo is not null);
            if (player.VipInfo is { } vip)
            {
                SetSprite(lbVipLV, "num" + vip.VipLevel.ToString(CultureInfo.InvariantCulture));
            }
        }

        // Each fill closes the menu, so ShowBtnArr starts from the closed state.
        btnArrRoot?.SetActive(false);
        // Pairs labels with coin kinds by position: label 0 shows kind 0, label 1 kind 1 and label
        // 2 kind 5. Further labels are left alone.
        int[] kinds = [0, 1, 5];
        for (int i = 0; i < lbCoinNum.Count && i < kinds.Length; i++)
        {
            lbCoinNum[i].Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", player.GetCoin(kinds[i]));
        }

        if (lbSigntxt is not null)
        {
            lbSigntxt.Value = GameConfig.EditSignDisable != 0 ? "" : player.Autograph;
        }

        if (lbWinLose.Count > 0)
        {
            // The "p" format multiplies by 100 itself, so it needs a fraction: 0.25 reads as 25.00
            // %.
            lbWinLose[0].Text = string.Format(CultureInfo.InvariantCulture, "{0:p}",
                ProfileFigures.WinRate(player.m_GameWinNum, player.m_GameLoseNum));
        }

        ShowGifts(player);
        ShowCar(player);
        base.Show();
    }

    /// <summary>
    /// Puts the configured items of SrcType 2 into the gift cells in list order. The cell index
    /// moves on only for a match, so types 1, 2, 3, 2 fill cells 0 and 1 without a gap. An item
    /// missing from the bag shows "x 0".
    /// </summary>
    private void ShowGifts(Player player)
    {
        int cell = 0;
        foreach (var item in GameConfig.SrcItemList?.ItemList ?? [])
        {
            if (cell >= icoGiftArr.Count)
            {
                break;
            }

            if (item.SrcType != 2)
            {
                continue;
            }

            icoGiftArr[cell].Picture = item.GetItemIco();
            icoGiftArr[cell].Enabled = true;
            if (cell < lbGiftNum.Count)
            {
                int count = player.Bag.GetRevItemCountByID(item.Srcid)?.Count ?? 0;
                lbGiftNum[cell].Text = "x " + count.ToString(CultureInfo.InvariantCulture);
                lbGiftNum[cell].Enabled = true;
            }

            cell++;
        }
    }

    private void ShowCar(Player player)
    {
        int id = player.MotoringID;
        // The models stay in the cache, so the one shown before must be switched off or two cars
        // would overlap.
        foreach (var model in carArr.Values.Where(m => m.ActiveSelf))
        {
            model.SetActive(false);
        }

        if (id <= 0)
        {
            if (carTime is not null)
            {
                carTime.Enabled = false;
            }

            return;
        }

        // A model is built and attached once per id; later calls only switch it on. When none can
        // be built nothing is cached, so the next fill tries again.
        if (!carArr.ContainsKey(id) && carTrans is not null && ResHelper.Self?.GetCarObj(id) is { } built)
        {
            carArr[id] = built;
            ResHelper.Self.AddCarToUI(id, built, carTrans, 80, 80, 85, 85);
        }

        if (carArr.TryGetValue(id, out var car))
        {
            car.SetActive(true);
        }

        if (carTime is null)
        {
            return;
        }

        carTime.Enabled = true;
        // For a car in the bag, the item's Count is turned into a time and shown as a date; a car
        // not found there gets the fixed description.
        carTime.Text = player.Bag.FindItem(id) is { } owned
            ? string.Format(CultureInfo.InvariantCulture, UIManage.Texts.strCarTime,
                GameSDK.GetNoralTime(owned.Count.ToString(CultureInfo.InvariantCulture)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
            : UIManage.Texts.strCarDes;
    }

    /// <summary>
    /// Toggles the menu. The fallback to true only serves a missing root, where the outer call is
    /// skipped anyway.
    /// </summary>
    public void ShowBtnArr() => btnArrRoot?.SetActive(!(btnArrRoot?.ActiveSelf ?? true));

    public void sm_btn0_click() => Menu(ui => ui.ShowEditHead());

    public void sm_btn1_click() => Menu(ui => ui.ShowEditNick());

    public void sm_btn2_click() => Menu(ui => ui.ShowEditPWD());

    public void sm_btn3_click() => Menu(ui => ui.ShowEditSignTxt());

    public void sm_btn4_click() => Menu(ui => ui.ShowEditUser());

    public void sm_CloseClick()
    {
        Hide();
        UIManage.Self?.ShowRoom();
    }

    public void sm_Login_click() => UIManage.Self?.ShowLogin();

    public void sm_Bag_click() => UIManage.Self?.ShowMyBag();

    public void sm_car_click()
    {
        // The shop closes to the hall, not back here, and is drawn above this frame without covering all of it:
        // left open, this frame's corner and close button would show beside the shop's.
        Hide();
        UIManage.Self?.ShowShop();
    }

    /// <summary>
    /// A failed download changes nothing, so the local picture set by Show stays.
    /// </summary>
    public void cb_loadHead(int ret, Picture? texture, object? uid)
    {
        if (ret == 0 && texture is not null && imgHead_web is not null)
        {
            imgHead_web.Picture = texture;
        }
    }

    /// <summary>
    /// The entries are clicked while the menu is open, so the toggle closes it before the editor
    /// opens.
    /// </summary>
    private void Menu(Action<UIManage> open)
    {
        ShowBtnArr();
        if (UIManage.Self is { } ui)
        {
            open(ui);
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A name without a sprite leaves the current sprite in place.
    /// </summary>
    private static void SetSprite(Sprite? sprite, string name)
    {
        if (sprite is not null && Engine.Templates.Templates.SpriteExists(name))
        {
            sprite.SpriteName = name;
        }
    }
}
