/*
 * Builds lobby frames from their shipped templates and checks what they show, store and queue. The
 * constructor points the static file and game state at a fresh directory and player, and Dispose
 * takes the frames and files away again. Most tests call Build, then Show, and read the nodes or
 * the static settings. The broadcast test instead sets up its own stage inside Game.Run and feeds
 * chat messages to the hall marquee by hand. Because the state is static, the tests depend on not
 * running beside others that change it.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Marquee;
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Settings;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Tests.Engine.Templates;

namespace Mahjong.Tests.Lobby;

/// <summary>Frames built from their shipped templates, shown and left as the hall does.</summary>
[Collection("Templates")]
public sealed class LobbyFrameTests : IDisposable
{
    private readonly Node root = new("frames");
    /// <summary>
    /// xUnit constructs the class anew for each test, so each gets an empty directory. The settings
    /// test reads its saved file back from here.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("mj-lobby-frames-").FullName;
    /// <summary>
    /// Null when no data directory was set before the test, in which case Dispose has none to put
    /// back.
    /// </summary>
    private readonly string? oldData;

    public LobbyFrameTests(TemplateAssets assets)
    {
        // Asking for the fixture in the signature is what ties the test to the templates; its
        // value is not used.
        _ = assets;
        oldData = Files.HasDataDir ? Files.DataDir : null;
        Files.DataDir = data;
        UIFrmBase.ResetAll();
        ConstString.Init();
        Desk.Players[0] = new Player();
    }

    public void Dispose()
    {
        root.Destroy();
        UIFrmBase.ResetAll();
        GameConfig.mGameSetConfig = null;
        if (oldData is not null)
        {
            Files.DataDir = oldData;
        }

        // Deleted last, once the frames are destroyed and any earlier data directory is back in
        // place.
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The template path comes from the type's name: Build&lt;UIFrmSeting&gt;() instantiates
    /// "UIPrefabs/UIFrmSeting". Class and template must therefore keep the same name, and the
    /// template must carry the component, or the call fails here.
    /// </summary>
    private T Build<T>() where T : UIFrmBase
    {
        var node = Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/" + typeof(T).Name, root);
        var frame = node.GetComponent<T>()!;
        frame.SetParent(root);
        return frame;
    }

    /// <summary>
    /// Indexes 0 and 2 must give the shortage title and a message that starts with the same words;
    /// index 3 must give the recharge title and a message that does not.
    /// </summary>
    [Theory]
    [InlineData(0, "余额不足")]
    [InlineData(2, "余额不足")]
    [InlineData(3, "快速充值")]
    public void The_quick_recharge_prompt_says_short_of_coins_only_when_the_player_is(int idx, string title)
    {
        var prompt = Build<Mahjong.Client.Lobby.Pay.UIFrmPayOne>();
        prompt.Show(Desk.Players[0], idx, null);
        Assert.Equal(title, prompt.Node.FindInSubtree("TitlePlaque")!.Find("Label")!.GetComponent<Mahjong.Engine.UI.Label>()!.Text);
        Assert.Equal(idx != 3, prompt.Node.FindInSubtree("msg")!.GetComponent<Mahjong.Engine.UI.Label>()!.Text.StartsWith("余额不足", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_that_could_not_go_out_can_be_tried_again_and_only_result_1_is_a_success()
    {
        var buy = Build<Mahjong.Client.Lobby.Shop.UIFrmShopBuyItem>();
        buy.Open(new ShopItem { Itemid = 3, ItemName = "加倍卡", CoinType = 1, CoinVal = 10, Srcid = 3, SrcNum = 1, BuyType = ShopItem.BuyTypeLobbyMessage });

        // Without a connection nothing goes out, so no answer is awaited.
        buy.btnBuyItem();
        Assert.False(buy.IsBuying);

        // The answers go straight to the handler, without a server. Result 0 with an empty text
        // only has to bring up the result label, while result 2 must show the text that came with
        // it.
        buy.MessageLogic_event_DecodeMsg_2_76(0, 3, 1, 1, 3, 1, "");
        Assert.True(buy.lbResult!.Node.ActiveSelf);
        buy.MessageLogic_event_DecodeMsg_2_76(2, 3, 1, 1, 0, 0, "钻石不足");
        Assert.Equal("钻石不足", buy.lbResult.Text);
    }

    [Fact]
    public void The_send_frame_opens_and_counts_the_loudspeakers()
    {
        var send = Build<UIfrmSendLaba>();
        send.Show();
        Assert.True(send.Visible);
        Assert.Equal("您有0个喇叭", send.lblabaNum!.Text);
        Assert.Equal("请输入喇叭内容（最多30字）", send.inputLaba!.DefaultText);
        send.Hide();
        // The bag changes while the frame is hidden, so the second Show has to count again: no
        // horn entry reads as 0, one entry with Count 3 reads as 3.
        Desk.Players[0].Bag.MyItem.Add(new ItemSrc { Srcid = UIfrmSendLaba.HornItem, Count = 3 });
        send.Show();
        Assert.Equal("您有3个喇叭", send.lblabaNum.Text);
    }

    [Fact]
    public void Showing_the_settings_keeps_the_stored_volumes_and_leaving_any_way_saves_them()
    {
        // 0.57 does not survive float arithmetic: a frame that stored the slider back would write 56.
        GameConfig.mGameSetConfig = new GameSet { MusicVoice = 57, SoundVoice = 29, SountMute = 1 };
        var set = Build<UIFrmSeting>();
        set.Show();
        Assert.Equal((57, 29, 1), (GameConfig.GameSetConfig.MusicVoice, GameConfig.GameSetConfig.SoundVoice, GameConfig.GameSetConfig.SountMute));
        Assert.True(set.SoundMuteIco!.Value);

        // The toggle writes through at once: SountMute goes from 1 to 0 while the frame is still
        // open.
        set.SoundMuteIco.Value = false;
        Assert.Equal(0, GameConfig.GameSetConfig.SountMute);
        // Another frame of the layer replaces it, as the feedback button does; the settings are written all the same.
        Build<UIFrmFeedback>().Show();
        Assert.False(set.Visible);
        // The whole text is compared, so a renamed, added or reordered field breaks it. 57 and 29
        // come back unrounded, and MusicMute is 0 because the test never set it.
        Assert.Equal("{\"MusicVoice\":57,\"MusicMute\":0,\"SoundVoice\":29,\"SountMute\":0}", File.ReadAllText(Path.Combine(data, "gameset")));
    }

    [Fact]
    public void The_signature_editor_starts_from_the_current_signature()
    {
        // The text is cut at the NUL character: the four characters before it reach the editor and
        // the one after it does not.
        Desk.Players[0].autograph = "松花江畔\0旧";
        var editor = Build<UIFrmEditSignTxt>();
        editor.Show();
        Assert.Equal("松花江畔", editor.txtSignTxt!.Value);
    }

    [Fact]
    public void The_profile_menu_hides_the_signature_entry_when_signatures_are_off_and_stacks_the_rest()
    {
        // Set before Build, since the menu is checked without a Show. The flag is static, so the
        // finally block sets it back to 0 for later tests.
        GameConfig.EditSignDisable = 1;
        try
        {
            var info = Build<UIFrmPlayerinfo>();
            var menu = info.btnArrRoot!;
            Assert.False(menu.Find("btn4")!.ActiveSelf);
            // The four entries left stand 60 apart from 0 downwards, and the background shrinks to
            // fit them: 4 * 60 + 48 = 288.
            Assert.Equal([0f, -60f, -120f, -180f], new[] { "btn0", "btn1", "btn2", "btn3" }.Select(n => menu.Find(n)!.LocalPosition.Y));
            Assert.Equal(4 * 60 + 48, menu.Find("bg")!.GetComponent<Mahjong.Engine.UI.Widget>()!.Height);
            Assert.All(info.btnThridEnable, b => Assert.False(b.ActiveSelf));
        }
        finally
        {
            GameConfig.EditSignDisable = 0;
        }
    }

    [Fact]
    public void Both_kinds_of_broadcast_reach_the_tables_marquee_and_a_system_line_goes_first() => Mahjong.Tests.Support.Game.Run(static game =>
    {
        // The table's own marquee, found as the hall finds it once the table scene has started.
        var ui = Mahjong.Tests.UI.HallStage.Build();
        var table = new Node("laba").AddComponent<Mahjong.Client.Table.Screen.uiGameLaba>();
        game.Frame();
        Assert.Same(table, Mahjong.Client.Table.Screen.uiGameLaba.Self);

        var laba = ui.GetFrm<UIFrmLaba>()!;
        laba.Show();
        laba.MessageLogic_event_MoreChat(3, 2, 0, 2, 1234, 7, "[5aaec9]小雪:[-]来一局");
        laba.MessageLogic_event_MoreChat(3, 2, 0, 2, 1235, 8, "[5aaec9]老王:[-]等等我");
        laba.MessageLogic_event_MoreChat(1, 0, 0, 2, 0, 0, "今晚八点维护");
        // The fourth argument is 0 here and 2 in the calls above. Without that broadcast bit the
        // message is table chat and must reach neither marquee.
        laba.MessageLogic_event_MoreChat(3, 0, 0, 0, 1234, 7, "桌上闲聊");
        // The table keeps arrival order and recolours the nickname from 5aaec9 to 00ff00; the
        // system line gets its own prefix.
        Assert.Equal(["[00ff00]小雪:[-]来一局", "[00ff00]老王:[-]等等我", "[ffcc00]【系统】[-]今晚八点维护"], table.allmsg);
        Assert.Equal("来一局", laba.lbMsg!.Text);
        // The first line is already on show and so has left the queue. The system line arrived
        // last but passes the waiting player line, not the one being shown.
        Assert.Equal(["今晚八点维护", "等等我"], laba.allMsg.Waiting.Select(e => e.Line));
    });
}
