/*
 * Runs the client's two-stage login, from building the requests to applying the replies.
 * DecodeMsg_1_1 fills Desk.Players[0] through ReadAcceptedLogin, and OnLogin then sets
 * m_LoginState, closing the login connection on acceptance. That state opens the way for
 * SendMsg_2_1, whose reply goes through DecodeMsg_2_1 to OnLoginGame, which starts the keep-alive
 * and requests the lobby data. Fields carry no tags on the wire, so the order and width of the
 * reads and writes are the message format.
 */
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Session;

// The login messages 1/1, 1/2, 2/1 and 2/2 and the reactions to their replies.
public partial class MessageLogic
{
    /// <summary>Results of the login reply 1/1.</summary>
    public const int LoginOk = 1, LoginOk2 = 2, LoginOnlineElsewhere = 3, LoginRetrySoon = 4, LoginRefusedServer = 100;

    /// <summary>Longest account name and password the login messages carry.</summary>
    public const int MaxCredentialLength = 32;

    /// <summary>The device's unique identifier sent with every login.</summary>
    public static string DeviceUniqueIdentifier { get; set; } =
        GameMath.getMd5Hash(Environment.MachineName + "/" + Environment.UserName);

    /// <summary>Sends the login request: -1 name too long, -2 password too long, else 0.</summary>
    public static int SendMsg_1_1(string uname, string pwd, string nick, int sp, int GameId, int VersionId, int platform)
    {
        // Exactly 32 characters still pass; 33 return -1 before anything is built or sent. A null
        // name throws here.
        if (uname.Length > MaxCredentialLength)
        {
            return -1;
        }

        // This limits the password as typed, although only its digest is written below.
        if (pwd.Length > MaxCredentialLength)
        {
            return -2;
        }

        var msg = new MessageData();
        // The head has to be in place before the body fields are appended.
        InitMessageHead(msg, CmdLogin, LoginSub.Login);
        msg.WriteDate(uname.ToLowerInvariant(), 32);
        msg.WriteDate(Account.Digest(pwd), 32);
        // The casts pick the WriteDate overload and with it the field's width, so dropping one
        // would shift the fields after it. In the default unchecked context an sp of 70000 would
        // go out as 4464; the game login writes sp as a full int.
        msg.WriteDate((short)sp);
        msg.WriteDate(nick ?? string.Empty, 31);
        msg.WriteDate((byte)0);
        msg.WriteDate((byte)platform);
        msg.WriteDate(GameId);
        msg.WriteDate(VersionId);
        msg.WriteDate((byte)2);
        msg.WriteDate((byte)GameConfig.Matchflag);
        // A channel that is not a number, or does not fit a short, such as "70000", goes out as 0
        // instead of failing the login.
        msg.WriteDate(short.TryParse(GameConfig.GameChannel, out short channel) ? channel : (short)0);
        msg.WriteDate(0);
        msg.WriteDate(DeviceUniqueIdentifier, 50);
        SendMessage(msg);
        return 0;
    }

    /// <summary>Sends the login request with the configured game, version and platform; nothing calls it.</summary>
    public static int SendMsg_1_1(string uname, string pwd, int sp) =>
        SendMsg_1_1(uname, pwd, string.Empty, sp, GameConfig.GameId, GameConfig.VersionId, GameConfig.PlatformId);

    /// <summary>Asks to take over an account that is online elsewhere.</summary>
    public static int SendMsg_1_2()
    {
        var msg = new MessageData();
        InitMessageHead(msg, CmdLogin, LoginSub.TakeOver);
        // No credentials are repeated here. OnLogin sends this while the connection that carried
        // the 1/1 reply is still open.
        msg.WriteDate((byte)1);
        SendMessage(msg);
        return 0;
    }

