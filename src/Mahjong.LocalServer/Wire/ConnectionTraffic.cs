namespace Mahjong.LocalServer.Wire;

/// <summary>Bytes one connection has handled from its peer and queued for it, with the peer's port.</summary>
public readonly record struct ConnectionTraffic(int PeerPort, long BytesHandled, long BytesQueued);
