namespace Mahjong.LocalServer.Store;

/// <summary>Outcome of a relief-coin claim; the numbers are the states the client is sent.</summary>
public enum ReliefResult
{
    Given = 0,
    NotNeeded = 1,
    UsedUp = 2,
}
