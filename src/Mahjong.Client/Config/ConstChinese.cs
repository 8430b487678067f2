namespace Mahjong.Client.Config;

/// <summary>
/// The hall text table of "game/hallstring", one field per text, read by field name. Most names are pinyin
/// of what the text says; texts with {0} are formats that their callers fill.
/// </summary>
public partial class ConstChinese
{
    /// <summary>Login tip: enter the account.</summary>
    public string strLoginTip1 = "";
    /// <summary>Login tip: enter the password.</summary>
    public string strLoginTip2 = "";
    /// <summary>Login tip: account length.</summary>
    public string strLoginTip3 = "";
    /// <summary>Login tip: password length.</summary>
    public string strLoginTip4 = "";
    /// <summary>Login tip: passwords differ.</summary>
    public string strLoginTip5 = "";
    /// <summary>Login tip: logging in.</summary>
    public string strLoginTip6 = "";
    /// <summary>Login tip: login failed.</summary>
    public string strLoginTip7 = "";
    /// <summary>Login refused: wrong account or password.</summary>
    public string strLoginTip8 = "";
    /// <summary>Login tip: account locked.</summary>
    public string strLoginTip9 = "";
    /// <summary>Unit after a doubling multiplier.</summary>
    public string strLoginTip10 = "";
    /// <summary>Login tip: server busy.</summary>
    public string strLoginTip11 = "";
    /// <summary>The server ended the connection; log in again?.</summary>
    public string strLoginTip12 = "";
    /// <summary>Account online elsewhere; take it over?.</summary>
    public string strLoginTip13 = "";
    /// <summary>Login tip: version too old.</summary>
    public string strLoginTip14 = "";
    /// <summary>Registration: enter an account.</summary>
    public string RegTip1 = "";
    /// <summary>Registration: account format.</summary>
    public string RegTip2 = "";
    /// <summary>Registration: enter a password.</summary>
    public string RegTip3 = "";
    /// <summary>Registration: password format.</summary>
    public string RegTip4 = "";
    /// <summary>Registration: confirm the password.</summary>
    public string RegTip5 = "";
    /// <summary>Registration: passwords differ.</summary>
    public string RegTip6 = "";
    /// <summary>Registration: account taken.</summary>
    public string RegTip7 = "";
    /// <summary>Registration: account available.</summary>
    public string RegTip8 = "";
    /// <summary>Registration: enter a nick.</summary>
    public string RegTip9 = "";
    /// <summary>Registration: nick taken.</summary>
    public string RegTip10 = "";
    /// <summary>Registration: nick too long.</summary>
    public string RegTip11 = "";
    /// <summary>Registration: nick has banned words.</summary>
    public string RegTip12 = "";
    /// <summary>Registration: enter the phone number.</summary>
    public string RegTip13 = "";
    /// <summary>Registration: phone number invalid.</summary>
    public string RegTip14 = "";
    /// <summary>Registration: code sent.</summary>
    public string RegTip15 = "";
    /// <summary>Registration: enter the code.</summary>
    public string RegTip16 = "";
    /// <summary>Registration: code wrong.</summary>
    public string RegTip17 = "";
    /// <summary>Registration: succeeded.</summary>
    public string RegTip18 = "";
    /// <summary>Registration or edit failed on the client side.</summary>
    public string RegTip19 = "";
    /// <summary>Registration: agree to the policies.</summary>
    public string RegTip20 = "";
    /// <summary>Registration: registering.</summary>
    public string RegTip21 = "";
    /// <summary>Label: base stake.</summary>
    public string strDijin = "";
    /// <summary>Coins unit word for stakes.</summary>
    public string strJin = "";
    /// <summary>Button: enter.</summary>
    public string strJinRu = "";
    /// <summary>Room can be entered.</summary>
    public string strRoomEnter = "";
    /// <summary>Room cannot be entered.</summary>
    public string strRoomNotEnter = "";
    /// <summary>Room without a cap.</summary>
    public string strRoomBuFengDing = "";
    /// <summary>Room with a cap.</summary>
    public string strRoomFengDing = "";
    /// <summary>Cannot create a private desk here.</summary>
    public string strRoomCreateFalse = "";
    /// <summary>Cannot enter this room.</summary>
    public string strRoomEnterFalse = "";
    /// <summary>Cannot create a private desk during a hand.</summary>
    public string strRoomInGameCreateFalse = "";
    /// <summary>Cannot enter a room during a hand.</summary>
    public string strRoomInGameEnterFalse = "";
    /// <summary>Recharge notice in the chat.</summary>
    public string strCongzhiOK = "";
    /// <summary>Word after a level number.</summary>
    public string strHuiYuan = "";
    /// <summary>Word "and above".</summary>
    public string strYiShang = "";
    /// <summary>Word "today".</summary>
    public string strJinTian = "";
    /// <summary>Word "tomorrow".</summary>
    public string strMingTian = "";
    /// <summary>Match: signed up.</summary>
    public string strYiBaoMing = "";
    /// <summary>Match: not signed up.</summary>
    public string strWeiBaoMing = "";
    /// <summary>Match: rounds.</summary>
    public string strJiZhan = "";
    /// <summary>Match: players.</summary>
    public string strBiSaiRenShu = "";
    /// <summary>Match: enter.</summary>
    public string strJinRuBiSai = "";
    /// <summary>Match: sign up.</summary>
    public string strBaoMingBiSai = "";
    /// <summary>Match: time to start.</summary>
    public string strJuLiKaiSai = "";
    /// <summary>Match: signed up successfully.</summary>
    public string strBaoMingChengGong = "";
    /// <summary>Match tip 1.</summary>
    public string strMatchTip1 = "";
    /// <summary>Match tip 2.</summary>
    public string strMatchTip2 = "";
    /// <summary>Match tip 3.</summary>
    public string strMatchTip3 = "";
    /// <summary>Match tip 4.</summary>
    public string strMatchTip4 = "";
    /// <summary>Match tip 5.</summary>
    public string strMatchTip5 = "";
    /// <summary>Match tip 6.</summary>
    public string strMatchTip6 = "";
    /// <summary>Match tip 7.</summary>
    public string strMatchTip7 = "";
    /// <summary>Match tip 8.</summary>
    public string strMatchTip8 = "";
    /// <summary>Match tip 9.</summary>
    public string strMatchTip9 = "";
    /// <summary>Match tip 10.</summary>
    public string strMatchTip10 = "";
    /// <summary>Match tip 11.</summary>
    public string strMatchTip11 = "";
    /// <summary>Match tip 12.</summary>
    public string strMatchTip12 = "";
    /// <summary>Match tip 13.</summary>
    public string strMatchTip13 = "";
    /// <summary>Match tip 14.</summary>
    public string strMatchTip14 = "";
    /// <summary>Match tip 15.</summary>
    public string strMatchTip15 = "";
    /// <summary>Match tip 16.</summary>
    public string strMatchTip16 = "";
    /// <summary>Match tip 17.</summary>
    public string strMatchTip17 = "";
    /// <summary>Match: sign-up cancelled.</summary>
    public string strQuXiaoBaoMingChengGong = "";
    /// <summary>First place.</summary>
    public string strGuanJun = "";
    /// <summary>Second place.</summary>
    public string strYaJun = "";
    /// <summary>Third place.</summary>
    public string strJiJun = "";
    /// <summary>Word after a place number.</summary>
    public string strMing = "";
    /// <summary>Prefix of a system broadcast.</summary>
    public string strChatTip1 = "";
    /// <summary>Chat tip: too fast.</summary>
    public string strChatTip2 = "";
    /// <summary>Chat tip: empty.</summary>
    public string strChatTip3 = "";
    /// <summary>Unit: hours.</summary>
    public string strXiaoShi = "";
    /// <summary>Unit: minutes.</summary>
    public string strFen = "";
    /// <summary>Unit: seconds.</summary>
    public string strMiao = "";
    /// <summary>Unit: days.</summary>
    public string strTian = "";
    /// <summary>Relief coins tip 1.</summary>
    public string strDiBaoTip1 = "";
    /// <summary>Relief coins tip 2.</summary>
    public string strDiBaoTip2 = "";
    /// <summary>Relief coins tip 3.</summary>
    public string strDiBaoTip3 = "";
    /// <summary>Full screen.</summary>
    public string strQuanPing = "";
    /// <summary>Windowed.</summary>
    public string strChuanKou = "";
    /// <summary>Room kind: coins.</summary>
    public string strRoonType1 = "";
    /// <summary>Room kind: private.</summary>
    public string strRoonType2 = "";
    /// <summary>The eight coin names.</summary>
    public string coinNameList = "";
    /// <summary>The six level names.</summary>
    public string LevelNameList = "";
    /// <summary>Unit words for ten to the power k.</summary>
    public string coinScale = "";
    /// <summary>Names for computer players.</summary>
    public string nameList = "";
    /// <summary>Prize kinds.</summary>
    public string strAwardType = "";
    /// <summary>Prize tip 1.</summary>
    public string strAwardTip1 = "";
    /// <summary>Prize tip 2.</summary>
    public string strAwardTip2 = "";
    /// <summary>Prize tip 3.</summary>
    public string strAwardTip3 = "";
    /// <summary>Prize tip 4.</summary>
    public string strAwardTip4 = "";
    /// <summary>Prize tip 5.</summary>
    public string strAwardTip5 = "";
    /// <summary>Prize tip 6.</summary>
    public string strAwardTip6 = "";
    /// <summary>Prize tip 7.</summary>
    public string strAwardTip7 = "";
    /// <summary>Prize tip 8.</summary>
    public string strAwardTip8 = "";
    /// <summary>Prize tip 9.</summary>
    public string strAwardTip9 = "";
    /// <summary>Prize tip 10.</summary>
    public string strAwardTip10 = "";
    /// <summary>Price text of a free prize.</summary>
    public string strMianFei = "";
    /// <summary>Prize tip 11.</summary>
    public string strAwardTip11 = "";
    /// <summary>Check failed.</summary>
    public string strCheckErr = "";
    /// <summary>Amount invalid.</summary>
    public string strMoneyErr = "";
    /// <summary>Amount too large.</summary>
    public string strMoneyTooBig = "";
    /// <summary>No such id.</summary>
    public string strNoId = "";
    /// <summary>Button: claim.</summary>
    public string strLingqu = "";
    /// <summary>Title: daily reward.</summary>
    public string strMeirijaingli = "";
    /// <summary>Too soon again.</summary>
    public string strCheckTimeTooShort = "";
    /// <summary>Id invalid.</summary>
    public string strIdErr = "";
}
