using Mahjong.Client.UI;

namespace Mahjong.Client.Lobby.Ranking;

/// <summary>The value-column titles of the four lists, from the hall texts on first use.</summary>
public static class rankUrl
{
    private static string[]? values;

    /// <summary>Title of the value column per list type ("label value").</summary>
    public static string[] lbVal => values ??=
    [
        UIManage.Texts.strCoinRank, UIManage.Texts.strVipRank, UIManage.Texts.strMenRank, UIManage.Texts.strCharmRank,
    ];
}
