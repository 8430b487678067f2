namespace Mahjong.Client.Config;

/// <summary>The game record of "game/gameconfig": ids, client version and the player voice numbers.</summary>
public class GameConfigXML
{
    public string GameName = "";
    public int GameId;
    /// <summary>Whether small games are listed; nothing reads it.</summary>
    public bool showSmallGame;
    public int VersionId = 258;
    /// <summary>The channel ("sp") number of this build.</summary>
    public int GameCurrSP;
    /// <summary>Hands to play for the play prize.</summary>
    public int PlayGameNumPrize = 30;
    /// <summary>Match flag sent with the login request.</summary>
    public int Matchflag;
    /// <summary>Match points added per game (bisaike); nothing reads it.</summary>
    public int BskAddFen = 25;
    /// <summary>Cost of one lucky draw ("amount_coinkind"); the god of wealth is caishen.</summary>
    public string LbsCaiShenCost = "500_0";
    public string Sound_url = "";
    /// <summary>Voice numbers for male players, comma-separated.</summary>
    public string Player_Sound1 = "";
    /// <summary>Voice numbers for female players, comma-separated.</summary>
    public string Player_Sound2 = "";
    /// <summary>Location activity switch (lbs huodong); nothing reads it.</summary>
    public int Lbs_HD;
    /// <summary>Location card-room switch (lbs qipaishi); nothing reads it.</summary>
    public int Lbs_Qps;
    /// <summary>Location game switch; nothing reads it.</summary>
    public int Lbs_Game;
    /// <summary>Analytics switch; nothing reads it.</summary>
    public int TalkingDate = 1;
}