    /// <summary>Sends the game login: -1 and -2 for over-long credentials, -3 unless the login server accepted.</summary>
    public static int SendMsg_2_1(int token, int uid, int sp, int gameid, string uname, string pwd)
    {
        if (uname.Length > MaxCredentialLength)
        {
            return -1;
        }

        if (pwd.Length > MaxCredentialLength)
        {
            return -2;
        }

        // AcceptLogin sets this state, so a game login before an accepted login reply sends
        // nothing. The length checks come first: an over-long name gives -1 whatever the state.
        if (m_LoginState != LoginAccepted)
        {
            return -3;
        }

        var msg = new MessageData();
        InitMessageHead(msg, CmdLobby, LobbySub.GameLogin);
        // Here sp and gameid come before the credentials, unlike 1/1, so the two bodies cannot
        // share one writer.
        msg.WriteDate(sp);
        msg.WriteDate(gameid);
        msg.WriteDate(uname.ToLowerInvariant(), 32);
        msg.WriteDate(Account.Digest(pwd), 32);
        msg.WriteDate((byte)2);
        msg.WriteDate(new byte[3]);
        msg.WriteDate((byte)GameConfig.PlatformId);
        msg.WriteDate(GameConfig.VersionId);
        SendMessage(msg);
        return 0;
    }

    /// <summary>The login reply: fills the local player on acceptance, then reacts.</summary>
    public static int DecodeMsg_1_1(MessageData msg)
    {
        Player p = Desk.Players[0];
        int result = msg.ReadByte();
        string text = string.Empty;
        if (result is LoginOk or LoginOk2)
        {
            // Must run before OnLogin, because AcceptLogin copies nick, token, uid and sp out of
            // this player.
            ReadAcceptedLogin(msg, p);
        }
        else if (result is >= LoginOnlineElsewhere and <= 7 or LoginRefusedServer)
        {
            // "and" binds tighter than "or", so results 3 to 7 and 100 carry a text. For another
            // result, such as 8, nothing more is read and the text stays empty.
            text = msg.ReadString(Encoding.UTF8);
        }

        OnLogin(result, p, text);
        return 0;
    }

    /// <summary>The take-over reply: log in again after the delay it names.</summary>
    public static int DecodeMsg_1_2(MessageData msg)
    {
        // The first two bytes are read and dropped to bring the cursor to the delay, which as a
        // byte lies between 0 and 255.
        msg.ReadByte();
        msg.ReadByte();
        int delay = msg.ReadByte();
        // The old connection is closed before the new login is scheduled.
        CloseSocket();
        Start_SendReLogin(delay);
        return 0;
    }

    /// <summary>The game login reply.</summary>
    public static int DecodeMsg_2_1(MessageData msg)
    {
        Player p = Desk.Players[0];
        int result = msg.ReadByte();
        // On a refusal the body is left unread and the player keeps the earlier values.
        if (result == ReplyOk)
        {
            // Stored as it arrives, while the token of the login reply passes through
            // TokenTransform first.
            p.Token = msg.ReadInt32();
            p.Nick = GameSDK.GetUTF8String(msg.ReadUTf8String(32));
            p.m_Uid = msg.ReadInt32();
            p.m_TouX = msg.ReadInt32();
            p.Usex = msg.ReadByte();
            ReadCoins(msg, p);
            p.WinNun = msg.ReadInt64();
            p.LoseNum = msg.ReadInt64();
            // These 16 bytes, and the 4 further down, have to be stepped over or the later fields
            // would be read from the wrong place.
            Skip(msg, 16);
            p.GameWinNum = msg.ReadInt32();
            p.GameLoseNum = msg.ReadInt32();
            Skip(msg, 4);
            p.chatLevel = msg.ReadInt32();
            p.playerType = msg.ReadInt32();
            p.Siteid = msg.ReadByte();
            p.Deskid = msg.ReadInt32();
            p.RoomIndex = msg.ReadInt32();
            // The flag is inverted on the wire: 0 makes IsFull true, anything else false.
            p.IsFull = msg.ReadByte() == 0;
            p.Enable = true;
            // A positive room index marks a player who still has a room. The flag is only raised
            // here, so 0 does not clear an earlier true.
            if (p.RoomIndex > 0)
            {
                p.IsReConnect = true;
            }
        }

        // Called for refusals too, so that the state and the listeners learn of them.
        OnLoginGame(result, p);
        return 0;
    }

    /// <summary>The server forced a disconnect: the loss is reported as well.</summary>
    public static int DecodeMsg_2_2(MessageData msg)
    {
        MessageManage.CloseSocket();
        event_DecodeMsg_2_2?.Invoke();
        return 0;
    }

