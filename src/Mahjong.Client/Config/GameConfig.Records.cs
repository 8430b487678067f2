using System.Globalization;

namespace Mahjong.Client.Config;

// The game record and the endpoint record, loaded by ConfigInit.
public static partial class GameConfig
{
    /// <summary>The game record; null until "game/gameconfig" was read.</summary>
    public static GameConfigXML? configxml;

    /// <summary>The endpoint record; null until "game/hallurl_w" was read.</summary>
    public static HallURL? hallURL;

    /// <summary>Voice numbers: row 0 for male players, row 1 for female players, one column per player position.</summary>
    public static int[,]? PlayerSoundIndex;

    private static GameConfigXML Record => configxml ?? throw new InvalidOperationException("GameConfig: game record not loaded");

    public static string GameName => Record.GameName;
    public static int GameId => Record.GameId;
    /// <summary>Whether small games are listed; nothing reads it.</summary>
    public static bool showSmallGame => Record.showSmallGame;
    public static int VersionId => Record.VersionId;
    /// <summary>The channel ("sp") number: the override when above 0, else the record's.</summary>
    public static int GameCurrSP => GameSp_Ex > 0 ? GameSp_Ex : Record.GameCurrSP;
    /// <summary>Match flag sent with the login request.</summary>
    public static int Matchflag => Record.Matchflag;
    /// <summary>Match points per game; nothing reads it.</summary>
    public static int BskAddFen => Record.BskAddFen;
    /// <summary>Cost of one lucky draw.</summary>
    public static string LbsCaiShenCost => Record.LbsCaiShenCost;
    public static string SoundResPath => Record.Sound_url;
    /// <summary>Location activity switch; nothing reads it.</summary>
    public static int Lbs_HD => Record.Lbs_HD;
    /// <summary>Location card-room switch; nothing reads it.</summary>
    public static int Lbs_Qps => Record.Lbs_Qps;
    public static int Lbs_Game => Record.Lbs_Game;

    /// <summary>Hands to play for the play prize.</summary>
    public static int Cost_PlayGame
    {
        get => Record.PlayGameNumPrize;
        set => Record.PlayGameNumPrize = value;
    }

    /// <summary>Loads the configuration from the text cache: at start-up and after a check that stored files.</summary>
    public static void ConfigInit()
    {
        InitGameConfig();
        var urls = ConfigManage.GetConfigInfo(HallUrlFile);
        if (urls != null)
            hallURL = XMlDesSer.XmlDeserialize<HallURL>(urls);
        ConstString.Init();
        GameTip.Init();
    }

    /// <summary>Reads the game record and builds the voice table; an absent text keeps the previous ones.</summary>
    public static void InitGameConfig()
    {
        var text = ConfigManage.GetConfigInfo(GameConfigFile);
        if (text == null)
            return;
        var record = XMlDesSer.XmlDeserialize<GameConfigXML>(text);
        var table = VoiceTable(record);
        configxml = record;
        PlayerSoundIndex = table;
    }

    /// <summary>
    /// The voice numbers of the record, one column per position of the male list. Throws when the female list is
    /// shorter or an entry is no number, so that a download can be judged by the same reading the game does.
    /// </summary>
    public static int[,] VoiceTable(GameConfigXML record)
    {
        var male = record.Player_Sound1.Split(',');
        var female = record.Player_Sound2.Split(',');
        if (female.Length < male.Length)
            throw new FormatException("GameConfig.InitGameConfig: Player_Sound2 has fewer entries than Player_Sound1");
        var table = new int[2, male.Length];
        for (var i = 0; i < male.Length; i++)
        {
            table[0, i] = int.Parse(male[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            table[1, i] = int.Parse(female[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        return table;
    }
}
