/*
 * Takes a player from password to live session in two steps, and clears up when a session ends.
 * CheckLogin verifies the password and hands a LoginAttempt to HandleLogin, which stores a ticket
 * and replies with the token field; HandleGameLogin then redeems that ticket, creates the
 * GameSession and returns the player to a desk if one is waiting. When the account already has a
 * session, HandleLogin notes the connection in takeOverCandidates, and HandleTakeOver may then
 * push the old session out. The steps share the sessions, tickets and takeOverCandidates tables,
 * and SessionLost is the common way out for a replaced or closed session.
 */
using System.Security.Cryptography;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>The login server's 1/1 and 1/2, and the game login 2/1.</summary>
public sealed partial class LobbyServer
{
    private const string TextWrongCredentials = "账号或密码错误，请重新输入";
    private const string TextOnlineElsewhere = "您的账号已在别处登录，是否继续登录？";
    private const string TextGameLoginRefused = "登录已失效，请重新登录";
    private const string TextTooManyTries = "密码错误次数过多，请{0}秒后再试";

    /// <summary>127.0.0.1 as the client reads an address: lowest byte first.</summary>
    private const int LoopbackAddress = 0x0100007F;

    /// <summary>
    /// Reads a 1/1 and checks its password, outside the server's lock: the check is slow on purpose, and a flood of
    /// wrong passwords must not hold up the tables. A name or connection with repeated failures waits before the next
    /// check, and is refused without one meanwhile.
    /// </summary>
    private LoginAttempt CheckLogin(FrameConnection connection, Frame frame)
    {
        PayloadReader r = frame.Reader();
        string name = AccountStore.NormaliseName(r.Text(32));
        string digest = r.Text(32);
        r.Int16();

        TimeSpan wait = throttle.WaitLeft(name, connection);
        if (wait > TimeSpan.Zero)
        {
            // No account here means "not checked", not "wrong password"; the positive wait tells
            // the two apart, so HandleLogin has to test Wait before Account.
            return new LoginAttempt(name, null, wait);
        }

        AccountRecord? account = Store.Authenticate(name, digest);
        if (account is null)
        {
            throttle.Failed(name, connection);
        }
        else
        {
            throttle.Succeeded(name);
        }

        return new LoginAttempt(name, account, TimeSpan.Zero);
    }

    private void HandleLogin(FrameConnection connection, LoginAttempt attempt)
    {
        string name = attempt.Name;
        if (attempt.Wait > TimeSpan.Zero)
        {
            LogRefusal($"login of '{name}' refused: wrong passwords too often");
            // Rounded up so that the player is not told to return too early: 2.3 seconds left is
            // shown as 3.
            string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextTooManyTries, (int)Math.Ceiling(attempt.Wait.TotalSeconds));
            connection.Send(MainCmd.Login, LoginSub.Login, new PayloadWriter().Byte((byte)LoginResult.WrongCredentials).TextToEnd(text));
            return;
        }

        if (attempt.Account is not { } account)
        {
            LogRefusal($"login refused for '{name}'");
            connection.Send(MainCmd.Login, LoginSub.Login, new PayloadWriter()
                .Byte((byte)LoginResult.WrongCredentials).TextToEnd(TextWrongCredentials));
            return;
        }

        if (sessions.ContainsKey(account.Uid))
        {
            // No ticket is issued here. The uid is remembered for this connection, whose password
            // was just checked, so that a later take-over request need not name an account.
            takeOverCandidates[connection] = account.Uid;
            connection.Send(MainCmd.Login, LoginSub.Login, new PayloadWriter()
                .Byte((byte)LoginResult.OnlineElsewhere).TextToEnd(TextOnlineElsewhere));
            return;
        }

