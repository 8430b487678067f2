/*
 * Answers a nick request by checking it, collecting the nicks in use from a store snapshot and
 * asking the shared generator for names outside that set; a refusal yields an empty list.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// Nick suggestions for the nick editor: a few free nicks for the player's sex.
public sealed partial class LobbyWebRoutes
{
    private async Task<IResult> RandomNick(HttpRequest request)
    {
        Note(request);
        var (req, _) = IndexedRequest.Check(await FormOf(request).ConfigureAwait(false), options.Store, options.Wire);
        if (req is null)
        {
            return JsonText(new { ret = Array.Empty<string>() });
        }

        // Anything but "2" counts as 1.
        int sex = req.Arg(7) == "2" ? 2 : 1;
        var taken = options.Store.Snapshot().Select(a => a.Nick).ToHashSet(StringComparer.Ordinal);
        IReadOnlyList<string> suggested;
        // Requests run concurrently, and the generator draws from one Random, which is not
        // thread-safe.
        lock (nickGate)
        {
            suggested = nicks.Suggest(sex, taken.Contains);
        }

        return JsonText(new { ret = suggested });
    }

    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);
}
