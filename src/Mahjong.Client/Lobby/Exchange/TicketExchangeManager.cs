/*
 * Sends the ticket exchange's requests and keeps their answers as shared state: the prize list,
 * the ticket count and the delivery contact. Each request goes out through Send with its own
 * callback, which checks the status and text, parses the JSON, stores the data and then tells the
 * frame. The frame, the contact forms and the detail view read that state through Self, so the
 * callbacks store before they notify. A list answer replaces the whole list, while an exchange
 * answer only patches prizes already in it.
 */
using System.Globalization;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>
/// The ticket exchange's client side: prize lists by type, exchanges and the delivery contact. An answer for a tab
/// that is no longer shown is dropped, and a second exchange is dropped while one is open.
/// </summary>
public sealed class TicketExchangeManager
{
    public const string Component = "Act";
    public const int ITEM_TYPE_2 = 1000, ITEM_TYPE_3 = 1001;

    private static TicketExchangeManager? _instance;

    public static TicketExchangeManager Self => _instance ??= new TicketExchangeManager();

    /// <summary>A fresh manager (tests).</summary>
    public static TicketExchangeManager Fresh() => _instance = new TicketExchangeManager();

    public List<TicketExchangeInfo> InfoList = [];
    public int ItemVal;
    public TicketExchangeContact? Contact;

    /// <summary>The type of the list last asked for; answers for another are dropped.</summary>
    public int RequestedType;

    /// <summary>An exchange is open.</summary>
    public bool isReqExchange;

    /// <summary>
    /// Takes the task, the form fields, a value that comes back as the callback's argument, and the
    /// callback itself.
    /// </summary>
    public Action<string, IReadOnlyList<KeyValuePair<string, string>>, object?, ApiWWWCallback> Send { get; set; } =
        static (task, fields, arg, cb) => ApiWWW.request(Component, task, fields, arg, cb);

    /// <summary>The exchange frame, when it exists.</summary>
    public Func<UIFrmTicketExchange?> Frame { get; set; } = static () => UIManage.Self?.GetFrm<UIFrmTicketExchange>();

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void init(int type)
    {
        // Set before sending, so that even an answer delivered at once finds its own type here.
        RequestedType = type;
        Send("ticketExchangeInit", [new("req_type", Text(type))], type, initCallback);
    }

    public void initCallback(int status, string message, object? argument, string text)
    {
        if (status != 0 || text.Length == 0) return;
        // After a quick change from type 2 to 3, the answer for 2 arrives with argument 2 while
        // RequestedType is 3, and is dropped.
        if (argument is int type && type != RequestedType) return;
        try
        {
            // An answer without data leaves the previous list, count and contact in place.
            if (RewardJson.Read<TicketExchangeInfoRet>(text).data is not { } data) return;
            InfoList = data.list ?? [];
            ItemVal = data.item_val;
            Contact = data.contact;
            Frame()?.ShowCallback();
        }
        catch (JsonException e)
        {
            Log.Error("TicketExchangeManager.initCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }

    public void exchange(int type, int id)
    {
        if (isReqExchange) return;
        // Raised before Send because exchangeCallback lowers it; the other order would leave it
        // raised if the callback ran at once.
        isReqExchange = true;
        KeyValuePair<string, string>[] fields = [new("req_type", Text(type)), new("req_id", Text(id))];
        // The fields go out twice: as the posted form and as the argument, which the frame
        // receives with the result.
        Send("ticketExchange", fields, fields, exchangeCallback);
    }

    public void exchangeCallback(int status, string message, object? argument, string text)
    {
        // Lowered first, so a failed or unreadable answer does not block the next exchange.
        isReqExchange = false;
        TicketExchangeData? data = null;
        if (status == 0 && text.Length > 0)
        {
            try
            {
                data = RewardJson.Read<TicketExchangeRet>(text).data;
            }
            catch (JsonException e)
            {
                Log.Error("TicketExchangeManager.exchangeCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
            }
        }

        // Merging comes first because the frame redraws the cell from the same prize objects. A
        // failure still reaches the frame, with null data.
        if (data is not null) Merge(data);
        Frame()?.ExchangeCallback(status, message, argument, data);
    }

    /// <summary>The new ticket count applies to every prize paid with that item; stock and limits to the one exchanged.</summary>
    public void Merge(TicketExchangeData data)
    {
        foreach (var info in InfoList)
        {
            // If prizes 7 and 8 are both paid with item 1000 and 7 is exchanged, both get the new
            // count but only 7 gets the new stock and limits.
            if (info.ex_item == data.ex_item) info.my_val = data.my_val;
            if (info.autoid == data.req_id)
            {
                info.g_left = data.g_left;
                info.g_val = data.g_val;
                info.u_left = data.u_left;
                info.u_val = data.u_val;
            }
        }
    }

    public void contact(int type, string tel, string name, string address) =>
        Send("ticketExchangeContact",
            [new("req_type", Text(type)), new("req_tel", tel), new("req_name", name), new("req_address", address)], null, contactCallback);

    public void contactCallback(int status, string message, object? argument, string text)
    {
        if (status != 0 || text.Length == 0) return;
        try
        {
            if (RewardJson.Read<TicketExchangeContactRet>(text).data is not { } data) return;
            // Stored for the detail view's next check and for filling the forms when they open
            // again.
            Contact = data.contact;
            Frame()?.SetContactSuccess();
        }
        catch (JsonException e)
        {
            Log.Error("TicketExchangeManager.contactCallback: StackTrace=" + e.StackTrace + ", Message=" + e.Message);
        }
    }

    /// <summary>
    /// Type 2 gives 1000; other values, 3 included, give 1001.
    /// </summary>
    public static int GetItemTypeId(int type) => type == 2 ? ITEM_TYPE_2 : ITEM_TYPE_3;

    public static string GetItemTypeName(int type) =>
        GameConfig.SrcItemList?.GetSrcItemById(GetItemTypeId(type))?.SrcName ?? "";

    public TicketExchangeInfo? GetInfoById(int id) => InfoList.FirstOrDefault(i => i.autoid == id);

    /// <summary>
    /// Periods 1 and 5 share a word, and an unknown period gives empty text, so the limit line can
    /// still be formatted.
    /// </summary>
    public static string GetTypeDesc(int period) => period switch
    {
        1 or 5 => "今日",
        2 => "本周",
        3 => "本月",
        4 => "本年度",
        _ => "",
    };
}
