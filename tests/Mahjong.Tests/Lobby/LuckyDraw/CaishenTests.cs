/*
 * Feeds answer texts to Caishen.ResponseCaishen and records what its static callback event
 * reports, expecting exactly one call for each.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.LuckyDraw;

namespace Mahjong.Tests.Lobby.LuckyDraw;

[Collection(RewardState.Name)]
public sealed class CaishenTests
{
    /// <summary>
    /// A ret of 0, as number or string, gives code 1 and value_type. 1 and 2 give codes 2 and 3
    /// with the server's msg; anything else, even unreadable text, gives 4 and the connection text.
    /// </summary>
    [Theory]
    [InlineData("""{"ret":0,"value":2000,"type":"0"}""", 1, "2000_0")]
    [InlineData("""{"ret":"0","value":"600","type":"0"}""", 1, "600_0")]
    [InlineData("""{"ret":1,"msg":"明天再来"}""", 2, "明天再来")]
    [InlineData("""{"ret":2,"msg":"今日已拜过"}""", 3, "今日已拜过")]
    [InlineData("""{"ret":5}""", 4, "断线了")]
    [InlineData("""{"value":1}""", 4, "断线了")]
    [InlineData("<html>", 4, "断线了")]
    public void Each_answer_becomes_its_outcome(string json, int code, string desc)
    {
        var before = ConstString.Constring;
        ConstString.Constring = new ConstChinese { strMissConnaction = "断线了" };
        var got = new List<(int, string)>();
        EventCaishenCallback record = (r, d) => got.Add((r, d));
        Caishen.event_CaishenCallback += record;
        try
        {
            Caishen.ResponseCaishen(json);
        }
        finally
        {
            Caishen.event_CaishenCallback -= record;
            ConstString.Constring = before;
        }

        Assert.Equal([(code, desc)], got);
    }
}
