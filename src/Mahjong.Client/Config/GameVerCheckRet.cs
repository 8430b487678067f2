namespace Mahjong.Client.Config;

/// <summary>The data of the "GameVer"/"check" answer.</summary>
public class GameVerCheckRet
{
    public GameVerCheckData? data { get; set; }
}

/// <summary>Update kind (1 forced, 2 optional), download address and the text of the update box.</summary>
public class GameVerCheckData
{
    public int update { get; set; }
    public string url { get; set; } = "";
    public string desc { get; set; } = "";
}
