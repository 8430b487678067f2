namespace Mahjong.Client.Config;

// Hall, bank, ranking, social and recharge texts.
public partial class ConstChinese
{
    /// <summary>Safe box tip 1.</summary>
    public string strSafeBoxTip1 = "";
    /// <summary>Safe box tip 2.</summary>
    public string strSafeBoxTip2 = "";
    /// <summary>Safe box tip 3.</summary>
    public string strSafeBoxTip3 = "";
    /// <summary>Safe box tip 4.</summary>
    public string strSafeBoxTip4 = "";
    /// <summary>Safe box tip 5.</summary>
    public string strSafeBoxTip5 = "";
    /// <summary>Safe box empty.</summary>
    public string strSafeBoxNoCunkuan = "";
    /// <summary>Safe box tip 6.</summary>
    public string strSafeBoxTip6 = "";
    /// <summary>Safe box tip 7.</summary>
    public string strSafeBoxTip7 = "";
    /// <summary>Safe box tip 8.</summary>
    public string strSafeBoxTip8 = "";
    /// <summary>Safe box tip 9.</summary>
    public string strSafeBoxTip9 = "";
    /// <summary>Safe box tip 10.</summary>
    public string strSafeBoxTip10 = "";
    /// <summary>Safe box tip 11.</summary>
    public string strSafeBoxTip11 = "";
    /// <summary>Safe box tip 12.</summary>
    public string strSafeBoxTip12 = "";
    /// <summary>Safe box tip 13.</summary>
    public string strSafeBoxTip13 = "";
    /// <summary>Safe box tip 14.</summary>
    public string strSafeBoxTip14 = "";
    /// <summary>Safe box tip 15.</summary>
    public string strSafeBoxTip15 = "";
    /// <summary>Safe box tip 16.</summary>
    public string strSafeBoxTip16 = "";
    /// <summary>Safe box tip 17.</summary>
    public string strSafeBoxTip17 = "";
    /// <summary>Sound on.</summary>
    public string strSoundON = "";
    /// <summary>Sound off.</summary>
    public string strSoundOFF = "";
    /// <summary>Music on.</summary>
    public string strMusicON = "";
    /// <summary>Music off.</summary>
    public string strMusicOFF = "";
    /// <summary>Room tip 1.</summary>
    public string strRoomTip1 = "";
    /// <summary>Room tip 2.</summary>
    public string strRoomTip2 = "";
    /// <summary>Room tip 3.</summary>
    public string strRoomTip3 = "";
    /// <summary>Room tip 4.</summary>
    public string strRoomTip4 = "";
    /// <summary>Room tip 5.</summary>
    public string strRoomTip5 = "";
    /// <summary>Room tip 6.</summary>
    public string strRoomTip6 = "";
    /// <summary>Room tip 7.</summary>
    public string strRoomTip7 = "";
    /// <summary>Room tip 8.</summary>
    public string strRoomTip8 = "";
    /// <summary>Room tip 9.</summary>
    public string strRoomTip9 = "";
    /// <summary>Room tip 10.</summary>
    public string strRoomTip10 = "";
    /// <summary>Confirm quitting.</summary>
    public string strTipExitApp = "";
    /// <summary>Currency unit.</summary>
    public string strYuan = "";
    /// <summary>Unit: stars.</summary>
    public string strXing = "";
    /// <summary>Word "bonus".</summary>
    public string strJiaSong = "";
    /// <summary>Word "medal".</summary>
    public string strXunZhang = "";
    /// <summary>Input prompt 1.</summary>
    public string strInputDesc1 = "";
    /// <summary>Input prompt 2.</summary>
    public string strInputDesc2 = "";
    /// <summary>Input prompt 3.</summary>
    public string strInputDesc3 = "";
    /// <summary>Input prompt 4.</summary>
    public string strInputDesc4 = "";
    /// <summary>Input prompt 5.</summary>
    public string strInputDesc5 = "";
    /// <summary>Input prompt 6.</summary>
    public string strInputDesc6 = "";
    /// <summary>Try later.</summary>
    public string strTrylater = "";
    /// <summary>Checking for updates.</summary>
    public string strCheckVer = "";
    /// <summary>Loading the game.</summary>
    public string strLoadGame = "";
    /// <summary>Logging in.</summary>
    public string strLogining = "";
    /// <summary>First tip for new players.</summary>
    public string strFirstTips = "";
    /// <summary>Saving the profile.</summary>
    public string strEditUser = "";
    /// <summary>Coins received.</summary>
    public string strGetCoin = "";
    /// <summary>Taking the account over.</summary>
    public string strKickLogin = "";
    /// <summary>Claiming the prize.</summary>
    public string strAskPrize = "";
    /// <summary>Bank tip.</summary>
    public string strBankTips = "";
    /// <summary>Bank operation 0.</summary>
    public string strBankOper0 = "";
    /// <summary>Bank operation 1.</summary>
    public string strBankOper1 = "";
    /// <summary>Bank operation 2.</summary>
    public string strBankOper2 = "";
    /// <summary>Bank operation 3.</summary>
    public string strBankOper3 = "";
    /// <summary>Bank operation 4.</summary>
    public string strBankOper4 = "";
    /// <summary>Small games tip.</summary>
    public string strTigerTips = "";
    /// <summary>Private desk tip, first line.</summary>
    public string strBaoFangTip1 = "";
    /// <summary>Private desk tip, second line.</summary>
    public string strBaoFangTip2 = "";
    /// <summary>Private desk tip, third line.</summary>
    public string strBaoFangTip3 = "";
    /// <summary>Message format 0.</summary>
    public string strMsgFormat0 = "";
    /// <summary>Message format 1.</summary>
    public string strMsgFormat1 = "";
    /// <summary>Message format 2.</summary>
    public string strMsgFormat2 = "";
    /// <summary>Message format 3.</summary>
    public string strMsgFormat3 = "";
    /// <summary>Ranking column: coins.</summary>
    public string strCoinRank = "";
    /// <summary>Ranking column: VIP.</summary>
    public string strVipRank = "";
    /// <summary>Ranking column: level.</summary>
    public string strMenRank = "";
    /// <summary>Ranking column: charm.</summary>
    public string strCharmRank = "";
    /// <summary>Broadcast input prompt.</summary>
    public string strLbsActivity = "";
    /// <summary>Cost of a broadcast post.</summary>
    public string strLbsPushCost = "";
    /// <summary>Nearby card rooms.</summary>
    public string strLbsQiPaiShi = "";
    /// <summary>No phone number.</summary>
    public string strLbsNoPhone = "";
    /// <summary>Nearby players.</summary>
    public string strLbsPlayUser = "";
    /// <summary>Unit: metres.</summary>
    public string strMi = "";
    /// <summary>Send a message.</summary>
    public string strLbsSendMsg = "";
    /// <summary>Distance.</summary>
    public string strLbsDistance = "";
    /// <summary>Phone.</summary>
    public string strDianhua = "";
    /// <summary>Post time.</summary>
    public string strLbsFaBuShiJian = "";
    /// <summary>Search.</summary>
    public string strLbsSearch = "";
    /// <summary>Location tip.</summary>
    public string strLbsGpsTip = "";
    /// <summary>Download the map.</summary>
    public string strLbsDownLoadMap = "";
    /// <summary>God of wealth.</summary>
    public string strLbsCaiShen = "";
    /// <summary>Search result.</summary>
    public string strLbsSearchRet = "";
    /// <summary>A gift was given.</summary>
    public string strSendGiftMsg = "";
    /// <summary>List of card friends.</summary>
    public string strPaiYouLieBiao = "";
    /// <summary>List of gifts.</summary>
    public string strLiWuLieBiao = "";
    /// <summary>List of messages.</summary>
    public string strLiuYanLieBiao = "";
    /// <summary>Network failure.</summary>
    public string strMissConnaction = "";
    /// <summary>Please wait.</summary>
    public string strWait = "";
    /// <summary>Recharge credited.</summary>
    public string strChongzhiChenggong = "";
    /// <summary>Recharge gift pack.</summary>
    public string strChongzhiLibao = "";
    /// <summary>Exchange succeeded.</summary>
    public string strDuiHuanchenggong = "";
    /// <summary>Title: recharge.</summary>
    public string strPayTitle = "";
    /// <summary>Price of an offer.</summary>
    public string strPayDesc = "";
    /// <summary>Broadcast horns owned.</summary>
    public string strNiYou = "";
    /// <summary>Locating.</summary>
    public string strGPSDingWei = "";
    /// <summary>Cost of a search.</summary>
    public string strSearchCost = "";
    /// <summary>Cost of a lucky draw.</summary>
    public string strcaoshenCost = "";
    /// <summary>No card friends.</summary>
    public string strNoPaiYou = "";
    /// <summary>Male.</summary>
    public string strNan = "";
    /// <summary>Female.</summary>
    public string strNv = "";
    /// <summary>In a game.</summary>
    public string strOnGame = "";
    /// <summary>Outside the map.</summary>
    public string strOverMap = "";
    /// <summary>Done.</summary>
    public string strYiWanCheng = "";
    /// <summary>Not in the ranking.</summary>
    public string strRankMingHou = "";
    /// <summary>Enter the activity name.</summary>
    public string strShuruHDName = "";
    /// <summary>Enter the phone number.</summary>
    public string strShuruPhone = "";
    /// <summary>Enter the address.</summary>
    public string strShuruAddr = "";
    /// <summary>Enter the card room name.</summary>
    public string strShuruQPSName = "";
    /// <summary>"not enough", after a coin name.</summary>
    public string strBuZu = "";
    /// <summary>Voice button: hold.</summary>
    public string strYuYinBtn = "";
    /// <summary>Voice button: release.</summary>
    public string strYuYinBtn2 = "";
    /// <summary>Sending.</summary>
    public string strChuanSong = "";
    /// <summary>Weak network.</summary>
    public string strNetBad = "";
    /// <summary>Uploading the head picture.</summary>
    public string strImgUploading = "";
    /// <summary>Delete.</summary>
    public string strDelete = "";
    /// <summary>Add.</summary>
    public string strADD = "";
    /// <summary>Friend.</summary>
    public string strHaoyou = "";
}
