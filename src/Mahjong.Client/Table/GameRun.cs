using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table;

/// <summary>The round controller: turns table messages into a dealt and played hand.</summary>
public partial class GameRun : IRulesHost
{
    /// <summary>State of the current hand.</summary>
    public readonly DeskData currDeskData = new();

    /// <summary>The rules engine of the local hand.</summary>
    public readonly MJHelper mjHelper;

    /// <summary>Ready flag per local seat, set once the server has confirmed the declaration.</summary>
    public bool[] playerIsTing = new bool[4];

    /// <summary>The local player's winning tiles once ready; empty before.</summary>
    public List<byte> currHuList = [];

    public GameRun() => mjHelper = new MJHelper(this);

    IReadOnlyList<PlayerOper> IRulesHost.ExposedMelds => getCurrPlayerOper();

    bool IRulesHost.LocalPlayerIsReady => playerIsTing[0];

    IReadOnlyList<byte> IRulesHost.WinningList => currHuList;

    void IRulesHost.AskServerHu() => GameMsg.Self?.SendMsg_4_22();

    /// <summary>Filled in with the round controller.</summary>
    public virtual List<PlayerOper> getCurrPlayerOper() => [];

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_PlayerReady(byte playerindex, byte state) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_SetCaifu(int caifu, int zhuozidijin) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_Begin(byte zhuangIdx, byte[] saizi, List<byte> paiArr) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void showBaopaiAni(byte[] bp, int type) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_Qipai(byte playerIndex, PaiOper oper, byte pai, int leftnum) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_Oper(byte playerIndex, PaiOper oper, byte pai, byte hold) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_SetLeftPai(List<byte>[] PlayerHandpai, List<byte>[] PlayeragangPai, List<byte> DeskPai, byte[] lastpai) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_Suanfen(SuanfenRet sf) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_Hupai(GameHuRet ret) { }

    /// <summary>Filled in with the round controller.</summary>
    public virtual void G_ReConnect(byte[] hands, List<byte> mypai, byte leftNum, byte zhuangidx, byte[] saizi, int caifu,
        int dijin, List<byte[]> dachuArr, byte[] tingP, byte waitfor, byte lastPai) { }
}
