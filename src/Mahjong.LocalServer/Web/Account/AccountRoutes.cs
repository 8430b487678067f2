/*
 * Maps the POST routes under the prefix to one Handlers object, which works on the account store
 * in the options. A handler logs the request and reads the form; all but AutoInfo then compare a
 * digest of chosen fields with the one sent before they go on. Refusals are ordinary answers: JSON
 * with a code, or empty text from PhoneCode. A client can ask AutoInfo for suggested values, but
 * an account exists only once Register has stored it.
 */
using System.Globalization;
using System.Text.Json;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mahjong.LocalServer.Web.Account;

/// <summary>
/// The registration service: the defaults of a new account, registration, name checks, the phone code and the
/// profile edits. Every answer says what happened; scalars of the indexed-field answers are texts.
/// </summary>
public static partial class AccountRoutes
{
    public const string Prefix = "/reg";

    /// <summary>Refusal codes of a registration.</summary>
    public const string Created = "0", Taken = "2", BadName = "3", BadPassword = "4", BadCheck = "9";

    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Map(IEndpointRouteBuilder app, WebOptions options)
    {
        // One instance serves all requests, possibly at the same time, so handlers keep
        // per-request values in locals.
        var routes = new Handlers(options);
        app.MapPost(Prefix + "/auto", routes.AutoInfo);
        app.MapPost(Prefix + "/register", routes.Register);
        app.MapPost(Prefix + "/checkuser", routes.CheckUser);
        app.MapPost(Prefix + "/checknick", routes.CheckNick);
        app.MapPost(Prefix + "/phonecode", routes.PhoneCode);
        app.MapPost(Prefix + "/update", routes.Update);
    }

    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static IResult JsonText(object value) =>
        Results.Text(JsonSerializer.Serialize(value, Json), "application/json; charset=utf-8");

    /// <summary>
    /// Null when the body is not a form; reading it without this test would throw.
    /// </summary>
    private static async Task<IFormCollection?> Form(HttpRequest request) =>
        request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;

