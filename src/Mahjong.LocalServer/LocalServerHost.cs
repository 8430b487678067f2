using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer;

/// <summary>
/// The local login and game server, started inside the game's process on 127.0.0.1 and stopped with it.
/// </summary>
public sealed class LocalServerHost : IDisposable
{
    private readonly LobbyServer server;
    private readonly LocalServerOptions options;

    private LocalServerHost(LocalServerOptions options, LobbyServer server)
    {
        this.options = options;
        this.server = server;
    }

    public int LoginPort => server.LoginPort;

    public int GamePort => server.GamePort;

    /// <summary>The account store, shared with the web services.</summary>
    public AccountStore Store => server.Store;

    /// <summary>
    /// Changes whenever the server starts or finishes handling or writing a frame; a driver on manual time waits
    /// until it stays still and <see cref="TrafficInFlight"/> is 0.
    /// </summary>
    public long TrafficActivity => server.Traffic.Activity;

    public long TrafficInFlight => server.Traffic.InFlight;

    /// <summary>
    /// Byte counts of every open connection, by the peer's port: a driver on manual time compares them with its own
    /// ends, which tells a frame still on its way from a quiet line however slowly the threads run.
    /// </summary>
    public IReadOnlyList<ConnectionTraffic> OpenConnections() => server.OpenConnections();

    internal LobbyServer Server => server;

    /// <summary>Opens the store and starts listening. A port held by another program throws with its number.</summary>
    public static LocalServerHost Start(LocalServerOptions options)
    {
        AccountStore store = AccountStore.Open(options.DataDirectory);
        return new LocalServerHost(options, new LobbyServer(options, store));
    }

    /// <summary>
    /// Creates an account. A password of 32 characters counts as its digest already, as on the client; any other
    /// is digested first.
    /// </summary>
    public RegisterResult AddAccount(string name, string password, string nick = "")
    {
        string digest = password.Length == 32 ? password : options.Wire.Digest(password);
        return Store.Register(name, digest, nick, options.Rules.StartCoins, out _);
    }

    /// <summary>
    /// A web grant, purchase or recharge changed an account: the game server pushes the balances (reason 3 only
    /// for a recharge), the bag when items moved, and after a recharge the player's own card with the VIP value.
    /// </summary>
    public void AccountChanged(int uid, bool itemsChanged) => server.AccountChanged(uid, itemsChanged, null);

    /// <summary>A recharge was credited: the balances go out with reason 3 and the amount, then the player's card.</summary>
    public void Recharged(int uid, CoinKind kind, long amount) => server.AccountChanged(uid, false, (kind, amount));

    /// <summary>A paid gift pack was handed out: pushed as a recharge of its coins, with the bag.</summary>
    public void GiftPackCredited(int uid, long coins) => server.AccountChanged(uid, true, (CoinKind.Coins, coins));

    /// <summary>Whether the account is logged into the game server now.</summary>
    public bool IsOnline(int uid) => server.IsOnline(uid);

    /// <summary>Whether the account holds a seat in a hand now; the web services keep its login prize waiting then.</summary>
    public bool IsInHand(int uid) => server.IsInHand(uid);

    public void Stop() => Dispose();

    public void Dispose() => server.Dispose();
}
