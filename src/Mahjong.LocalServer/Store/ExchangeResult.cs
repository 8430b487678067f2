namespace Mahjong.LocalServer.Store;

/// <summary>Outcome of a ticket exchange.</summary>
public enum ExchangeResult
{
    Exchanged,
    NoStock,
    LimitReached,
    TooFewTickets,
}
