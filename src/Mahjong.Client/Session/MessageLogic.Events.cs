/*
 * Holds the static events through which the session reports to screens and the table, with a few
 * methods that raise them for other classes, since C# lets only the declaring class invoke an
 * event. The decoders, the hand hooks and the desk relays raise them with a null test, so an event
 * without subscribers does nothing. Being static, they keep a subscriber reachable until it
 * unsubscribes, and a handler added twice runs twice. An exception in one handler keeps the later
 * ones from running.
 */
using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

// The session's process-wide events. Subscribers run on the main thread in the order they subscribed; field-like
// events replace their list with a compare-and-swap, so subscribing never blocks.
public partial class MessageLogic
{
    public static event Event_OnStart? event_OnStart;
    public static event Event_OnUpdate? event_OnUpdate;
    public static event Event_Function? event_ClearGame;
    public static event Event_GetUserInfo_Finish? event_GetUserInfo_Finish;
    public static event Event_Login? event_Login;
    public static event Event_BeginLogin? event_BeginLogin;
    public static event Event_LoginGame? event_LoginGame;
    public static event Event_DecodeMsg_2_2? event_DecodeMsg_2_2;
    public static event Event_ConnectResult? event_ConnectResult;
    public static event Event_Socket_Close? event_Socket_Close;
    /// <summary>
    /// Raised after the hub's own decoding, also for messages the hub has no decoder for.
    /// </summary>
    public static event Event_MessageArrivaled? event_MessageArrivaled;
    public static event Event_Player_Change? event_DeskPlayerChangeInfo;
    /// <summary>
    /// Carries a desk code and a text, which is filled for DeskRefused and empty for the codes of
    /// the sit reply. On DeskLocalLeft the old seat and desk id can still be read.
    /// </summary>
    public static event Event_Desk? event_Desk;
    /// <summary>
    /// Besides chat lines it carries the notice of a credited recharge, so a handler must not
    /// assume that a player wrote the text.
    /// </summary>
    public static event Event_Chat? event_Chat;
    public static event Event_MoreChat? event_MoreChat;
    /// <summary>
    /// Raised for the local player only, on a refresh with reason 3, after the new totals are
    /// stored. The amount is signed.
    /// </summary>
    public static event Event_InputMoney? event_InputMoney;
    public static event Event_DecodeMsg_2_30? event_DecodeMsg_2_30;
    public static event Event_DecodeMsg_2_10? event_DecodeMsg_2_10;
    public static event Event_DecodeMsg_2_11? event_DecodeMsg_2_11;
    public static event Event_DecodeMsg_2_13? event_DecodeMsg_2_13;
    public static event Event_DecodeMsg_2_20? event_DecodeMsg_2_20;
    public static event Event_DecodeMsg_2_31? event_DecodeMsg_2_31;
    public static event Event_DecodeMsg_2_23? event_DecodeMsg_2_23;
    public static event Event_DecodeMsg_2_50? event_DecodeMsg_2_50;
    /// <summary>
    /// Raised for success and refusal alike; on success the bag has already been lowered.
    /// </summary>
    public static event Event_DecodeMsg_2_60? event_DecodeMsg_2_60;
    public static event Event_DecodeMsg_2_74? event_DecodeMsg_2_74;
    public static event Event_DecodeMsg_2_75? event_DecodeMsg_2_75;
    /// <summary>
    /// The decoder changes no coins itself, so a handler has to book both sides, and two such
    /// handlers would book them twice.
    /// </summary>
    public static event Event_DecodeMsg_2_76? event_DecodeMsg_2_76;
    public static event Event_DecodeMsg_2_77? event_DecodeMsg_2_77;
    public static event Event_DecodeMsg_2_80? event_DecodeMsg_2_80;
    public static event Event_DecodeMsg_3_7? event_DecodeMsg_3_7;
    public static event Event_DecodeMsg_3_8? event_DecodeMsg_3_8;
    public static event Event_DecodeMsg_3_11? event_DecodeMsg_3_11;
    /// <summary>
    /// Has no arguments: handlers read the position from the room and desk state, which is written
    /// first.
    /// </summary>
    public static event Event_void? event_DecodeMsg_2_99;
    public static event Event_MatchInfo? event_AddMatinfo;
    public static event Event_Score? event_Score;
    public static event Event_SetSound? event_SetSound;
    public static event Event_ChangeDeskColor? event_ChangeDeskColor;
    /// <summary>
    /// Raised by OnGameSuanFen before the hand count starts again: with Cost_PlayGame at 5 handlers
    /// see 1 to 5, then 1. A setting of 0 or less raises nothing.
    /// </summary>
    public static event Event_Prize? event_Prize;
    /// <summary>
    /// HandOver is not raised when OnGameOver sends the player out of the room.
    /// </summary>
    public static event Event_GameState? event_GameState;
    public static event Event_MatchState? event_MatchState;
    public static event Event_Arg? event_beginCheckconfig;
    public static event Event_Arg? event_FinishCheckconfig;

    /// <summary>Declared for the protocol; nothing raises it.</summary>
#pragma warning disable CS0067
    public static event Event_Arg? event_BeginAutoReg;
#pragma warning restore CS0067
    public static event Event_Arg? event_EndAutoReg;
    public static event Event_KeyCode? event_KeyCode;

    /// <summary>Raises the saved-credentials event.</summary>
    public static void OnGetUserInfo_Finish(int Result, string userid, string pwd, string nick, int sp) =>
        event_GetUserInfo_Finish?.Invoke(Result, userid, pwd, nick, sp);

    /// <summary>Raises the match event; nothing calls it.</summary>
    public static void OnAddMatinfo(GameMatchInfo match) => event_AddMatinfo?.Invoke(match);

    /// <summary>Raises the score event; nothing calls it.</summary>
    public static void OnShowScore(bool boo) => event_Score?.Invoke(boo);

    /// <summary>Raises the desk-colour event; nothing calls it.</summary>
    public static void OnChangeDeskColor(int type, int index) => event_ChangeDeskColor?.Invoke(type, index);

    /// <summary>Raises the sound event; nothing calls it.</summary>
    public static void OnGameSoundSet(int type, int On_Off, int value) => event_SetSound?.Invoke(type, On_Off, value);
}