    /// <summary>
    /// Accepts a sign and surrounding spaces. Empty text fails, which is how absent optional fields
    /// are skipped.
    /// </summary>
    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private sealed partial class Handlers(WebOptions options)
    {
        /// <summary>
        /// Logs method and path only, which keeps form values such as passwords out of the log.
        /// </summary>
        private void Note(HttpRequest request) => options.Log?.Invoke("web: " + request.Method + " " + request.Path);

        private string Digest(string text) => options.Wire.Digest(text);

        /// <summary>A generated name and password with a nick, a head and the asked channel.</summary>
        public async Task<IResult> AutoInfo(HttpRequest request)
        {
            Note(request);
            var form = await Form(request).ConfigureAwait(false);
            string sp = form?["sp"].ToString() is { Length: > 0 } s && TryInt(s, out _) ? s : "0";
            // The upper bound is exclusive, so n runs from 10000 to 99998. With 12345 the name is
            // guest12345 and the nick ends in 2345. Nothing is looked up or reserved here;
            // Register decides whether the name is free.
            int n = Random.Shared.Next(10000, 99999);
            int head = Random.Shared.Next(1, AccountStore.HeadCount + 1);
            // Sex follows from the head: an even head gives 1, an odd one 2 (head 7: 7 % 2 + 1 =
            // 2). The password is 12 hex digits, while Register expects 32 characters in "pwd".
            return JsonText(new
            {
                uid = "guest" + Dec(n),
                nick = "雪城玩家" + Dec(n % 10000),
                sex = Dec(head % 2 + 1),
                head = Dec(head),
                pwd = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6)),
                sp,
            });
        }

        /// <summary>
        /// Checks the digest, then the shape of name, password and nick, and only then enters the
        /// store. The name is trimmed before it is digested, so the client must sign the trimmed
        /// text.
        /// </summary>
        public async Task<IResult> Register(HttpRequest request)
        {
            Note(request);
            var form = await Form(request).ConfigureAwait(false);
            string uname = form?["uname"].ToString().Trim() ?? string.Empty;
            string sp = form?["sp"].ToString() ?? string.Empty, pwd = form?["pwd"].ToString() ?? string.Empty;
            string sex = form?["sex"].ToString() ?? string.Empty, head = form?["head"].ToString() ?? string.Empty;
            int spValue = TryInt(sp, out int spv) ? spv : 0;
            // Reads uname at the time of the call, so assigning it later changes the answer. It
            // also has to work with a null form, for the first refusal.
            object Answer(string ret, string str) => new { ret, str, uname, sp = spValue, nick = form?["nick"].ToString() ?? string.Empty, sex, head };
            if (form is null || !string.Equals(form["skey"].ToString(), Digest(uname + sp + pwd + sex + head), StringComparison.Ordinal))
            {
                return JsonText(Answer(BadCheck, "校验失败，请更新游戏后再试"));
            }

            // The minimum of three and the ban on whitespace are enforced only here; the store's
            // Register accepts both.
            if (uname.Length is < 3 or > 32 || uname.Any(char.IsWhiteSpace))
            {
                return JsonText(Answer(BadName, "账号需为3到32个字符，且不能含空格"));
            }

            if (pwd.Length != 32)
            {
                return JsonText(Answer(BadPassword, "密码不合规，请重新输入"));
            }

            // The store keeps a given nick as it is, so its size is checked here. A blank one
            // passes, and the store then makes a nick from the name.
            if (!NickRule.Fits(form["nick"].ToString()))
            {
                return JsonText(Answer(BadName, "昵称太长，请换一个短些的"));
            }

            // The account and its chosen head and sex are saved together.
            AccountRecord? made = null;
            var result = options.Store.Transaction(() =>
            {
                var r = options.Store.Register(uname, pwd, form["nick"].ToString(), options.StartCoins, out made);
                if (r == RegisterResult.Created && made is not null)
                {
                    // A missing or out-of-range head or sex is skipped and the registration still
                    // succeeds.
                    if (TryInt(head, out int h)) options.Store.SetHead(made.Uid, h);
                    if (TryInt(sex, out int x)) options.Store.SetSex(made.Uid, x);
                }

                return r;
            });
            if (result == RegisterResult.NameTaken)
            {
                return JsonText(Answer(Taken, "该账号已被注册，请换一个"));
            }

            // Reached when the store refuses the name itself, for example over a control character
            // that is not whitespace.
            if (result != RegisterResult.Created || made is null)
            {
                return JsonText(Answer(BadName, "账号不合规，请换一个"));
            }

            // Shows the client the name as stored: "Player1" comes back as "player1".
            uname = made.Name;
            return JsonText(Answer(Created, "注册成功"));
        }

        public Task<IResult> CheckUser(HttpRequest request) => Check(request, "1");

        public Task<IResult> CheckNick(HttpRequest request) => Check(request, "2");

        // "0" the name is free, "1" it is taken.
        private async Task<IResult> Check(HttpRequest request, string type)
        {
            Note(request);
            var form = await Form(request).ConfigureAwait(false);
            string strval = form?["strval"].ToString() ?? string.Empty;
            if (form is null || !string.Equals(form["skey"].ToString(), Digest(type), StringComparison.Ordinal))
            {
                return JsonText(new { ret = BadCheck, str = "校验失败", type, strval });
            }

            // User names are compared trimmed and in lower case, nicks exactly: "Bob" and "bob"
            // are one user name but two nicks.
            bool taken = type == "1" ? options.Store.FindByName(strval) is not null : options.Store.NickTaken(strval);
            return JsonText(new { ret = taken ? "1" : "0", str = taken ? "已被使用" : "可以使用", type, strval });
        }

        /// <summary>The six-digit code, a separator and the phone number; an empty answer for a bad request.</summary>
        public async Task<IResult> PhoneCode(HttpRequest request)
        {
            Note(request);
            var form = await Form(request).ConfigureAwait(false);
            string tel = form?["tel"].ToString() ?? string.Empty, sp = form?["sp"].ToString() ?? string.Empty;
            string opt = form?["opt"].ToString() ?? string.Empty;
            if (form is null || tel.Length != 11 || !tel.All(char.IsAsciiDigit) ||
                !string.Equals(form["skey"].ToString(), Digest(tel + sp + opt), StringComparison.Ordinal))
            {
                return Results.Text(string.Empty);
            }

            // The exclusive upper bound gives 100000 to 999999, so the code has six digits without
            // padding.
            return Results.Text(Dec(Random.Shared.Next(100000, 1000000)) + "|" + tel);
        }
    }
}
