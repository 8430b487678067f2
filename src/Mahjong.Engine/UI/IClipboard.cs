namespace Mahjong.Engine.UI;

/// <summary>The system clipboard, given by the host.</summary>
public interface IClipboard
{
    string? Get();

    void Set(string text);
}