    /// <summary>Reacts to the login reply.</summary>
    public static void OnLogin(int ret, Player p, string desc)
    {
        // Failure is assumed first, and only AcceptLogin replaces it. The take-over and retry
        // branches therefore also leave the state at LoginFailed until a later login changes it.
        m_LoginState = LoginFailed;
        switch (ret)
        {
            case LoginOk or LoginOk2:
                AcceptLogin(p);
                break;
            case LoginOnlineElsewhere:
                if (IsKick)
                {
                    // The connection stays open on this branch because the take-over request needs
                    // it; without the player's consent it is closed instead.
                    SendMsg_1_2();
                }
                else
                {
                    CloseSocket();
                }

                break;
            case LoginRetrySoon:
                CloseSocket();
                // This reply names no delay, so a fixed 1 is passed, where DecodeMsg_1_2 passes
                // the server's value.
                Start_SendReLogin(1);
                break;
            default:
                // A refusal, listed or not, ends the attempt; the connection is of no further use.
                CloseSocket();
                break;
        }

        // Listeners run once the state and the connection are settled, and before the level starts
        // loading.
        event_Login?.Invoke(ret, p, desc);
        if (ret is LoginOk or LoginOk2)
        {
            instance?.StartRoutine(Load_Level());
        }
    }

    /// <summary>Reacts to the game login reply.</summary>
    public static void OnLoginGame(int ret, Player p)
    {
        // Unlike in OnLogin, listeners run before the state changes, so a handler that reads
        // m_LoginState still sees the earlier value.
        event_LoginGame?.Invoke(ret, p);
        if (ret != ReplyOk)
        {
            m_LoginState = LoginFailed;
            return;
        }

        Account.SaveAccountList(GameConfig.AccountDataPath, AccountList, MyGameInfo);
        m_LoginState = LoginInGame;
        p.LoginState = 2;
        // Without a hub object the keep-alive and the timer are skipped, but the requests below
        // still go out.
        MessageLogic? hub = instance;
        hub?.SendMsg_KeepLive();
        hub?.StartTimer();
        SendMsg_2_33(1);
        SendMsg_2_32(1);
        SendMsg_2_10();
        SendMsg_2_20(2);
        SendMsg_2_20(3);
        SendMsg_2_20(4);
        // Asked after the three 2/20 match lists, because DecodeMsg_2_24 marks matches it can find
        // and passes over the rest.
        SendMsg_2_24();
        SendMsg_2_72(1);
        SendMsg_2_80(1);
        hub?.KeepLive();
        SendMsg_3_5(1);
        SendMsg_2_60(1, 0, 0);
    }

    /// <summary>
    /// Copies the accepted player into MyGameInfo, saves the credentials and leaves the login
    /// server. The player must already be filled.
    /// </summary>
    private static void AcceptLogin(Player p)
    {
        m_LoginState = LoginAccepted;
        MyInifo info = MyGameInfo;
        info.nick = p.Nick;
        info.token = p.Token;
        info.uid = p.Uid;
        info.head = p.HeadImgName;
        info.IsLogin = true;
        info.sp = p.sp;
        // The digest, not the typed password, is what gets handed to the save calls below.
        string digest = Account.Digest(info.pwd);
        GameSDK.SavePlayerInfo(GameConfig.GameId, info.userid, digest, info.sp);
        // At 0 or less, the WX entry is saved for a WX login and deleted for another kind. Above
        // 0, the third-party account is handed over, unless it is empty.
        if (GameConfig.ThirdAcccount <= 0)
        {
            if (Plugins.LoginSp == Plugins.LOGIN_SP_WX)
            {
                Plugins.LoginWxSave(info.userid, digest);
            }
            else
            {
                Plugins.LoginWxDel();
            }
        }
        else if (Plugins.ThirdAccount.Length > 0)
        {
            Plugins.ThirdSetAccount(Plugins.ThirdAccount);
        }

        // After DecodeMsg_1_1 this repeats what ReadAcceptedLogin set, but OnLogin is public and
        // can be called with a player filled elsewhere.
        MessageManage.MessageToken = p.Token;
        MessageManage.MessageUid = p.Uid;
        // The game login uses the address and port from the reply, so this connection has served
        // its purpose.
        CloseSocket();
    }

