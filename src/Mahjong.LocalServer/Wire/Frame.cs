namespace Mahjong.LocalServer.Wire;

/// <summary>One message: the header fields that matter and the payload.</summary>
public sealed record Frame(ushort Cmd, ushort SubCmd, ushort Order, int Uid, int Token, byte Check, byte[] Payload)
{
    public PayloadReader Reader() => new(Payload);

    public override string ToString() => $"{Cmd}/{SubCmd} ({Payload.Length} bytes)";
}
