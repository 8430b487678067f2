using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen.Demo;

/// <summary>
/// Opens the table screen's widgets over an empty felt with four made-up players, in the state named by the
/// environment variable MAHJONG_SCREEN_DEMO (oper, chooser, ting, begin, between, auto, settle, popup, chat, gift,
/// menu), so that each can be looked at in the real window. Three states lay the real table scene under the widgets:
/// "table" (four melds and 24 discards at every seat with every widget up: seat cards, claim medallions, countdown,
/// chest icon), "dealt" (the same widgets over a table just dealt) and "win" (a self-drawn win of the own seat played
/// through the table controller: the close-up of the laid-down hand, then the settlement).
/// </summary>
public class TableScreenDemo : Component
{
    public const string StateVariable = "MAHJONG_SCREEN_DEMO";

    private sealed class NoTexts : ITableTexts
    {
        public string this[string field] => "";
    }

    protected override void OnFirstFrame()
    {
        // Only as the window's first scene: the demo fills the desk and the login state with made-up values.
        if (Environment.GetEnvironmentVariable("MAHJONG_START_SCENE") != "TableScreenDemo") return;
        ConstString.Init();
        GameString.Init();
        MessageLogic.m_LoginState = MessageLogic.LoginInGame;
        string[] nicks = ["雪夜听风", "松花江畔", "冰灯老李", "红肠小王"];
        long[] coins = [128_600, 3_560_000, 9_800, 215_000_000];
        for (int s = 0; s < 4; s++)
        {
            var p = new Player { Enable = true, m_Uid = 10_001 + s, m_Siteid = (byte)s, m_TouX = s + 1 };
            p.Nick = nicks[s];
            p.m_Coin[0] = coins[s];
            p.m_Coin[3] = 120 * s;
            p.m_GameWinNum = 30 + s;
            p.m_GameLoseNum = 20;
            Desk.Players[s] = p;
        }

        // The same screen fit as the hall makes, so that widgets stand where they stand in the game.
        UIManage.FitScreen(UIRoot.PixelWidth, UIRoot.PixelHeight, UIRoot.Instance);
        var state = Environment.GetEnvironmentVariable(StateVariable) ?? "oper";
        if (state is "table" or "dealt" or "win")
        {
            Node.Find("felt")?.SetActive(false);
            StartRoutine(PlayAtTable(state));
            return;
        }

        GameRun.Self ??= new GameRun();
        GameRun.Self.currDeskData.DeskDijin = 500;
        GameRun.Self.currDeskData.DeskLeftPai = 60;
        foreach (var w in uiGameMain.WidgetTemplates) Templates.Instantiate("UIPrefabs/" + w, Node);
        StartRoutine(Play(state));
    }

    private IEnumerator PlayAtTable(string state)
    {
        // The settlement reaches the session's bookkeeping, which reads the game's configuration.
        GameConfig.ConfigInit();
        var scene = Scenes.Load("Game", SceneLoadMode.Add);
        foreach (var w in uiGameMain.WidgetTemplates) Templates.Instantiate("UIPrefabs/" + w, Node);
        GameConfig.TicketExchangeEnable = 1;
        Lobby.Chests.BaoXiangManager.Self.SetParent(Node);
        if (Lobby.Chests.BaoXiangManager.Self.Icon is { } icon) uiGameMain.PlaceChest(icon.Node);

        // The tile groups build their tiles on their first frame.
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Frame;
        var table = scene.FindRoot("Game")!;
        var run = table.GetComponent<GameRun>()!;
        run.currDeskData.DeskDijin = 100;
        run.currDeskData.CurrGameState = GameState.Playing;
        Tiles.TilesDemo.LayOut(table, state == "table" ? "full" : state == "dealt" ? "dealt" : "hand");
        uiBtnFunction.Self?.ReShow();
        for (byte s = 0; s < 4; s++) uiUserinfo.Self?.ShowUserInfo(s);
        uiLaizi.Self?.Show([21], 0);
        if (state != "win")
        {
            Lobby.Chests.BaoXiangManager.Self.Icon?.Show();
            Offer((PaiOper.OPER_CHI_L, 22), (PaiOper.OPER_PENG, 22), (PaiOper.OPER_MGANG, 22), (PaiOper.OPER_HU, 22), (PaiOper.OPER_TING, 0));
            uiGameOper.Self?.ShowOper(run.mjHelper.CurrOper);
            uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Claim, 30);
            yield break;
        }

