namespace Mahjong.Client.Lobby.Ads;

/// <summary>The banner answer: picture and page, and the redeem flag the home bar reads.</summary>
public sealed class JsonAdsInfo
{
    public AdsInfo? data { get; set; }
    public string info { get; set; } = "";
    public string status { get; set; } = "";

    /// <summary>One banner (the record the answer calls "adsinfo").</summary>
    public sealed class AdsInfo
    {
        public string img { get; set; } = "";
        public string url { get; set; } = "";
        public string action_flag { get; set; } = "0";
        /// <summary>"dui jiang": redeem; not "0" lets the home bar open the redeem page.</summary>
        public string duijiang_flag { get; set; } = "0";
    }
}
