/*
 * Handles the lucky draw and the banner, which have routes of their own and do not pass through
 * Signed. LuckyDraw therefore checks its form itself and takes the gate only after reading it; the
 * spending, the day's mark and the win then happen in one store transaction, and the game server
 * is told afterwards. Banner only gives out addresses, and BannerPicture serves the PNGs behind
 * them from RewardPictures.
 */
using System.Globalization;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Web.Lobby;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Rewards;

// The lucky draw (an indexed form, operation 6: once a day for 500 coins) and the banner after a login.
public sealed partial class RewardWebRoutes
{
    public const string DrawOperation = "6";
    public const int DrawCost = 500;
    public const string DrawnToday = "今日已拜过财神，明天再来吧！";
    public const string DrawNoWin = "财神爷今天没有回应，明天再来试试吧！";
    public const string DrawShort = "金币不足，无法拜财神";

    private async Task<IResult> LuckyDraw(HttpRequest request)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
        var (checkedRequest, refusal) = IndexedRequest.Check(form, options.Store, options.Wire);
        string arr0 = form?["arr0"].ToString() ?? "", arr1 = form?["arr1"].ToString() ?? "";
        // ret is 0 for a win, 1 for a draw without a prize and 2 for a refusal, and goes out a
        // second time as result. The numbers are sent as strings.
        IResult Answer(int ret, int value, string msg) => JsonText(new
        {
            arr0,
            arr1,
            ret = ret.ToString(CultureInfo.InvariantCulture),
            value = value.ToString(CultureInfo.InvariantCulture),
            type = "0",
            result = ret.ToString(CultureInfo.InvariantCulture),
            msg,
        });
        if (checkedRequest is null) return Answer(2, 0, refusal);
        if (checkedRequest.Oper != DrawOperation) return Answer(2, 0, NotOffered);
        int uid = checkedRequest.Uid;
        lock (gate)
        {
            // The check shares the gate with the code that sets DrawDay, so two requests at once
            // cannot both draw.
            if (options.Store.Rewards(uid).DrawDay == Today) return Answer(2, 0, DrawnToday);
            // The cost, the day's mark and the prize are saved as one, or none of them is.
            int? won = options.Store.Transaction(() =>
            {
                // null means the cost could not be paid, which must stay distinct from 0, a paid
                // draw that won nothing.
                if (!options.Store.TrySpend(uid, CoinKind.Coins, DrawCost)) return (int?)null;
                options.Store.ChangeRewards(uid, r =>
                {
                    r.DrawDay = Today;
                    return (true, true);
                });
                // Rolls 70 to 99 win nothing; the others win 600 to 3,000 in steps of 600, so a 69
                // followed by a 2 pays 1,800. The second number is taken only on a win, which
                // matters for the sequence under a fixed Seed.
                int prize = random.Next(100) >= 70 ? 0 : (1 + random.Next(5)) * 600;
                if (prize > 0) options.Store.Credit(uid, CoinKind.Coins, prize);
                return prize;
            });
            if (won is not { } amount) return Answer(2, 0, DrawShort);
            // Told even after a draw without a prize, because the cost has already changed the
            // coins.
            options.AccountChanged?.Invoke(uid, false);
            return amount == 0 ? Answer(1, 0, DrawNoWin) : Answer(0, amount, "");
        }
    }

    private IResult Banner(HttpRequest request)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        string b = options.BaseUrl();
        return JsonText(new
        {
            status = "0",
            info = "",
            data = new { img = b + "/img/banner/winter_carnival.png", url = b + "/page/activity", action_flag = "0", duijiang_flag = "1" },
        });
    }

    private IResult BannerPicture(HttpRequest request, string name)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        // The slice cuts the 6 characters of "prize_" and the 4 of ".png", so "prize_3.png" gives
        // 3 and "prize_.png" fails to parse. HasPrize must pass before Prize is called, which
        // throws for an id without a drawing.
        return name switch
        {
            "winter_carnival.png" => Results.File(RewardPictures.Banner(), "image/png"),
            _ when name.StartsWith("prize_", StringComparison.Ordinal) && name.EndsWith(".png", StringComparison.Ordinal)
                   && int.TryParse(name[6..^4], NumberStyles.None, CultureInfo.InvariantCulture, out int id) && RewardPictures.HasPrize(id)
                => Results.File(RewardPictures.Prize(id), "image/png"),
            _ => Results.NotFound(),
        };
    }
}
