namespace Mahjong.Client.Web;

/// <summary>Result of the friend list (event 1) or the message list (event 4): 1 success, 2 failure.</summary>
public delegate void MyFriendOper(int eventid, int ret, string desc, int newcount);

/// <summary>The raw answer of a friend operation with the arguments that were sent.</summary>
public delegate void MyChatOper(string jsontext, int oper, string fuid, string sms);

/// <summary>Result of a gift operation: 3 gift list, 4 receive, 100 the sent-gift file was written.</summary>
public delegate void MyGiftOper(int eventid, int ret, string desc, int newcount);

/// <summary>The gifts another player has received.</summary>
public delegate void MyGetGiftOper(int eventid, int ret, string desc, List<giftrec>? val);

/// <summary>Result of the game list: 1 success, 2 failure.</summary>
public delegate void MyGameOper(int eventid, int ret, string desc);

/// <summary>A game's icon has been loaded.</summary>
public delegate void DownGameIcoCallBack(gameid item);
