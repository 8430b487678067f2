using System.Globalization;
using System.Xml.Linq;
using Mahjong.LocalServer.Lobby.Features;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// The leaderboards: chk is the digest of type, sp, uid, gid, pid, ver, mach and tnow joined in this order.
public sealed partial class LobbyWebRoutes
{
    private static readonly string[] RankSigned = ["type", "sp", "uid", "gid", "pid", "ver", "mach", "tnow"];

    private async Task<IResult> RankList(HttpRequest request)
    {
        Note(request);
        var form = await FormOf(request).ConfigureAwait(false);
        // A refused request gets an empty answer, which leaves the client's rows as they were.
        if (form is null
            || !string.Equals(form["chk"].ToString(), options.Wire.Digest(string.Concat(RankSigned.Select(f => form[f].ToString()))), StringComparison.Ordinal)
            || !int.TryParse(form["type"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int type)
            || !RankingBoard.IsKnownType(type))
        {
            return Results.Text("", "text/xml; charset=utf-8");
        }

        var info = new XElement("info", ranking.List(type).Select(l => new XElement("userInfo",
            new XElement("userId", Dec(l.Uid)),
            new XElement("userNick", l.Nick),
            new XElement("userData", Dec(l.Value)),
            new XElement("userRank", Dec(l.Rank)))));
        return Results.Text(new XDocument(new XElement("allUserInfo", info)).ToString(SaveOptions.DisableFormatting),
            "text/xml; charset=utf-8");
    }
}
