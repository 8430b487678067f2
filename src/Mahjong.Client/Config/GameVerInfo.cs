using System.Globalization;

namespace Mahjong.Client.Config;

/// <summary>Process-wide version information: update address, share text and link, channel and version fields.</summary>
public class GameVerInfo
{
    /// <summary>Channel id sent by the address-based check (qudao id).</summary>
    public string m_Qdid = "0";
    public string m_Ver = "";
    public string m_Vercode = "1";
    /// <summary>Package name sent by the address-based check.</summary>
    public string m_pName = "";
    public string ShareMsg = "";
    public string ShareURL = "";
    /// <summary>Share link (scan code: saoma).</summary>
    public string URLScanMa = "";
    public string AppGameUpdateURL = "";

    public string Gid => GameConfig.GameId.ToString(CultureInfo.InvariantCulture);
    public string Sp => GameConfig.GameCurrSP.ToString(CultureInfo.InvariantCulture);
    public string m_Gamever => GameConfig.VersionId.ToString(CultureInfo.InvariantCulture);
}
