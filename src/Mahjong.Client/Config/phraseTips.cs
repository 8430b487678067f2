namespace Mahjong.Client.Config;

/// <summary>The quick chat phrases of "game/gameduanyu", in order.</summary>
public class phraseTips
{
    /// <summary>The phrases (duanyu: short phrases).</summary>
    public List<phraseXml> duanyu = [];
}
