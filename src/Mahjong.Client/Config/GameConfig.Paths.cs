namespace Mahjong.Client.Config;

// Local paths in the writable data directory.
public static partial class GameConfig
{
    private static string dataDirectory = Path.Combine(Path.GetTempPath(), "mahjong-data");

    /// <summary>The writable data directory; the program sets it before anything is read.</summary>
    public static string DataDirectory
    {
        get => dataDirectory;
        set => dataDirectory = value.TrimEnd('/', '\\');
    }

    /// <summary>The data directory followed by "/".</summary>
    public static string GameDataPath => dataDirectory + "/";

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
