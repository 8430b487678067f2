/*
 * Drives TicketExchangeManager without a network or a frame: Send records the task and its fields,
 * Frame gives null, and answers go straight to the callbacks. init names the tab wanted, and
 * initCallback fills InfoList and Contact only for that tab. exchange allows one open request,
 * which exchangeCallback closes and, on success, uses to update the list. The manager is shared,
 * so each test starts from Fresh and leaves a fresh one behind.
 */
using Mahjong.Client.Lobby.Exchange;

namespace Mahjong.Tests.Lobby.Exchange;

[Collection(RewardState.Name)]
public sealed class TicketExchangeManagerTests : IDisposable
{
    private readonly TicketExchangeManager m = TicketExchangeManager.Fresh();
    private readonly List<string> sent = [];

    public TicketExchangeManagerTests()
    {
        m.Send = (task, fields, _, _) => sent.Add(task + string.Concat(fields.Select(f => " " + f.Key + "=" + f.Value)));
        m.Frame = () => null;
    }

    public void Dispose() => TicketExchangeManager.Fresh();

    /// <summary>
    /// Prizes 1 and 2 are paid with ticket 1000 and prize 3 with 1001, so an update can be told
    /// apart by ticket and by prize.
    /// </summary>
    private const string List2 = """
        {"status":0,"data":{"item_val":12,"list":[
          {"autoid":1,"type":2,"ex_item":1000,"ex_val":5,"my_val":12,"g_left":9,"u_left":1},
          {"autoid":2,"type":2,"ex_item":1000,"ex_val":10,"my_val":12,"g_left":4,"u_left":1},
          {"autoid":3,"type":3,"ex_item":1001,"ex_val":3,"my_val":3,"g_left":2,"u_left":1}],
          "contact":{"tel":"13800000000","name":"","address":""}}}
        """;

    [Fact]
    public void An_exchange_updates_the_count_of_every_prize_of_that_ticket_and_the_stock_of_its_own()
    {
        m.init(2);
        m.initCallback(0, "", 2, List2);
        // my_val goes by ex_item, so prizes 1 and 2 both drop to 7. g_left and u_left go by
        // req_id, so only prize 1 changes to 8 and 0.
        m.exchangeCallback(0, "", null, """{"data":{"req_id":1,"ex_item":1000,"my_val":7,"g_left":8,"g_val":1,"u_left":0,"u_val":1,"msg":"ok"}}""");
        Assert.Equal([(7, 8, 0), (7, 4, 1), (3, 2, 1)], m.InfoList.Select(i => (i.my_val, i.g_left, i.u_left)));
    }

    [Fact]
    public void A_list_for_another_tab_is_dropped_and_a_list_replaces_the_last()
    {
        m.init(2);
        // Tab 3 is now the one wanted, so the late answer for tab 2 must not fill the list.
        m.init(3);
        m.initCallback(0, "", 2, List2);
        Assert.Empty(m.InfoList);
        m.initCallback(0, "", 3, """{"data":{"item_val":1,"list":[{"autoid":9}]}}""");
        Assert.Equal([9], m.InfoList.Select(i => i.autoid));
        // This answer has no contact, so Contact is null.
        Assert.Null(m.Contact);
    }

    [Fact]
    public void A_second_exchange_is_dropped_while_one_is_open()
    {
        m.exchange(2, 1);
        m.exchange(2, 2);
        Assert.Equal(["ticketExchange req_type=2 req_id=1"], sent);
        // A refusal also closes the open exchange, so the same call that was dropped above now
        // goes out.
        m.exchangeCallback(1, "库存不足", null, "");
        m.exchange(2, 2);
        Assert.Equal(2, sent.Count);
    }

    /// <summary>
    /// Period 5 shares its name with 1, and numbers outside 1 to 5 give an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, "今日")]
    [InlineData(2, "本周")]
    [InlineData(3, "本月")]
    [InlineData(4, "本年度")]
    [InlineData(5, "今日")]
    [InlineData(0, "")]
    [InlineData(6, "")]
    public void Periods_have_their_names(int period, string name) => Assert.Equal(name, TicketExchangeManager.GetTypeDesc(period));

    /// <summary>
    /// Type 2 pays with 1000; 7 stands for types beyond 2 and 3 and pays with 1001.
    /// </summary>
    [Theory]
    [InlineData(2, 1000)]
    [InlineData(3, 1001)]
    [InlineData(7, 1001)]
    public void Each_type_pays_with_its_ticket(int type, int item) => Assert.Equal(item, TicketExchangeManager.GetItemTypeId(type));

    /// <summary>
    /// Tickets are checked first, so the first row gives 0 although its phone is known. Having
    /// exactly the price is enough. Type 2 then needs only a phone, type 3 all three contact
    /// fields; 1 means something is missing and 2 that nothing is.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 5, "138", "", "", 0)]     // too few tickets
    [InlineData(2, 5, 5, "", "", "", 1)]        // no phone: the phone form
    [InlineData(2, 5, 5, "138", "", "", 2)]
    [InlineData(3, 9, 5, "138", "", "", 1)]     // goods need name and address
    [InlineData(3, 9, 5, "138", "王", "", 1)]
    [InlineData(3, 9, 5, "138", "王", "道里区", 2)]
    public void The_exchange_button_asks_for_what_is_missing(int type, int have, int price, string tel, string name, string address, int step)
    {
        var prize = new TicketExchangeInfo { type = type, my_val = have, ex_val = price };
        var contact = new TicketExchangeContact { tel = tel, name = name, address = address };
        Assert.Equal(step, UITicketExchangeItemDetail.NextStep(prize, contact));
    }
}
