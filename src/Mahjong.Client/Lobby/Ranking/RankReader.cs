using System.Globalization;
using System.Xml;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Ranking;

/// <summary>Turns a ranking answer into the store's entries of one type.</summary>
public static class RankReader
{
    /// <summary>Entries kept of an answer.</summary>
    public const int Kept = 20;

    /// <summary>
    /// Empties the type's list and fills it from the answer's first entries. A fault ends the reading: the entries
    /// read before it stay, and false tells the caller not to refresh the page. The own rank is set when found.
    /// </summary>
    public static bool Read(int type, string xml, string localUid, int[] myRank)
    {
        RankStore.ClearList(type);
        try
        {
            var answer = Parse(xml);
            foreach (var e in answer.info.Take(Kept))
            {
                int rank = int.Parse(e.userRank, NumberStyles.Integer, CultureInfo.InvariantCulture);
                long value = long.Parse(e.userData, NumberStyles.Integer, CultureInfo.InvariantCulture);
                var entry = new RankStore(type) { uid = e.userId, _nick = e.userNick, Rank = rank, val = value };
                if (entry.uid == localUid && type is >= 0 and < 4)
                {
                    myRank[type] = entry.Rank;
                }
            }

            return true;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or InvalidOperationException)
        {
            Log.Error("RankReader.Read: " + e.Message);
            return false;
        }
    }

    private static allUserInfo Parse(string xml)
    {
        var result = new allUserInfo();
        var doc = SafeXml.Load(xml);
        if (doc.DocumentElement is not { Name: "allUserInfo" } root)
        {
            throw new InvalidOperationException("no allUserInfo");
        }

        foreach (XmlElement item in root.SelectNodes("info/userInfo")!)
        {
            result.info.Add(new userInfo
            {
                userId = item["userId"]?.InnerText ?? "",
                userNick = item["userNick"]?.InnerText ?? "",
                userData = item["userData"]?.InnerText ?? "",
                userRank = item["userRank"]?.InnerText ?? "",
            });
        }

        return result;
    }
}
