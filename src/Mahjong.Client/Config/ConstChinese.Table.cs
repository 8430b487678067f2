namespace Mahjong.Client.Config;

// Relief coins, tasks, connection, matches and table texts.
public partial class ConstChinese
{
    /// <summary>Receive a gift.</summary>
    public string strShouLiwu = "";
    /// <summary>Unit: people.</summary>
    public string strRen = "";
    /// <summary>Unit: times.</summary>
    public string strCi = "";
    /// <summary>Not reached.</summary>
    public string strWeiDaDao = "";
    /// <summary>Radar at its limit.</summary>
    public string strLeiDaMax = "";
    /// <summary>Radar upgrade.</summary>
    public string strLeiDaUp = "";
    /// <summary>Radar upgrade, step 2.</summary>
    public string strLeiDaUp2 = "";
    /// <summary>No coins deducted.</summary>
    public string strNoJianJinBi = "";
    /// <summary>Radar upgrade, step 3.</summary>
    public string strLeiDaUp3 = "";
    /// <summary>Radar upgrade, step 4.</summary>
    public string strLeiDaUp4 = "";
    /// <summary>Play the voice.</summary>
    public string strBoFangYuYin = "";
    /// <summary>Playing the voice.</summary>
    public string strBoFangYuYin1 = "";
    /// <summary>No radar.</summary>
    public string strNoLeiDa = "";
    /// <summary>Radar.</summary>
    public string strLeiDa = "";
    /// <summary>Unit: level.</summary>
    public string strJi = "";
    /// <summary>No friends nearby.</summary>
    public string strNoFriendLeida = "";
    /// <summary>Nobody nearby.</summary>
    public string strNoNear = "";
    /// <summary>Location failed.</summary>
    public string strMissGps = "";
    /// <summary>Gift from.</summary>
    public string strGiftFrom = "";
    /// <summary>Voice.</summary>
    public string strYuYin = "";
    /// <summary>Send to.</summary>
    public string strSendTo = "";
    /// <summary>No friends yet.</summary>
    public string strNoFriend = "";
    /// <summary>Yesterday.</summary>
    public string strZuoTian = "";
    /// <summary>The day before yesterday.</summary>
    public string strQianTian = "";
    /// <summary>The top level is reached.</summary>
    public string strMaxLevel = "";
    /// <summary>Coins received, short.</summary>
    public string strGetCoin1 = "";
    /// <summary>No relief coins today.</summary>
    public string strNoDiBao = "";
    /// <summary>Not enough beans.</summary>
    public string strLaidoubugou = "";
    /// <summary>Beans tip.</summary>
    public string strLaidoutips_3 = "";
    /// <summary>Pay by app.</summary>
    public string strPay1 = "";
    /// <summary>Pay by card.</summary>
    public string strPay2 = "";
    /// <summary>Word "reward".</summary>
    public string strJiangLi = "";
    /// <summary>Word "progress".</summary>
    public string strRenWuJinDu = "";
    /// <summary>Expiry.</summary>
    public string strYouXiaoQi = "";
    /// <summary>Expired.</summary>
    public string strYouXiaoQi1 = "";
    /// <summary>Login prize.</summary>
    public string strLoginPrz = "";
    /// <summary>Login prize claimed.</summary>
    public string strLoginPrz1 = "";
    /// <summary>The four room names, by list position.</summary>
    public string[] RoomName = [];
    /// <summary>Entering the room.</summary>
    public string strLoadingGame = "";
    /// <summary>Coins above the room's upper limit.</summary>
    public string strmenkan = "";
    /// <summary>Balance left.</summary>
    public string strNiHaiYou = "";
    /// <summary>Relief coins granted.</summary>
    public string strGetDiBao = "";
    /// <summary>Relief coins spent for today.</summary>
    public string strGetDiBaoOver = "";
    /// <summary>Connection lost; reconnect.</summary>
    public string strMissRestart = "";
    /// <summary>Quit in the middle of a hand?.</summary>
    public string strRestart = "";
    /// <summary>Cannot reach the server.</summary>
    public string strMissNet = "";
    /// <summary>Finding opponents.</summary>
    public string strFenPeiDuiShou = "";
    /// <summary>Still finding opponents.</summary>
    public string strFenPeiDuiShou1 = "";
    /// <summary>Continue tip.</summary>
    public string strJixutips = "";
    /// <summary>Change desk tip.</summary>
    public string strHuanzuotips = "";
    /// <summary>Restart tip.</summary>
    public string strRebegintips = "";
    /// <summary>How to finish this task.</summary>
    public string strTaskSay = "";
    /// <summary>Keypad title: private desk number.</summary>
    public string strShuRuBaoFang = "";
    /// <summary>Cannot leave during a hand.</summary>
    public string strNoLeave = "";
    /// <summary>No microphone.</summary>
    public string strNoYuYinSheBei = "";
    /// <summary>Start.</summary>
    public string strKaiShi = "";
    /// <summary>Waiting in the queue.</summary>
    public string strwaitque = "";
    /// <summary>Match ranking.</summary>
    public string strBiSaiRank = "";
    /// <summary>Match over.</summary>
    public string strBiSaiOver = "";
    /// <summary>Gap to the next place.</summary>
    public string strDescChaju = "";
    /// <summary>Titles of the winners.</summary>
    public string[] strWinerTitle = [];
    /// <summary>Match card info.</summary>
    public string strBSKInfo = "";
    /// <summary>Sign-up info.</summary>
    public string strBaoMingInfo = "";
    /// <summary>Sign-up fee.</summary>
    public string strBaoMingInfo1 = "";
    /// <summary>Take part.</summary>
    public string strCanSai = "";
    /// <summary>Take part, note 1.</summary>
    public string strCanSai1 = "";
    /// <summary>Quadruple doubling needs VIP.</summary>
    public string strCanSai2 = "";
    /// <summary>Take part, note 3.</summary>
    public string strCanSai3 = "";
    /// <summary>Take part, note 4.</summary>
    public string strCanSai4 = "";
    /// <summary>Take part, note 5.</summary>
    public string strCanSai5 = "";
    /// <summary>Take part, note 6.</summary>
    public string strCanSai6 = "";
    /// <summary>Take part, note 7.</summary>
    public string strCanSai7 = "";
    /// <summary>Take part, note 8.</summary>
    public string strCanSai8 = "";
    /// <summary>Match tips.</summary>
    public string strBiSaiTips = "";
    /// <summary>Match tip 1.</summary>
    public string strBiSaiTips1 = "";
    /// <summary>Match tip 2.</summary>
    public string strBiSaiTips2 = "";
    /// <summary>Match tip 3.</summary>
    public string strBiSaiTips3 = "";
    /// <summary>Match tip 4.</summary>
    public string strBiSaiTips4 = "";
    /// <summary>Match tip 5.</summary>
    public string strBiSaiTips5 = "";
    /// <summary>Match tip 6.</summary>
    public string strBiSaiTips6 = "";
    /// <summary>Match tip 7.</summary>
    public string strBiSaiTips7 = "";
    /// <summary>Match tip 8.</summary>
    public string strBiSaiTips8 = "";
    /// <summary>Match tip 9.</summary>
    public string strBiSaiTips9 = "";
    /// <summary>Match tip 10.</summary>
    public string strBiSaiTips10 = "";
    /// <summary>No free seat.</summary>
    public string strNoPos = "";
    /// <summary>A player was muted.</summary>
    public string strJinYan = "";
    /// <summary>The seat is empty.</summary>
    public string strNoPlayer = "";
    /// <summary>Lucky draw tip 0.</summary>
    public string strCTip0 = "";
    /// <summary>Lucky draw tip 1.</summary>
    public string strCTip1 = "";
    /// <summary>Lucky draw limit reached.</summary>
    public string strCTip2 = "";
    /// <summary>Private desk number.</summary>
    public string strBaoFangHao = "";
    /// <summary>Doubling tip.</summary>
    public string strjiabeiTip = "";
    /// <summary>Doubling done.</summary>
    public string strjiabeiTip1 = "";
    /// <summary>VIP chat.</summary>
    public string strVipChat = "";
    /// <summary>You have news.</summary>
    public string strHaveTips = "";
    /// <summary>First recharge.</summary>
    public string strshouchong = "";
    /// <summary>VIP tip.</summary>
    public string strVIPTips = "";
    /// <summary>New message.</summary>
    public string strNewMsg = "";
    /// <summary>Current base stake.</summary>
    public string strcurrDiJin = "";
    /// <summary>Current multiplier.</summary>
    public string strcurrDiJin1 = "";
    /// <summary>Gift tip.</summary>
    public string gifttips = "";
    /// <summary>Radar failed.</summary>
    public string strLeiDa_Fail = "";
    /// <summary>Vehicle valid until.</summary>
    public string strCarTime = "";
    /// <summary>Vehicle not owned.</summary>
    public string strCarDes = "";
    /// <summary>Private desk created.</summary>
    public string strCreateDeskTip = "";
    /// <summary>Payment failed.</summary>
    public string strPayFail = "";
    /// <summary>Vehicle in use.</summary>
    public string strBagCarUse = "";
    /// <summary>Not open yet.</summary>
    public string strNoOpen = "";
    /// <summary>Recharge step 2.</summary>
    public string strstep2 = "";
    /// <summary>Recharge step 3.</summary>
    public string strstep3 = "";
    /// <summary>Wealth rank of the first.</summary>
    public string strCaifuIndex = "";
    /// <summary>Wealth rank of the others.</summary>
    public string strCaifuIndex1 = "";
    /// <summary>Customer service line of the help page.</summary>
    public string faq_kefu_qq = "";
}
