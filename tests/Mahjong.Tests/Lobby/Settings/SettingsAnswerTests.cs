using Mahjong.Client.Lobby.Settings;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Lobby.Settings;

/// <summary>What the account removal and the feedback make of their service's answers.</summary>
[Collection(HallCollection.Name)]
public sealed class SettingsAnswerTests
{
    private const string Removed = """{"status":0,"data":{"isgm":8}}""", Refused = "账号异常";

    // Only an accepted answer with its data quits; otherwise the service's message, if any, is shown and the frame stays.
    [Fact]
    public void An_account_removal_quits_only_on_an_accepted_answer_with_data() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        int quits = 0;
        UIFrmAccountRemove.ExitApp = () => quits++;
        var frame = ui.GetFrm<UIFrmAccountRemove>()!;
        var tips = ui.GetFrm<UIFrmTips>()!;
        (int Status, string Text, string Msg, bool Quits, string? Shown)[] cases =
        [
            (0, Removed, Refused, true, null),
            (0, """{"status":1,"info":"x"}""", Refused, false, Refused), // no data: not removed
            (0, "not json", Refused, false, Refused),
            (0, "", Refused, false, Refused),
            (1, Removed, Refused, false, Refused), // the request failed
            (1, "", "", false, null),
        ];
        foreach (var (status, text, msg, quit, shown) in cases)
        {
            quits = 0;
            tips.Hide();
            frame.Show();
            frame.ReqCallback(status, msg, null, text);
            Assert.Equal(quit ? 1 : 0, quits);
            Assert.Equal(shown is not null, tips.Visible);
            if (shown is not null) Assert.Equal(shown, tips.ShownText);
            Assert.True(frame.Visible);
        }
    });

    // A readable answer thanks the player and closes the frame; otherwise the service's message, if any, is shown.
    [Fact]
    public void A_feedback_closes_with_thanks_only_on_a_readable_accepted_answer() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var frame = ui.GetFrm<UIFrmFeedback>()!;
        var tips = ui.GetFrm<UIFrmTips>()!;
        (int Status, string Text, string Msg, string? Shown)[] cases =
        [
            (0, """{"status":0,"data":{}}""", Refused, UIFrmFeedback.Thanks),
            (0, "not json", Refused, Refused),
            (0, "null", Refused, Refused),
            (1, """{"status":0,"data":{}}""", Refused, Refused),
            (0, "", "", null),
        ];
        foreach (var (status, text, msg, shown) in cases)
        {
            tips.Hide();
            frame.Show();
            frame.ReqCallback(status, msg, null, text);
            Assert.Equal(shown is not null, tips.Visible);
            if (shown is not null) Assert.Equal(shown, tips.ShownText);
            Assert.Equal(shown != UIFrmFeedback.Thanks, frame.Visible);
        }
    });
}
