namespace Mahjong.LocalServer.Store;

/// <summary>The store file could not be written (a full disk, say); the change that needed it was not made.</summary>
public sealed class StoreWriteException(Exception inner)
    : Exception("The account store cannot be saved: " + inner.Message, inner)
{
    /// <summary>What a player is told when a change is refused for this reason.</summary>
    public const string PlayerText = "本机磁盘已满或无法写入，这次操作没有生效，请清理磁盘后再试";
}
