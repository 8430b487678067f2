namespace Mahjong.Client.Config;

/// <summary>One loading tip.</summary>
public class Tip
{
    public string tip = "";
}
