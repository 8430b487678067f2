namespace Mahjong.LocalServer.Wire;

/// <summary>A frame whose header or payload cannot be what its command says; its connection is closed.</summary>
public sealed class MalformedFrameException(string message) : Exception(message);
