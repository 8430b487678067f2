/*
 * Drives the countdown panel by hand, with no server and no real time. RunOut ticks a started
 * countdown to its end and returns the digits it displayed, from which the tests tell a normal
 * countdown from an auto-play one. Panels are found through their static Self after one frame, and
 * each test destroys what it instantiated.
 */
using Mahjong.Client.Table.Screen;
using Mahjong.Tests.Support;
using Tpl = Mahjong.Engine.Templates.Templates;

namespace Mahjong.Tests.Table.Screen;

[Collection(ScreenCollection.Name)]
public class CountdownTests
{
    private static readonly GameOptions NoServer = new() { LocalServer = false };

    /// <summary>
    /// Ticks in steps of 0.02 until the countdown stops itself; the extra 0.1 second absorbs
    /// rounding in the sum. A digit is noted only when it differs from the previous one, so five
    /// seconds give five entries.
    /// </summary>
    private static List<string> RunOut(uiDaojishi d, float seconds)
    {
        var digits = new List<string>();
        for (float t = 0; t < seconds + 0.1f && d.flgAni; t += 0.02f)
        {
            d.Tick(0.02f);
            if (d.txtNum!.Text is { Length: > 0 } s && (digits.Count == 0 || digits[^1] != s)) digits.Add(s);
        }

        return digits;
    }

    [Fact]
    public void The_last_five_seconds_are_counted_and_two_time_outs_start_auto_play() => Game.Run(static game =>
    {
        var root = Tpl.Instantiate("UIPrefabs/uiDaojishi");
        // Needed only for its cancel button, which ends auto-play further down.
        var main = Tpl.Instantiate("UIPrefabs/uiMainOper");
        game.Frame();
        var d = uiDaojishi.Self!;
        Assert.False(d.objself!.ActiveSelf);

        d.ShowOper(uiDaojishi.Kind.Claim, 8);
        Assert.Equal(["5", "4", "3", "2", "1"], RunOut(d, 8));
        Assert.False(d.flgAni);
        Assert.Equal(1, d.outTimeCount);
        Assert.False(d.isAutoState);

        d.txtNum!.Text = "";
        d.ShowOper(uiDaojishi.Kind.Discard, 8);
        RunOut(d, 8);
        Assert.True(d.isAutoState);

        // In auto-play every countdown lasts one second and counts nothing out.
        d.txtNum.Text = "";
        d.ShowOper(uiDaojishi.Kind.Discard, 8);
        Assert.Equal(1, d.expAniTime);
        // The text was blanked before this countdown, since a digit left from the last one would
        // be collected here.
        Assert.Empty(RunOut(d, 1));

        // Cancelling auto-play clears it for the next countdown.
        uiMainOper.Self!.sm_UnAuto_Click();
        d.ShowOper(uiDaojishi.Kind.Discard, 8);
        Assert.Equal(8, d.expAniTime);
        root.Destroy();
        main.Destroy();
    }, NoServer);

    [Fact]
    public void The_doubling_countdown_stands_twenty_units_higher() => Game.Run(static game =>
    {
        var root = Tpl.Instantiate("UIPrefabs/uiDaojishi");
        game.Frame();
        var d = uiDaojishi.Self!;
        d.ShowOper(uiDaojishi.Kind.Claim, 8);
        Assert.Equal(100f, d.root!.LocalPosition.Y);
        // The same root moves from 100 to 120.
        d.ShowOper(uiDaojishi.Kind.Doubling, 3, true);
        Assert.Equal(120f, d.root.LocalPosition.Y);
        root.Destroy();
    }, NoServer);
}
