using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web.Pay;

/// <summary>
/// The payment side of the local web services: the recharge text, orders, phone receipts and the store-rating
/// steps. Their paths are more specific than the general signed-task route, so they take precedence over it.
/// </summary>
public static class PayRoutes
{
    public const string ConfigPath = "/pay/config", ReceiptPath = "/gameurl/pay/iap.php";

    /// <summary>Verdicts on a receipt: settled, or dropped because it is not a valid one.</summary>
    public const string ReceiptSettled = "1", ReceiptRefused = "0";

    /// <summary>The verdict that keeps a receipt queued on the client: it could not be settled yet.</summary>
    public const string ReceiptLater = "3";

    private static readonly string[] CheckedFields = ["mach", "gid", "pid", "tnow"];

    public static void Map(IEndpointRouteBuilder app, WebOptions options)
    {
        var ledger = PayLedger.For(options.Store);
        app.MapGet(ConfigPath, (HttpRequest r) => RechargeText(r, options, ledger));
        app.MapPost("/api/Pay/getOrder", (HttpRequest r) => Signed(r, options, "Pay", "getOrder", f => Order(f, ledger)));
        app.MapPost("/api/MarketPraise/{task}", (HttpRequest r, string task) => Signed(r, options, "MarketPraise", task, f => Rating(task, f, ledger)));
        app.MapGet(ReceiptPath, (HttpRequest r) => Receipt(r, options, ledger));
    }

    private static IResult Json(object value) =>
        Results.Text(JsonSerializer.Serialize(value), "application/json; charset=utf-8");

    private static int Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>The recharge text for the account the signed query names; an empty answer when the key is wrong.</summary>
    private static IResult RechargeText(HttpRequest request, WebOptions options, PayLedger ledger)
    {
        options.Log?.Invoke("web: GET " + ConfigPath);
        var q = request.Query;
        string signed = q["uid"].ToString() + q["gameid"] + q["vgameid"] + q["sp"] + q["mach"] + q["type"] + q["imei"];
        if (!string.Equals(q["ckey"].ToString(), options.Wire.Digest(signed), StringComparison.Ordinal))
        {
            return Results.Text("", "text/xml; charset=utf-8");
        }

        return Results.Text(ledger.RechargeText(Int(q["uid"])), "text/xml; charset=utf-8");
    }

    private static async Task<IResult> Signed(HttpRequest request, WebOptions options, string com, string task, Func<IFormCollection, IResult> answer)
    {
        options.Log?.Invoke("web: POST /api/" + com + "/" + task);
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
        if (form is null)
        {
            return Json(new { status = 1, msg = WebRoutes.BadCheck });
        }

        string text = com + task + string.Concat(CheckedFields.Select(f => form[f].ToString()));
        return string.Equals(form["chk"].ToString(), options.Wire.Digest(text), StringComparison.Ordinal)
            ? answer(form)
            : Json(new { status = 1, msg = WebRoutes.BadCheck });
    }

    private static IResult Order(IFormCollection form, PayLedger ledger)
    {
        string? order = ledger.NewOrder(Int(form["uid"]), Int(form["money"]));
        return order is null
            ? Json(new { status = 1, msg = "没有这个充值档位" })
            : Json(new { status = 0, msg = "", data = new { order, sp_conf = "" } });
    }

    private static IResult Rating(string task, IFormCollection form, PayLedger ledger)
    {
        int uid = Int(form["uid"]);
        return task switch
        {
            "init" => Json(new { status = 0, msg = "", data = new { step = ledger.RatingStep(uid), market = new { p = "", c = "" } } }),
            "step" => Json(new { status = 0, msg = "", data = new { step = ledger.RatingReport(uid, form["finish"] == "1") } }),
            _ => Json(new { status = 1, msg = WebRoutes.NotOffered }),
        };
    }

    /// <summary>The key of a receipt report: the digest of user id, amount, order id and game id with the receipt key.</summary>
    public static string ReceiptKey(string uid, string money, string orderId, string gameId, string receiptKey) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uid + money + orderId + gameId + receiptKey)));

    private static IResult Receipt(HttpRequest request, WebOptions options, PayLedger ledger)
    {
        options.Log?.Invoke("web: GET " + ReceiptPath);
        var q = request.Query;
        string orderId = q["orderid"].ToString();
        bool valid;
        try
        {
            valid = orderId.Length is > 0 and <= 128
                && string.Equals(q["key"].ToString(), ReceiptKey(q["uid"].ToString(), q["money"].ToString(), orderId, q["gameid"].ToString(), options.Wire.ReceiptKey), StringComparison.Ordinal)
                && ledger.CreditReceipt(Int(q["uid"]), Int(q["money"]), orderId);
        }
        catch (StoreWriteException)
        {
            // Nothing was credited; the client sends the receipt again until the store can save it.
            return Json(new { ret = ReceiptLater });
        }

        return Json(new { ret = valid ? ReceiptSettled : ReceiptRefused });
    }
}
