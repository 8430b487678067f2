namespace Mahjong.Client.Session;

/// <summary>A field of a player changed: the player, the change code, old and new value, and the nick.</summary>
public delegate void Event_PlayerChange(Player p, int type, long ovalue, long nvalue, string nick);

/// <summary>A seat was taken or left, or a player's field changed (the change code).</summary>
public delegate void Event_Player_Change(Player p, int type);

/// <summary>A desk event: 1 seated, 2 full, 3 someone left, 4 the local user left, 5 no seat, 100 refused.</summary>
public delegate void Event_Desk(int type, string desc);

/// <summary>No arguments.</summary>
public delegate void Event_Function();

/// <summary>No arguments.</summary>
public delegate void Event_void();

/// <summary>The first frame of the session hub.</summary>
public delegate void Event_OnStart();

/// <summary>Every display frame.</summary>
public delegate void Event_OnUpdate();

/// <summary>Saved credentials were found at start-up.</summary>
public delegate void Event_GetUserInfo_Finish(int Result, string userid, string pwd, string nick, int sp);

/// <summary>The login server answered 1/1.</summary>
public delegate void Event_Login(int ret, Player p, string desc);

/// <summary>A login attempt was accepted and starts.</summary>
public delegate void Event_BeginLogin();

/// <summary>The game server answered 2/1.</summary>
public delegate void Event_LoginGame(int ret, Player p);

/// <summary>The server forced a disconnect (2/2).</summary>
public delegate void Event_DecodeMsg_2_2();

/// <summary>A connect walk ended: type 1 login server, 2 game server.</summary>
public delegate void Event_ConnectResult(bool connected, int type);

/// <summary>A chat line or a notice at the table.</summary>
public delegate void Event_Chat(int type, int type2, int siteIndex, int frmId, string msg);

/// <summary>A chat line with its sender, for the broadcast marquee.</summary>
public delegate void Event_MoreChat(int type, int type2, int siteIndex, int frmId, int uid, int headid, string msg);

/// <summary>A recharge was credited ("input money").</summary>
public delegate void Event_InputMoney(int cointype, long coinval);

/// <summary>A type and an argument (a number or a text).</summary>
public delegate void Event_Arg(int type, object? arg);

/// <summary>A key went down.</summary>
public delegate void Event_KeyCode(Mahjong.Engine.UI.Key key);

/// <summary>Player-card reply 3/7.</summary>
public delegate void Event_DecodeMsg_3_7(int ret, Player player);

/// <summary>Desk message 3/8.</summary>
public delegate void Event_DecodeMsg_3_8(int type, int id, int num);

/// <summary>Voice message 3/11.</summary>
public delegate void Event_DecodeMsg_3_11(int type, int uid, int site, int autoplay, string nick, string filename);

/// <summary>A prize moment: type and count.</summary>
public delegate void Event_Prize(int type, int num);

/// <summary>Hand state: 1 started, 2 scoring, 3 over, 4 scoring closed.</summary>
public delegate void Event_GameState(int state);

/// <summary>Show or hide the score.</summary>
public delegate void Event_Score(bool boo);

/// <summary>A sound setting changed.</summary>
public delegate void Event_SetSound(int type, int On_Off, int value);

/// <summary>The desk colour changed.</summary>
public delegate void Event_ChangeDeskColor(int type, int index);

/// <summary>The tournament list arrived.</summary>
public delegate void Event_DecodeMsg_2_20();

/// <summary>The task states arrived.</summary>
public delegate void Event_DecodeMsg_2_80();

/// <summary>Completion of a download routine.</summary>
public delegate void Event_WWW_LoadFinish(int ret, object? obj, object? www);

/// <summary>Declared for the protocol's completeness; types nothing.</summary>
public delegate void Event_Decode_1_10();

/// <summary>Declared for the protocol's completeness; types nothing.</summary>
public delegate void Event_InputConfig();

/// <summary>Declared for the protocol's completeness; types nothing.</summary>
public delegate void Event_NewPlayer_EnterDesk(Player p);

/// <summary>Declared for the protocol's completeness; types nothing.</summary>
public delegate void Event_Player_ExitDesk(Player p);

/// <summary>Relief-coin reply 2/30.</summary>
public delegate void Event_DecodeMsg_2_30(int oper, int state, long val);

/// <summary>Room list 2/10.</summary>
public delegate void Event_DecodeMsg_2_10(List<RoomType> room);

/// <summary>Enter or leave room 2/11.</summary>
public delegate void Event_DecodeMsg_2_11(int ret, int opt, CurrRoomInfo roomInfo, string desc);

/// <summary>Find-desk reply 2/13.</summary>
public delegate void Event_DecodeMsg_2_13(int ret, string desc, int room_index, int deskid, int pwd, int dijin, int opt, string hostname);

/// <summary>Bank reply 2/31.</summary>
public delegate void Event_DecodeMsg_2_31(int opt, int ret, long coin1, long coin2);

/// <summary>Tournament apply reply 2/23.</summary>
public delegate void Event_DecodeMsg_2_23(GameMatchInfo? match, int opt, string desc);

/// <summary>Reward message 2/50.</summary>
public delegate void Event_DecodeMsg_2_50(int type, List<MatchCoin> list);

/// <summary>Achievements 2/60.</summary>
public delegate void Event_DecodeMsg_2_60(List<achieve> list);

/// <summary>Use-item reply 2/74.</summary>
public delegate void Event_DecodeMsg_2_74(int ret, int itemid, int num, int usetype, int usetarget, string desc);

/// <summary>Item-effect message 2/75.</summary>
public delegate void Event_DecodeMsg_2_75(int itemid, int num, int effictid, int use_uid, int usetarget_uid, int cointype, int coinval, int len, string desc);

/// <summary>Shop-buy reply 2/76.</summary>
public delegate void Event_DecodeMsg_2_76(int ret, int itemid, int num, int ucoin, int giveitem, long givenum, string desc);

/// <summary>Exchange reply 2/77.</summary>
public delegate void Event_DecodeMsg_2_77(int ret, int cointype, int coinval, int revcointype, long revcoinVal, int len, string desc);

/// <summary>Tournament state 2/26.</summary>
public delegate void Event_MatchState(int bs_type, int bs_index, int bs_state);
