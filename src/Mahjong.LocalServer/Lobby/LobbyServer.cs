/*
 * Runs a login listener and a game listener over shared sessions, tickets and desks, and routes
 * each incoming frame to its handler. Login frames are matched by command pair; game frames first
 * need a session in the connection's Tag, then go through Dispatch to the lobby, the desk or the
 * running game. Timed work enters through Locked, which takes the same lock as the frame handlers.
 * Dispose sets a flag under that lock, which makes later frames and timed steps return without
 * effect, then closes the listeners and saves the store.
 */
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>
/// The login server and the game server over one account store. Every frame, timer and close runs under one lock,
/// so the handlers never race one another; sockets read and write on their own threads.
/// </summary>
public sealed partial class LobbyServer : IDisposable, IRefereeHost
{
    /// <summary>
    /// Guards the collections and counters below. A thread already holding it may enter again, so
    /// calling Locked from inside a handler does not deadlock.
    /// </summary>
    private readonly object gate = new();
    private readonly LocalServerOptions options;
    private readonly Random random;
    private readonly Dictionary<int, GameSession> sessions = [];
    private readonly Dictionary<int, LoginTicket> tickets = [];
    /// <summary>
    /// OnLoginClosed removes a connection's entry, so a closed connection is not kept here.
    /// </summary>
    private readonly Dictionary<FrameConnection, int> takeOverCandidates = [];
    private readonly List<ServerDesk> desks = [];
    private readonly FrameListener gameListener;
    private readonly FrameListener loginListener;
    private readonly ITimer heldBackSaver;
    private readonly LoginThrottle throttle;
    private int nextDeskId = 1;
    private int nextComputerUid = ComputerUidBase;
    private bool disposed;

    /// <summary>How often a write that a full disk held back is tried again.</summary>
    public static readonly TimeSpan HeldBackRetry = TimeSpan.FromSeconds(5);

    /// <summary>Computer players get ids far from the store's own.</summary>
    private const int ComputerUidBase = 1_900_000_000;

    public LobbyServer(LocalServerOptions options, AccountStore store)
    {
        this.options = options;
        Store = store;
        // The same seed repeats the same sequence of numbers.
        random = new Random(options.Seed);
        GameFactory = NewReferee;
        throttle = new LoginThrottle(options.Time);
        // A log already set on the store is kept.
        store.Log ??= options.Log;
        // The fields set above must be ready before this point, since a connection may call the
        // handlers as soon as the listener runs.
        gameListener = FrameListener.Start(options.GamePort, "game server",
            s => new FrameConnection(s, options.Wire, OnGameFrame, OnGameClosed, Traffic, options.Time, options.IdleTimeout),
            options.MaxConnections, options.Log);
        try
        {
            loginListener = FrameListener.Start(options.LoginPort, "login server",
                s => new FrameConnection(s, options.Wire, OnLoginFrame, OnLoginClosed, Traffic, options.Time, options.IdleTimeout),
                options.MaxConnections, options.Log);
        }
        catch
        {
            // When the login listener cannot start, the caller gets no object to dispose, so the
            // game listener has to be released here or it would keep its port.
            gameListener.Dispose();
            throw;
        }

        // Created last, so a constructor that fails on a port leaves no timer running.
        heldBackSaver = options.Time.CreateTimer(SaveHeldBack, null, HeldBackRetry, HeldBackRetry);
    }

    public AccountStore Store { get; }

    /// <summary>Frames handled and written by both servers.</summary>
    public TrafficCounter Traffic { get; } = new();

    public int LoginPort => loginListener.Port;

    /// <summary>What each open connection of both servers has handled and queued so far.</summary>
    public ConnectionTraffic[] OpenConnections() =>
        [.. loginListener.OpenConnections().Concat(gameListener.OpenConnections()).Select(c => c.Traffic)];

    public int GamePort => gameListener.Port;

    private LobbyRules Rules => options.Rules;

    private TimeProvider Time => options.Time;

    private int Clock => (int)Time.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            // Set under the lock, so a frame or timed step still waiting for it sees the flag on
            // entry and returns. It also makes a second Dispose do nothing.
            disposed = true;
            foreach (ServerDesk desk in desks)
            {
                desk.FillTimer?.Dispose();
                desk.Game?.Dispose();
            }

