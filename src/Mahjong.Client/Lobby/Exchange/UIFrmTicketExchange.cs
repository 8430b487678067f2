/*
 * Drives the exchange window from the choice of a tab to a finished exchange. Show selects the
 * first tab, OnCheck turns the selected tab into a type, and ShowByType clears the window and asks
 * the manager for the list, which comes back through ShowCallback. A clicked cell opens the detail
 * view, which may open a contact form; once the contact is saved, SetContactSuccess starts the
 * waiting exchange. Each sub-view has one field, and code that destroys a view must clear that
 * field, because a non-null one is reused.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>The ticket exchange: a tab per exchange type, the player's tickets and a grid of prizes.</summary>
public class UIFrmTicketExchange : UIFrmBase
{
    public const string Saved = "保存成功！";

    public UITexture? ItemIconTexture;
    public Label? ItemNumLabel;
    public readonly List<Toggle> ToggleTypes = [];
    public Node? Scor;
    public int CurrType;
    public UITicketExchangeItemDetail? ItemDetail;
    public UITicketExchangeContactTel? ContactTel;
    public UITicketExchangeContactAddress? ContactAddress;
    public int ItemColCount = 4;
    public float ItemScale = 0.9f, ItemWidth = 189, ItemHeight = 235, ItemGap, ItemBeginY = -30;
    public float ScorPosX = 38.4f, ScorPosY = 55.6f, ScorClipOffsetX = -1, ScorClipOffsetY = 171.7f;

    /// <summary>The store-rating step; the rating feature sets it.</summary>
    public static Action<int> PraiseStep { get; set; } = static step => LobbyLink.MarketPraiseStep(step);

    protected override void OnCreate()
    {
        // Only fields still null are looked up, so references set beforehand are kept.
        ItemIconTexture ??= NodePath.Find(Node, "main/itemNumLabel/itemIconTexture")?.GetComponent<UITexture>();
        ItemNumLabel ??= NodePath.Find(Node, "main/itemNumLabel")?.GetComponent<Label>();
        if (ToggleTypes.Count == 0)
        {
            // The order matters: OnCheck adds 2 to the list index, so with both toggles found
            // btnType1 means type 2 and btnType2 type 3.
            foreach (var path in new[] { "main/btnType1", "main/btnType2" })
                if (NodePath.Find(Node, path)?.GetComponentInChildren<Toggle>() is { } t) ToggleTypes.Add(t);
        }

        Scor ??= NodePath.Find(Node, "main/windowroot/scor");
    }

    private static TicketExchangeManager Manager => TicketExchangeManager.Self;

    public override void Show()
    {
        base.Show();
        // No tab has type 0, so ShowByType cannot leave early and the list is loaded again at each
        // opening.
        CurrType = 0;
        for (int i = 0; i < ToggleTypes.Count; i++) ToggleTypes[i].Value = i == 0;
        OnCheck();
    }

    public void OnCheck()
    {
        // The index is -1 when no toggle is on, and the window then stays as it is.
        int k = ToggleTypes.FindIndex(t => t.Value);
        if (k >= 0) ShowByType(k + 2);
    }

    public void ShowByType(int type)
    {
        // A repeated call for the type already shown must not clear the grid and ask again.
        if (type == CurrType) return;
        CurrType = type;
        if (Scor is not null)
        {
            // Undoes the scrolling of the previous tab; the position and the clip offset have to
            // be reset together.
            Scor.LocalPosition = new Vector3(ScorPosX, ScorPosY, 0);
            if (Scor.GetComponent<Panel>() is { } clip) clip.ClipOffset = new Vector2(ScorClipOffsetX, ScorClipOffsetY);
        }

        // Clears before asking, so that an answer delivered at once is not wiped.
        Reset();
        Manager.init(type);
    }

    public void Reset()
    {
        if (ItemIconTexture is not null)
        {
            // Walks a copy, since destroying a child may change the collection being read.
            foreach (var child in ItemIconTexture.Node.Children.ToArray()) child.Destroy();
            ItemIconTexture.Picture = null;
        }

        if (ItemNumLabel is not null) ItemNumLabel.Text = "";
        foreach (var cell in Cells().ToArray()) cell.Node.Destroy();
        ItemDetail?.Node.Destroy();
        ContactTel?.Node.Destroy();
        ContactAddress?.Node.Destroy();
        ItemDetail = null;
        ContactTel = null;
        ContactAddress = null;
    }

    private IEnumerable<UITicketExchangeItem> Cells() =>
        Scor?.Children.Select(c => c.GetComponent<UITicketExchangeItem>()).OfType<UITicketExchangeItem>() ?? [];

    /// <summary>Where cell i stands in the grid.</summary>
    public Vector3 CellPosition(int i)
    {
        // The first term centres a row around x = 0. With the defaults the step is 189 and cell 0
        // stands at x = -283.5; cell 5 is column 1 of row 1, so x = -94.5 and y = -30 - 235 =
        // -265.
        float step = ItemWidth + ItemGap;
        return new Vector3((1 - ItemColCount) * 0.5f * step + step * (i % ItemColCount), ItemBeginY - ItemHeight * (i / ItemColCount), 0);
    }

    /// <summary>The list arrived: the ticket, its count and one cell per prize, replacing the cells shown.</summary>
    public void ShowCallback()
    {
        if (ItemIconTexture is not null)
            ResHelper.Self?.AddItemToUI(TicketExchangeManager.GetItemTypeId(CurrType), ItemIconTexture, 60, true);
        if (ItemNumLabel is not null) ItemNumLabel.Text = Manager.ItemVal.ToString(CultureInfo.InvariantCulture);
        foreach (var old in Cells().ToArray()) old.Node.Destroy();
        if (Scor is null) return;
        for (int i = 0; i < Manager.InfoList.Count; i++)
        {
            var cell = Templates.TryInstantiate("UIPrefabs/UITicketExchangeItem", Scor)?.GetComponentInChildren<UITicketExchangeItem>();
            // Without the template the remaining cells could not be made either, so the fill ends.
            if (cell is null) return;
            cell.Node.LocalScale = new Vector3(ItemScale, ItemScale, ItemScale);
            cell.Node.LocalPosition = CellPosition(i);
            cell.Show(Manager.InfoList[i]);
        }
    }

    public void ShowDetail(TicketExchangeInfo prize)
    {
        // One view serves prize after prize. If it cannot be made the field stays null, and the
        // next click tries again.
        ItemDetail ??= Make<UITicketExchangeItemDetail>("UIPrefabs/UITicketExchangeItemDetail", 0.8f);
        if (ItemDetail is null) return;
        // Lowers the depth from the 3 that Make adds to 2, which keeps the contact forms in front
        // of the detail.
        if (ItemDetail.Node.GetComponent<Panel>() is { } p && panel is not null) p.Depth = panel.Depth + 2;
        ItemDetail.Show(prize);
    }

    /// <summary>
    /// Creates a sub-view under this window, scaled, centred and in front of its panel; null when
    /// the template or its component is not found.
    /// </summary>
    private T? Make<T>(string path, float scale) where T : Component
    {
        var made = Templates.TryInstantiate(path, Node)?.GetComponentInChildren<T>();
        if (made is null) return null;
        made.Node.LocalScale = new Vector3(scale, scale, scale);
        made.Node.LocalPosition = Vector3.Zero;
        if (made.Node.GetComponent<Panel>() is { } p && panel is not null) p.Depth = panel.Depth + 3;
        return made;
    }

    /// <summary>
    /// Type 2 needs only a phone number, other types the postal form. The id names the prize to
    /// exchange after saving.
    /// </summary>
    public void ShowContact(int type, int id)
    {
        if (type == 2)
        {
            ContactTel ??= Make<UITicketExchangeContactTel>("UIPrefabs/UITicketExchangeContactTel", 1);
            ContactTel?.Show(id);
        }
        else
        {
            ContactAddress ??= Make<UITicketExchangeContactAddress>("UIPrefabs/UITicketExchangeContactAddress", 1);
            ContactAddress?.Show(id);
        }
    }

    /// <summary>
    /// With id 0 the contact is only saved and no exchange follows.
    /// </summary>
    public void ShowContact() => ShowContact(CurrType, 0);

    public void SetContactSuccess()
    {
        RewardBoxes.Notice(Saved, 1);
        // Both values are taken from the open form before it is destroyed, and stay 0 when no form
        // is open.
        int id = 0, kind = 0;
        if (ContactTel is not null)
        {
            (id, kind) = (ContactTel.Id, UITicketExchangeContactTel.TYPE);
            ContactTel.Node.Destroy();
            ContactTel = null;
        }

        if (ContactAddress is not null)
        {
            (id, kind) = (ContactAddress.Id, UITicketExchangeContactAddress.TYPE);
            ContactAddress.Node.Destroy();
            ContactAddress = null;
        }

        // A form opened with type 3 and id 12 leads to exchange(3, 12) here, without a second
        // click on the exchange button.
        if (id > 0) Manager.exchange(kind, id);
    }

    public void ExchangeCallback(int status, string message, object? argument, TicketExchangeData? result)
    {
        // The detail view stays open on failure. Status 0 with an unreadable answer also ends
        // here, as its result is null.
        if (status != 0 || result is null)
        {
            RewardBoxes.Modal(message);
            return;
        }

        PraiseStep(2);
        RewardBoxes.Modal(result.msg);
        ItemDetail?.Node.Destroy();
        ItemDetail = null;
        if (ItemNumLabel is not null) ItemNumLabel.Text = result.my_val.ToString(CultureInfo.InvariantCulture);
        // The manager has already merged the new stock into the prize this cell holds; if no shown
        // cell has the id, nothing is redrawn.
        refreshItem(result.req_id);
    }

    public void refreshItem(int id) => Cells().FirstOrDefault(c => c.Info?.autoid == id)?.Refresh();

    public void btnClose() => Hide();

    /// <summary>Forgets a sub-view that closed itself.</summary>
    internal void Forget(Component view)
    {
        // Compares by instance, so only the field that holds this view is cleared.
        if (view == ItemDetail) ItemDetail = null;
        if (view == ContactTel) ContactTel = null;
        if (view == ContactAddress) ContactAddress = null;
    }
}
