namespace Mahjong.Client.Config;

// Catalogues, each loaded on first use and kept for the process; an absent text is tried again next time.
public static partial class GameConfig
{
    /// <summary>The item catalogue (src: source item).</summary>
    public static SrcItemConfig? mSrcItemList;
    public static ShopConfig? mShopList;
    public static TaskConfig? mTaskConfig;
    public static VipConfig? mVipConfig;
    public static GameSet? mGameSetConfig;
    /// <summary>Help and policy texts.</summary>
    public static FAQAndTitle? mGameFAQAndTitle;
    public static GameRuleXml? mGameRuleXml;
    public static LoginPrize? mLoginPrize;

    /// <summary>The item catalogue.</summary>
    public static SrcItemConfig? SrcItemList => mSrcItemList ??= ConfigManage.GetSrcItemConfig();
    public static ShopConfig? ShopList => mShopList ??= ConfigManage.GetShopConfig();
    public static TaskConfig? TaskConfig => mTaskConfig ??= ConfigManage.GetTaskConfig();
    public static VipConfig? VipConfig => mVipConfig ??= ConfigManage.GetVipConfig();
    /// <summary>Help and policy texts.</summary>
    public static FAQAndTitle? GameFAQAndTitleConfig => mGameFAQAndTitle ??= ConfigManage.GetGameFAQAndTitleConfig();
    public static GameRuleXml? GameRuleXmlConfig => mGameRuleXml ??= ConfigManage.GetGameRuleConfig();
    public static LoginPrize? LoginPrizeConfig => mLoginPrize ??= ConfigManage.GetLoginPrizeConfig();

    /// <summary>The sound settings; a new default record when "gameset" gives nothing.</summary>
    public static GameSet GameSetConfig => mGameSetConfig ??= ConfigManage.GetGameSetConfig() ?? new GameSet();

    /// <summary>Forgets every loaded record and setting source; used when a test starts afresh.</summary>
    internal static void ResetCatalogues()
    {
        mSrcItemList = null;
        mShopList = null;
        mTaskConfig = null;
        mVipConfig = null;
        mGameSetConfig = null;
        mGameFAQAndTitle = null;
        mGameRuleXml = null;
        mLoginPrize = null;
        configxml = null;
        hallURL = null;
        PlayerSoundIndex = null;
    }
}
