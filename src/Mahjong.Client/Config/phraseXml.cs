namespace Mahjong.Client.Config;

/// <summary>One quick chat phrase (duanyu) and the voice clip spoken with it.</summary>
public class phraseXml
{
    /// <summary>The phrase.</summary>
    public string duanyu = "";
    /// <summary>Name part of the voice clip.</summary>
    public string duanyuSound = "";
}