            desks.Clear();
        }

        // Done outside the lock because the close handlers take it too; holding it here would
        // block any of them running on another thread.
        loginListener.Dispose();
        gameListener.Dispose();
        heldBackSaver.Dispose();
        // Comes last, after the desks are cleared and the listeners and the retry timer are
        // disposed.
        Store.SaveBeforeExit();
    }

    /// <summary>Runs an action under the server's lock, unless the server has stopped.</summary>
    public void Locked(Action action)
    {
        lock (gate)
        {
            // Must be tested inside the lock: a callback can already be waiting for it while
            // Dispose runs.
            if (disposed)
            {
                return;
            }

            try
            {
                // An action that throws is logged and abandoned; whatever it changed before
                // throwing stays changed.
                action();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Timer callbacks run on pool threads, where an escaping exception would end the game's process.
                Log($"server fault in a timed step: {e}");
            }
        }
    }

    private void Log(string line) => options.Log?.Invoke(line);

    private void OnLoginClosed(FrameConnection connection, string reason)
    {
        loginListener.Forget(connection);
        lock (gate)
        {
            takeOverCandidates.Remove(connection);
        }
    }

    private void OnLoginFrame(FrameConnection connection, Frame frame)
    {
        // The password check runs before the lock is taken, so other handlers need not wait for
        // it. The attempt is non-null for exactly the command pair that reaches HandleLogin below,
        // which is why that call may assert it.
        LoginAttempt? attempt = (frame.Cmd, frame.SubCmd) == (MainCmd.Login, LoginSub.Login) ? CheckLogin(connection, frame) : null;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            switch ((frame.Cmd, frame.SubCmd))
            {
                case (MainCmd.Login, LoginSub.Login):
                    HandleLogin(connection, attempt!);
                    break;
                case (MainCmd.Login, LoginSub.TakeOver):
                    HandleTakeOver(connection);
                    break;
                case (MainCmd.KeepAlive, LoginSub.KeepAlive):
                    HandleKeepAlive(connection, frame);
                    break;
            }
        }
    }

    private void OnGameFrame(FrameConnection connection, Frame frame)
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            // Until the game login has put a session in Tag, only that login and keep-alives are
            // answered; other frames are dropped silently.
            if (connection.Tag is not GameSession session)
            {
                if ((frame.Cmd, frame.SubCmd) == (MainCmd.Lobby, LoginSub.GameLogin))
                {
                    HandleGameLogin(connection, frame);
                }
                else if ((frame.Cmd, frame.SubCmd) == (MainCmd.KeepAlive, LoginSub.KeepAlive))
                {
                    HandleKeepAlive(connection, frame);
                }

                return;
            }

            // Checked on every frame of a logged-in connection, ahead of the Detached test, so a
            // mismatch throws even for a detached session.
            if (frame.Uid != session.Uid || frame.Token != connection.HeaderToken)
            {
                throw new MalformedFrameException("header carries another user's id or token");
            }

            // Frames of a detached session are ignored, keep-alives included.
            if (session.Detached)
            {
                return;
            }

            Dispatch(session, frame);
        }
    }

    private void OnGameClosed(FrameConnection connection, string reason)
    {
        gameListener.Forget(connection);
        lock (gate)
        {
            // A connection that closes before its game login has no session, so there is nothing
            // to give up.
            if (connection.Tag is GameSession session)
            {
                Log($"game connection of {session.Uid} closed: {reason}");
                SessionLost(session);
            }
        }
    }

    private void Dispatch(GameSession session, Frame frame)
    {
        switch (frame.Cmd)
        {
            case MainCmd.KeepAlive when frame.SubCmd == LoginSub.KeepAlive:
                HandleKeepAlive(session.Connection, frame);
                break;
            case MainCmd.Lobby:
                DispatchLobby(session, frame);
                break;
            case MainCmd.Desk:
                DispatchDesk(session, frame);
                break;
            case MainCmd.Table:
                // Table messages without a running game are dropped. The seat comes from the
                // session, not from the payload, so a client acts only for its own seat.
                if (session.Desk?.Game is { } game)
                {
                    game.Receive(session.Seat, frame.SubCmd, frame.Payload);
                }

                break;
        }
    }

    private void HandleKeepAlive(FrameConnection connection, Frame frame)
    {
        // The unsigned 16-bit counter is returned widened to 32 bits, followed by the server's
        // time in Unix seconds: a counter of 65535 comes back as 65535, not as -1.
        int counter = frame.Reader().UInt16();
        connection.Send(MainCmd.KeepAlive, LoginSub.KeepAlive, new PayloadWriter().Int32(counter).Int32(Clock));
    }
}
