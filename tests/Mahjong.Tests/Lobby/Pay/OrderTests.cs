/*
 * Hands order answers to UiFrmPay.DoPayCallback and looks for the pay call among those recorded by
 * the platform scope. Dispose also empties the static option list.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Pay;
using Mahjong.Engine.Core;
using Mahjong.Tests.Platform;

namespace Mahjong.Tests.Lobby.Pay;

/// <summary>The order answer pays what was asked for, and the device's payment text keeps its separators.</summary>
public sealed class OrderTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose()
    {
        scope.Dispose();
        money.myPaylist.Clear();
    }

    [Fact]
    public void An_order_is_paid_with_the_price_and_channel_it_was_asked_for()
    {
        var frm = new Node("UiFrmPay").AddComponent<UiFrmPay>();
        var asked = new money { rmb = 6 };
        // The frame now points at another option and channel, as if the player had chosen again
        // while waiting. The payment must still use the 6 and 1003 carried by the OrderAsk.
        frm.PayRmb = new money { rmb = 30 };
        frm.PaySp = 1001;
        frm.DoPayCallback(0, "", new UiFrmPay.OrderAsk(asked, 1003, 2), """{"status":0,"data":{"order":"A1","sp_conf":"cfg"}}""");
        var call = Assert.Single(scope.Native.Calls, c => c.Method == UiFrmPay.PayMethod);
        Assert.Equal(new object?[] { 6, 1003, 2, "A1|||||||||cfg" }, call.Args);
    }

    /// <summary>
    /// The first row has a readable order but a failed status; the others have a good status and no
    /// readable order. Each alone is enough to stop the payment.
    /// </summary>
    [Theory]
    [InlineData(1, """{"status":0,"data":{"order":"A1"}}""")]
    [InlineData(0, "")]
    [InlineData(0, "not json")]
    public void A_failed_or_unreadable_order_answer_pays_nothing(int status, string text)
    {
        var frm = new Node("UiFrmPay").AddComponent<UiFrmPay>();
        frm.DoPayCallback(status, "", new UiFrmPay.OrderAsk(new money { rmb = 6 }, 1003, 0), text);
        Assert.DoesNotContain(scope.Native.Calls, c => c.Method == UiFrmPay.PayMethod);
    }

    [Fact]
    public void The_payment_text_keeps_every_separator_with_empty_parts()
    {
        ConstString.Constring = new ConstChinese { strPayTitle = "充值{0}元", strPayDesc = "" };
        try
        {
            // Ten parts joined by nine bars, the title fourth and the configuration last. Empty
            // parts keep their bars, so the positions do not shift.
            Assert.Equal("A1|||充值6元||||||", UiFrmPay.OrderText(6, "A1", ""));
        }
        finally
        {
            ConstString.Constring = null;
        }
    }
}
