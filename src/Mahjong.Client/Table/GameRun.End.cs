using System.Collections;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Effects;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table;

public partial class GameRun
{
    /// <summary>The end-of-hand reveal: the wall's rest, the other hands, the concealed kongs.</summary>
    public virtual void G_SetLeftPai(List<byte>[] PlayerHandpai, List<byte>[] PlayeragangPai, List<byte> DeskPai, byte[] lastpai)
    {
        playerDeskPai?.SetLeftPai(DeskPai);
        playerHandsPai?.SetLeftPai(PlayerHandpai, lastpai);
        playerCpgPai?.SetLeftPai(PlayeragangPai);
    }

    /// <summary>The settlement ("suan fen": reckoning the score).</summary>
    public virtual void G_Suanfen(SuanfenRet sf)
    {
        uiGameOper.Self?.Hide();
        uiGameOper.Self?.ShowTingBtn(false);
        Host?.OnGameSuanFen();
        currDeskData.CurrGameState = GameState.Settlement;
        if (!sf.isHuangzhuang && sf.WinnerIndex < Seats)
        {
            sf.hands = playerHandsPai?.GetPlayerPai(sf.WinnerIndex) ?? [];
            sf.cpg = playerCpgPai?.GetPlayerPai(sf.WinnerIndex) ?? [];
        }
        Host?.RefreshChests();
        uiMainOper.Self?.Hide();
        StartRoutine(sf.isHuangzhuang ? huanzhaung() : playSuanfenAni(sf));
        uiBtnFunction.Self?.Init();
        uiUserinfo.Self?.Clear_PiaoFen();
    }

    /// <summary>A drawn game ("huang zhuang"): the effect, the hands laid down, then the end of the display.</summary>
    public IEnumerator huanzhaung()
    {
        var hand = handSerial;
        EffectHelper.Self?.ShowEffect(EffectNameIndex.Huang, Node, 5);
        playerDachupai?.ClearDachu();
        yield return Wait.Seconds(1);
        if (hand != handSerial)
            yield break;
        playerHandsPai?.PlayDaoPaiAnim(3);
        yield return Wait.Seconds(2);
        // A table reset meanwhile (a reconnect, a new room) has left this hand behind: its end is not played.
        if (hand == handSerial)
            G_SuanFenOver();
    }

    /// <summary>A win: the winning hand laid down with a close-up, the others, then the settlement panel.</summary>
    public IEnumerator playSuanfenAni(SuanfenRet sf)
    {
        var hand = handSerial;
        yield return Wait.Seconds(1);
        if (hand != handSerial)
            yield break;
        playerHandsPai?.PlayDaoPaiAnim(1);
        // Without a winner's tile there is nothing to look at; the camera stays home.
        var lookAt = playerHandsPai?.GetLookAtPai();
        if (lookAt is not null)
            ctrCamera?.LaiziBegin(lookAt, 0.5f);
        yield return Wait.Seconds(3);
        if (lookAt is not null)
            ctrCamera?.LaiziEnd2(0.5f);
        if (hand != handSerial)
            yield break;
        uiUserinfo.Self?.HideUser(0, false);
        playerHandsPai?.PlayDaoPaiAnim(2);
        yield return Wait.Seconds(1.5);
        if (hand != handSerial)
            yield break;
        uiSuanfen.Self?.ShowSuanfen(sf, true);
        PlaySound("hupai");
    }

    /// <summary>End of the settlement display.</summary>
    public void G_SuanFenOver()
    {
        currDeskData.CurrGameState = GameState.Idle;
        Host?.OnSuanFenOver();
        Host?.OnGameOver_NoTick();
        for (var i = 0; i < Seats; i++)
            uiUserinfo.Self?.SetUserInfo(i);
        if (currDeskData.rec4_100Cmd == AfterSettlementCmd.AwaitDisplayEnd)
            Msg?.SendMsg_4_100();
        else
            uiMainOper.Self?.ShowGameOper(BetweenHandsMode.Idle);
        Host?.ShowInsertAd();
    }

    /// <summary>Offers a recharge when the player can no longer afford the room; nothing without a room.</summary>
    public void showPay()
    {
        if (Host?.CurrentRoomLimit is not { } room)
            return;
        menkan = room.limitMin;
        if (Host.MyCoins >= menkan || room.coinKind != 0)
            return;
        Host.ShowPayOne();
    }

    /// <summary>Shows the local win panel two seconds later.</summary>
    public virtual void G_Hupai(GameHuRet ret) => StartRoutine(laterShowHu(ret));

    /// <summary>The delayed win panel.</summary>
    public IEnumerator laterShowHu(GameHuRet ret)
    {
        var hand = handSerial;
        yield return Wait.Seconds(2);
        if (hand == handSerial)
            uiSuanfen.Self?.ShowHupai(ret);
    }
}