        Lobby.Chests.BaoXiangManager.Self.Icon?.Hide();
        // The own seat draws its winning tile: the same steps as the controller takes on a self-drawn win.
        yield return Wait.Seconds(1.5);
        var hands = table.GetComponent<Tiles.HandsPai>()!;
        // Two melds shown, so the close-up has the whole line to frame: their six places leave the hand.
        var melds = table.GetComponent<Tiles.CpgPai>()!;
        melds.ShowOper(0, PaiOper.OPER_PENG, 5, false);
        melds.ShowOper(0, PaiOper.OPER_MGANG, 17, false);
        for (var slot = 1; slot <= 6; slot++) hands.AllPai[0][slot].Visible = false;
        run.currDeskData.HaveHupai[0] = true;
        hands.PlayerHuAni(0, 24);
        var ret = new SuanfenRet(new NoTexts())
        {
            huname = "屁胡夹胡",
            WinnerIndex = 0,
            dianPaoSite = 0,
            defenlong = [1200, -400, -400, -400],
        };
        ret.SetHutype(0x1 | 0x100 | 0x10000000, 0, 0);
        ret.huname = "屁胡夹胡";
        ret.userNames = ["雪夜听风", "松花江畔", "冰灯老李", "红肠小王"];
        ret.kaikou[1] = 1;
        run.G_Suanfen(ret);
    }

    private static void Offer(params (PaiOper Oper, byte Tile)[] offers)
    {
        var list = GameRun.Self!.mjHelper.CurrOper;
        list.Clear();
        foreach (var (oper, tile) in offers) list.Add(new PlayerOper(0, oper, tile));
    }

    private static IEnumerator Play(string state)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        uiBtnFunction.Self?.ReShow();
        if (state != "begin")
            for (byte s = 0; s < 4; s++) uiUserinfo.Self?.ShowUserInfo(s);
        uiLaizi.Self?.Show([25], 0);
        switch (state)
        {
            case "oper":
                Offer((PaiOper.OPER_CHI_L, 22), (PaiOper.OPER_PENG, 22), (PaiOper.OPER_MGANG, 22), (PaiOper.OPER_HU, 22));
                uiGameOper.Self?.ShowOper(GameRun.Self!.mjHelper.CurrOper);
                uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Claim, 8);
                uiGameLaba.Self?.AddMessage("[00ff00]冰灯老李[-]：今晚谁来一局？");
                break;
            case "chooser":
                Offer((PaiOper.OPER_CHI_L, 22), (PaiOper.OPER_CHI_M, 21), (PaiOper.OPER_CHI_R, 20));
                uiGameOper.Self?.ShowOper(GameRun.Self!.mjHelper.CurrOper);
                uiGameOper.Self?.sm_chi_click();
                break;
            case "ting":
                Offer((PaiOper.OPER_TING, 0));
                uiGameOper.Self?.ShowOper(GameRun.Self!.mjHelper.CurrOper);
                uiGameOper.Self?.showTingArr([12, 15, 34]);
                uiDaojishi.Self?.ShowOper(uiDaojishi.Kind.Discard, 8);
                break;
            case "begin":
                uiGameBegin.Self?.ShowReady();
                yield return Wait.Seconds(0.5);
                uiGameBegin.Self?.Show();
                break;
            case "between":
                uiMainOper.Self?.ShowGameOper(uiMainOper.Mode.GameOver);
                break;
            case "auto":
                uiMainOper.Self?.ShowGameOper(uiMainOper.Mode.Auto);
                break;
            case "settle":
                uiSuanfen.Self?.ShowSuanfen(Settlement(), true);
                break;
            case "popup":
                uiUserinfo.Self?.ShowUserFrm(1);
                break;
            case "chat":
                UIFrmGameChat.Self?.AddChat(3, 3, 0, 0, "[5aaec9]雪夜听风:[-]大家好，很高兴见到各位！");
                UIFrmGameChat.Self?.AddChat(3, 3, 1, 0, "[5aaec9]松花江畔:[-]整两把，嘎嘎好玩！");
                UIFrmGameChat.Self?.AddChat(3, 3, 2, 0, "[5aaec9]冰灯老李:[-]快点吧，等得花儿都谢了！");
                UIFrmGameChat.Self?.AddChat(3, 3, 3, 0, "[5aaec9]红肠小王:[-]你的牌打得也太好了吧！");
                break;
            case "chatpanel":
                UIFrmGameChat.Self?.ShowChatPanel();
                break;
            case "gift":
                uiEffObj.self?.ShowEff(0, 2, 5, 10);
                break;
            case "menu":
                uiBtnFunction.Self?.Show();
                break;
        }
    }

    private static SuanfenRet Settlement()
    {
        var ret = new SuanfenRet(new NoTexts())
        {
            huname = "夹胡 清一色",
            WinnerIndex = 1,
            dianPaoSite = 3,
            hands = [21, 22, 23, 24, 25, 26, 27, 28, 29, 29, 29],
            cpg = [32, 32, 32],
            defenlong = [-1250, 3750, -1250, -1250],
        };
        ret.userNames = ["雪夜听风", "松花江畔", "冰灯老李", "红肠小王"];
        ret.kaikou[0] = 1;
        ret.ting[3] = 1;
        GameRun.Self!.currDeskData.JiaBeiVal[1] = 2;
        return ret;
    }
}