    /// <summary>
    /// Reads the accepted 1/1 body from just after the result byte. Inserting, removing or moving a
    /// read shifts the fields behind it.
    /// </summary>
    private static void ReadAcceptedLogin(MessageData msg, Player p)
    {
        // Each accepted login starts from the configured tasks, so a second account inherits nothing.
        p.Task.TaskList.Clear();
        if (GameConfig.TaskConfig is { } tasks)
        {
            foreach (var task in tasks.TaskList1.Concat(tasks.TaskList2))
            {
                p.Task.TaskList.Add(new PTask { TaskID = task.TaskID, TaskState = 0 });
            }
        }

        // The credentials come first: the VIP setter reports at once, and its listeners may use them.
        p.Userid = MyGameInfo.userid;
        p.pwdMd5 = Account.Digest(MyGameInfo.pwd);
        p.Gameid = msg.ReadInt32();
        // Held back in raw form; the transformed token is stored and published as the last step.
        int tokenField = msg.ReadInt32();
        p.Nick = GameSDK.GetUTF8String(msg.ReadUTf8String(32));
        p.m_Uid = msg.ReadInt32();
        ReadCoins(msg, p);
        p.m_TouX = msg.ReadByte();
        p.Usex = msg.ReadByte();
        p.playerType = msg.ReadInt32();
        p.WinNun = msg.ReadInt64();
        p.LoseNum = msg.ReadInt64();
        p.LastLoginIP = msg.ReadInt32();
        p.LastLoginTime = msg.ReadInt32();
        Skip(msg, 4);
        GameIP[0] = msg.ReadInt32();
        GameIP[1] = msg.ReadInt32();
        GamePort = msg.ReadInt32();
        Time_Server = msg.ReadInt32();
        int flags = msg.ReadByte();
        // Bit 1 hides the input panel and bit 2 the award panel, so 3 hides both. Because of the
        // |=, a later reply without the bit does not show the panel again.
        IsHidden_InputPanel |= (flags & 1) != 0;
        IsHidden_AwardPanel |= (flags & 2) != 0;
        int days = msg.ReadInt32();
        // Maps the day count onto a seven-day cycle in which full weeks count as 7: 5 gives 5, 14
        // gives 7, 15 gives 1 and 0 stays 0.
        p.LoginDay = days > 0 && days % 7 == 0 ? 7 : days % 7;
        p.sp = msg.ReadByte();
        MinSaveMoney = msg.ReadInt32();
        p.IsBankPwd = msg.ReadByte() != 0;
        p.VipLevel = msg.ReadInt32();
        p.VipPrizeCount = msg.ReadByte();
        p.Kinghucount = msg.ReadByte();
        p.KingHuKG = msg.ReadInt32();
        // Both counts are read first, to keep the cursor right, and then zeroed for a player
        // without a VIP level.
        if (p.VipInfo is null || p.VipInfo.VipLevel < 1)
        {
            p.VipPrizeCount = 0;
            p.Kinghucount = 0;
        }

        // Uses the uid read above: uid 1234 with version 3 gives "1234_3".
        p.Newhead = HeadName(p.Uid, msg.ReadInt16());
        p.autograph = msg.ReadUTf8String(120);
        p.Token = TokenTransform.Current.Apply(tokenField);
        MessageManage.MessageToken = p.Token;
        MessageManage.MessageUid = p.Uid;
    }

    /// <summary>The name of an uploaded head picture, empty for version 0 or less.</summary>
    internal static string HeadName(int uid, int version) =>
        version >= 1 ? uid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" +
                       version.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;

    /// <summary>Coin kinds 0 to 6, 8 bytes each, through their setters.</summary>
    internal static void ReadCoins(MessageData msg, Player p)
    {
        // Seven reads take 56 bytes. Both login replies use this block, so a change here moves the
        // later fields of both.
        p.m_Coin0 = msg.ReadInt64();
        p.m_Coin1 = msg.ReadInt64();
        p.m_Coin2 = msg.ReadInt64();
        p.m_Coin3 = msg.ReadInt64();
        p.m_Coin4 = msg.ReadInt64();
        p.m_Coin5 = msg.ReadInt64();
        p.m_Coin6 = msg.ReadInt64();
    }

    /// <summary>Moves the read cursor past bytes that are not used, never beyond the payload.</summary>
    internal static void Skip(MessageData msg, int count) =>
        msg.SetReadSize((ushort)Math.Min(msg.ReadIndex + count, msg.MessageSize));
}