        // The upper bound is exclusive and the lower is 1, so the field is never 0. The client
        // receives this field, while the ticket keeps its transformed value, which the game login
        // must carry in its frame header.
        int field = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        int headerToken = options.Wire.TokenTransform.Apply(field);
        // A newer login replaces the account's earlier ticket, so only the latest token is
        // accepted.
        tickets[account.Uid] = new LoginTicket(account.Uid, headerToken);
        int days;
        try
        {
            days = Store.RecordLogin(account.Uid, Time.GetUtcNow());
        }
        catch (StoreWriteException)
        {
            // The login is refused after all, so its ticket must not stay behind for a game login.
            tickets.Remove(account.Uid);
            connection.Send(MainCmd.Login, LoginSub.Login, new PayloadWriter()
                .Byte((byte)LoginResult.WrongCredentials).TextToEnd(StoreWriteException.PlayerText));
            return;
        }

        Log($"login accepted for {account.Uid}");
        connection.Send(MainCmd.Login, LoginSub.Login, LoginReply(account, field, days));
    }

    /// <summary>
    /// The throttle decides whether a refusal is logged and in what words; null drops the line.
    /// </summary>
    private void LogRefusal(string line)
    {
        if (throttle.LogLine(line) is { } shown)
        {
            Log(shown);
        }
    }

    /// <summary>
    /// Fields are written by position without names, so adding, removing or resizing one shifts all
    /// that follow. Head is a single byte here but an Int32 in GameLoginReply.
    /// </summary>
    private PayloadWriter LoginReply(AccountRecord a, int tokenField, int loginDays)
    {
        var w = new PayloadWriter()
            .Byte((byte)LoginResult.Accepted)
            .Int32(Rules.GameId)
            .Int32(tokenField)
            .Text(a.Nick, 32)
            .Int32(a.Uid);
        // Coin kinds 0 to 6 in order, the same range that a reward message covers.
        for (int kind = 0; kind < 7; kind++)
        {
            w.Int64(a.Coins[kind]);
        }

        return w
            .Byte(a.Head)
            .Byte(a.Sex)
            .Int32(a.PlayerType)
            .Int64(a.ScoreWon)
            .Int64(a.ScoreLost)
            .Int32(LoopbackAddress)
            .Int32(a.LastLoginTime)
            .Int32(0)
            .Int32(LoopbackAddress)
            .Int32(LoopbackAddress)
            .Int32(GamePort)
            .Int32(Clock)
            .Byte(0)
            .Int32(loginDays)
            .Byte(0)
            .Int32(1_000_000)
            .Byte(0)
            .Int32((int)a.Vip)
            // Daily VIP prizes left: one until today's is claimed (the client zeroes it without a VIP level).
            .Byte((byte)(Store.HasClaimed(a.Uid, Web.Services.AccountWebServices.VipClaimKey(Time.GetUtcNow())) ? 0 : 1))
            .Byte(0)
            .Int32(0)
            .Int16(a.HeadVersion)
            .Text(a.Signature, 120);
    }

    /// <summary>
    /// The player agreed to take the account over: the other session is told it was pushed out and is no longer
    /// served, and this client hears how long to wait before it logs in again.
    /// </summary>
    private void HandleTakeOver(FrameConnection connection)
    {
        // Removing the entry makes the consent good for one use; a connection that was not offered
        // a take-over is ignored.
        if (!takeOverCandidates.Remove(connection, out int uid))
        {
            return;
        }

        // The other session may have ended while the player was deciding; the reply below is sent
        // either way.
        if (sessions.TryGetValue(uid, out GameSession? old))
        {
            old.Send(MainCmd.Lobby, LoginSub.Kicked, new PayloadWriter());
            old.Detached = true;
            SessionLost(old);
        }

        connection.Send(MainCmd.Login, LoginSub.TakeOver,
            new PayloadWriter().Byte(1).Byte(0).Byte(Rules.TakeOverDelaySeconds));
    }

    /// <summary>
    /// Redeems the ticket from HandleLogin. The frame's uid and token must match it, and only then
    /// is the password checked again; a refusal leaves the ticket in place.
    /// </summary>
    private void HandleGameLogin(FrameConnection connection, Frame frame)
    {
        PayloadReader r = frame.Reader();
        r.Int32();
        r.Int32();
        string name = AccountStore.NormaliseName(r.Text(32));
        string digest = r.Text(32);

        AccountRecord? account = tickets.TryGetValue(frame.Uid, out LoginTicket? ticket) && ticket.HeaderToken == frame.Token
            ? Store.Authenticate(name, digest)
            : null;
        // The ticket proves the uid and the password proves the name, so both must lead to the
        // same account: a ticket for 1001 with the credentials of 1002 is refused.
        if (account is null || account.Uid != frame.Uid)
        {
            LogRefusal($"game login refused for {frame.Uid}");
            connection.Send(MainCmd.Lobby, LoginSub.GameLogin,
                new PayloadWriter().Byte((byte)LoginResult.Refused).TextToEnd(TextGameLoginRefused));
            return;
        }

        // A ticket serves one game login; the next needs a new one from HandleLogin.
        tickets.Remove(account.Uid);
        // An older session is released before its entry in sessions is overwritten and before
        // ReattachToDesk looks for a seat, so that its place at the desk is settled first.
        if (sessions.TryGetValue(account.Uid, out GameSession? old))
        {
            old.Send(MainCmd.Lobby, LoginSub.Kicked, new PayloadWriter());
            old.Detached = true;
            SessionLost(old);
        }

        connection.HeaderUid = account.Uid;
        connection.HeaderToken = frame.Token;
        connection.Trust();
        var session = new GameSession(account.Uid, account.Name, connection);
        connection.Tag = session;
        sessions[account.Uid] = session;
        // Must come before the reply, which reports the seat and desk found here.
        ServerDesk? returning = ReattachToDesk(session);
        session.Send(MainCmd.Lobby, LoginSub.GameLogin, GameLoginReply(account, frame.Token, session, returning));
    }

    /// <summary>
    /// Without a desk, the seat, desk id and room are sent as 0. Seat 0 is also a real seat, so the
    /// seat byte alone does not show whether the player is returning to a table.
    /// </summary>
    private static PayloadWriter GameLoginReply(AccountRecord a, int token, GameSession session, ServerDesk? desk)
    {
        var w = new PayloadWriter()
            .Byte((byte)LoginResult.Accepted)
            .Int32(token)
            .Text(a.Nick, 32)
            .Int32(a.Uid)
            .Int32(a.Head)
            .Byte(a.Sex);
        for (int kind = 0; kind < 7; kind++)
        {
            w.Int64(a.Coins[kind]);
        }

        return w
            .Int64(a.ScoreWon)
            .Int64(a.ScoreLost)
            .Zeros(16)
            .Int32(a.HandsWon)
            .Int32(a.HandsLost)
            .Zeros(4)
            .Int32(a.Level)
            .Int32(a.PlayerType)
            .Byte(desk is null ? 0 : session.Seat)
            .Int32(desk?.Id ?? 0)
            .Int32(desk is null ? 0 : desk.Room.Index)
            .Byte(1);
    }

    /// <summary>
    /// The session is gone (its connection closed, or another login took the account over). Outside a hand its seat
    /// is freed; inside one the hand plays on for the player, who may come back.
    /// </summary>
    private void SessionLost(GameSession session)
    {
        // Only the session's own entry is removed. If a newer login has replaced it, the late
        // close of the old connection must leave the new entry alone.
        if (sessions.TryGetValue(session.Uid, out GameSession? current) && current == session)
        {
            sessions.Remove(session.Uid);
        }

        if (session.Desk is { } desk)
        {
            SeatOccupant? occupant = desk.Occupants[session.Seat];
            // If the seat already belongs to another session, or is empty, it is left as it is.
            if (occupant?.Session == session)
            {
                if (desk.Game?.InHand == true)
                {
                    // The occupant stays seated without a session, which is what AfterHand looks
                    // for when it frees seats at the end of the hand.
                    occupant.Session = null;
                    desk.Game.Dropped(session.Seat);
                }
                else
                {
                    Unseat(desk, session.Seat);
                }
            }

            // Makes a second call harmless, as when a session is taken over first and its
            // connection closes later.
            session.Desk = null;
        }
    }
}
