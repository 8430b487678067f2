/*
 * Drives the popup that opens from a seat card, and the table chat, on real templates with players
 * written straight into Desk.Players. Each scenario builds the hall, then the table screen, and
 * only then uses the static Self references of the popup, cards and chat. Replies of the social
 * service are handed directly to the popup's handler, while notices and sound requests are caught
 * in lists, so neither a network nor sound files take part. Inputs of the theories travel through
 * GameOptions.Args, because the scenario bodies are static lambdas and cannot capture parameters.
 */
using Mahjong.Client.Lobby.Shop;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Web;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Table.Screen;

/// <summary>The seat cards' popup, its gifts and the table chat's phrases, on the table screen's own templates.</summary>
[Collection(ScreenCollection.Name)]
public class SeatPopupTests
{
    /// <summary>
    /// Needs an active scene, so HallStage.Build comes first; the frame after adding the screen
    /// runs before callers touch its components.
    /// </summary>
    private static Node TableScreen(GameDriver game)
    {
        var screen = Scenes.Active!.AddTableScreen();
        game.Frame();
        return screen;
    }

    [Fact]
    public void A_seat_card_opens_the_popup_whose_flower_without_stock_opens_the_buy_dialog() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        TableScreen(game);
        var other = Desk.Players[1]!;
        (other.m_Uid, other.m_Nick, other.Enable) = (100_123, "李华", true);

        uiUserinfo.Self!.ShowUserFrm(1);
        var popup = uiUserfrm.Self!;
        Assert.True(popup.objSelf!.ActiveSelf);
        Assert.Equal("李华", popup.txtNick!.Text);

        // The VIP badge is the level of the player's VIP record, not the paid VIP figure.
        other.VipLevel = 2500;
        // Read back from the record instead of being written here as a number, so the test does
        // not depend on the table of VIP thresholds.
        var level = other.VipInfo!.VipLevel;
        Assert.InRange(level, 1, 9);
        // The popup is opened again because the level was set after the first opening.
        uiUserinfo.Self!.ShowUserFrm(1);
        Assert.Equal("tbl_num" + level, popup.vipLevel!.SpriteName);

        popup.sm_flower_click();
        // The popup has to give way to the buy dialog, which is then checked to offer one flower
        // item under coin type 1.
        Assert.False(popup.objSelf.ActiveSelf);
        var buy = ui.GetFrm<UIFrmShopBuyItem>()!;
        Assert.True(buy.Visible);
        Assert.Equal((uiUserEff.Flower, 1), (buy.mShopItem!.Itemid, buy.mShopItem.CoinType));
    }, new GameOptions { LocalServer = false });

    [Theory]
    // rows of the answer table below
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_popup_answers_an_add_friend_reply_with_a_notice_and_closes_on_success(int row) =>
        Game.Run(static game =>
        {
            // Only numbers pass through Args, so the row index is sent and the texts are looked up
            // here.
            var (answer, closes, notice) = FriendRows[(int)game.Options.Args[0]];
            HallStage.Build();
            if (OperWWW.self is null) new Node("social").AddComponent<OperWWW>();
            if (ResHelper.Self is null) new Node("res").AddComponent<ResHelper>();
            TableScreen(game);
            var notices = new List<string>();
            // Collects the notice texts in place of showing them; the second argument does not
            // matter here.
            ScreenHall.ShowNotice = (text, _) => notices.Add(text);
            var other = Desk.Players[2]!;
            (other.m_Uid, other.m_Nick, other.Enable, other.MotoringID) = (100_124, "王芳", true, 21);
            var popup = uiUserfrm.Self!;
            popup.ShowPlayer(2);
            // The vehicle stands in the popup at its small size, the no-vehicle sign hidden.
            var car = Assert.Single(popup.carArr).Value;
            Assert.True(car.ActiveSelf && !popup.noCar!.ActiveSelf);
            Assert.Equal((40, 40), (car.GetComponentInChildren<UITexture>()!.Width, car.GetComponentInChildren<UITexture>()!.Height));

            // Rows 0 and 1 carry arr0 "2" and differ in result: "0" closes the popup, "1" leaves
            // it open, and both show msg. Row 2 has another arr0 and row 3 is no JSON at all; both
            // must be ignored without an exception.
            popup.Self_event_mychatoper(answer, OperWWW.OperAddFriend, "100124", "");
            Assert.Equal(notice is null ? [] : [notice], notices);
            Assert.Equal(!closes, popup.objSelf!.ActiveSelf);
            // Another operation's answer is not the popup's.
            popup.Self_event_mychatoper(answer, OperWWW.OperSendMessage, "100124", "");
            // The count must stay as it was after the first reply, even for rows whose answer
            // would be valid for adding a friend.
            Assert.Equal(notice is null ? 0 : 1, notices.Count);
        }, new GameOptions { LocalServer = false, Args = [row] });

    // The social service's answer, whether the popup closes, and the notice shown.
    private static readonly (string Answer, bool Closes, string? Notice)[] FriendRows =
    [
        ("{\"arr0\":\"2\",\"result\":\"0\",\"msg\":\"已发送好友请求\"}", true, "已发送好友请求"),
        ("{\"arr0\":\"2\",\"result\":\"1\",\"msg\":\"对方已是好友\"}", false, "对方已是好友"),
        ("{\"arr0\":\"3\",\"result\":\"0\",\"msg\":\"别的请求\"}", false, null),
        ("not an answer", false, null),
    ];

    [Theory]
    // seat's sex, voice of the clip: 1 is the male voice, 5 the female one
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    public void A_phrase_shows_its_bubble_over_the_seat_and_is_spoken_in_its_voice(int sex, int voice) => Game.Run(static game =>
    {
        // The voice is the middle part of the clip name: sex 1 asks for 2_1_2 and sex 2 for 2_5_2.
        var (sex, clip) = ((int)game.Options.Args[0], $"2_{game.Options.Args[1]}_2");
        HallStage.Build();
        TableScreen(game);
        var asked = new List<string>();
        // Notes every requested clip name and returns a clip of zeros, which lets the phrase be
        // played without a sound asset.
        SoundHelper.ClipByName = name =>
        {
            asked.Add(name);
            return new AudioClip(name, 1, 8000, new float[800]);
        };
        if (SoundHelper.Self is null) new Node("sound").AddComponent<SoundHelper>();
        // Set before AddChat, since the voice is chosen from the sex of the player at seat 3.
        Desk.Players[3]!.m_sex = (byte)sex;

        var chat = UIFrmGameChat.Self!;
        chat.AddChat(UIFrmGameChat.DeskChat, UIFrmGameChat.PhraseKind, 3, 0, "[5aaec9]李华:[-]大家好，很高兴见到各位！");
        Assert.True(chat.chatBoxArr[3]!.Node.ActiveSelf);
        Assert.Equal("大家好，很高兴见到各位！", chat.chatBoxArr[3]!.txt!.Text);
        Assert.Equal([clip], asked);

        // A typed text shows its bubble but is not spoken.
        chat.AddChat(UIFrmGameChat.DeskChat, UIFrmGameChat.TextKind, 3, 0, "[5aaec9]李华:[-]你好");
        Assert.Equal("你好", chat.chatBoxArr[3]!.txt!.Text);
        // Still the one request made by the phrase, so the typed text asked for no clip.
        Assert.Single(asked);
    }, new GameOptions { LocalServer = false, Args = [sex, voice] });
}
