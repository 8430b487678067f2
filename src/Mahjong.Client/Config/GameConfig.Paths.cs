using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

// Local paths in the writable data directory.
public static partial class GameConfig
{
    /// <summary>The data directory followed by "/".</summary>
    public static string GameDataPath => Files.DataDir.TrimEnd('/', '\\') + "/";

    /// <summary>The saved accounts.</summary>
    public static string AccountDataPath => GameDataPath + AccountFile;

    public const string AccountFile = "account/Account.xml";
    public const string HeadDataPath = "head/";
    public const string ImgDataPath = "img/";
    public const string ActivityImgPath = "Activity/";
    public const string ExchangeImgPath = "exchange/";
    /// <summary>Ad pictures.</summary>
    public const string adImgPath = "advertisement/";
}
