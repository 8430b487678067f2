/*
 * Drives the client's registration calls against a scripted web server. A test sets canned answers
 * in web.Routes, starts a call, lets the game run until the callback has fired, then compares the
 * callback's arguments, the form that was sent and the client's state or saved files. Start has to
 * run before the first call, because it sets the static key and URLs which the calls use. The two
 * theories at the end check the input validators and need neither game nor server.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Tests.Config;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because the tests
/// write static state such as MessageData.pwdKey, GameConfig.hallURL and MessageLogic.
/// </summary>
[Collection(Mahjong.Tests.UI.HallCollection.Name)]
public class RegestTests
{
    /// <summary>
    /// Start copies this to MessageData.pwdKey. Secret1 and the skey literal below hold only for
    /// this key.
    /// </summary>
    private const string Key = "TestOnlyKey00000000000000000000X";

    /// <summary>Digest of "secret1" with <see cref="Key"/>, worked out by hand.</summary>
    private const string Secret1 = "8b41757264352d7d0730ca76a42bd28c";

    /// <summary>
    /// An empty component; the calls need one on a node to run their routines.
    /// </summary>
    private sealed class Host : Component;

    /// <summary>
    /// Sets up the client's static state and points its registration URLs at the scripted server,
    /// which must therefore exist already. Key and URLs are assigned after ConfigInit, so they
    /// stand whatever it loads.
    /// </summary>
    private static Host Start(ScriptedWeb web)
    {
        GameConfig.ConfigInit();
        Desk.InitDeskPlayer();
        MessageData.pwdKey = Key;
        GameConfig.hallURL = new HallURL
        {
            REG_URL = web.Base + "/reg/register",
            URL_AUTOREGEST_INFO = web.Base + "/reg/auto",
            REG_GET_PHONE_URL = web.Base + "/reg/phone",
            REG_UPDATE_URL = web.Base + "/reg/update",
            REG_CHECK_USERID_URL = web.Base + "/reg/checkuser",
        };
        return new Node("host").AddComponent<Host>();
    }

    /// <summary>
    /// Prefers the account file inside the data directory and falls back to the plain path when
    /// there is no such path or no file at it.
    /// </summary>
    private static string AccountFile() =>
        Mahjong.Engine.Services.Files.InData(GameConfig.AccountDataPath) is { } p && File.Exists(p) ? p : GameConfig.AccountDataPath;

    /// <summary>
    /// Decodes the last form sent to a path and throws if none was sent. Pairs are cut at the first
    /// '=' only, and '+' becomes a blank before the percent-decoding, because a literal plus
    /// arrives as %2B.
    /// </summary>
    private static Dictionary<string, string> Form(ScriptedWeb web, string path) =>
        web.Bodies.Last(b => b.Target.StartsWith(path, StringComparison.Ordinal)).Body.Split('&')
            .Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1].Replace('+', ' ')));

    [Fact]
    public void A_chosen_name_registers_with_the_services_defaults() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var host = Start(web);
        // The nick, sex, head and sp of this answer must turn up in the registration form; its uid
        // and pwd must not, since the player chose their own.
        web.Routes["/reg/auto"] = (200, "{\"uid\":\"guest1\",\"nick\":\"雪城玩家\",\"sex\":\"2\",\"head\":\"5\",\"pwd\":\"x\",\"sp\":\"7\"}");
        web.Routes["/reg/register"] = (200, "{\"ret\":\"0\",\"str\":\"注册成功\",\"uname\":\"lihua\",\"sp\":7}");
        var got = new List<(Reg_Type, int, string, string, int, string)>();
        Regest.Reg(host, "Lihua", "secret1", (k, r, u, p, sp, d) => got.Add((k, r, u, p, sp, d)));
        game.WaitUntil(() => got.Count > 0, 10);

        // The callback gets the name as the service returned it, "lihua", not as typed, together
        // with the plain password the player entered.
        Assert.Equal((Reg_Type.REG_EMAIL, 0, "lihua", "secret1", 7, "注册成功"), got[0]);
        var form = Form(web, "/reg/register");
        Assert.Equal(("Lihua", "雪城玩家", "7", Secret1, "2", "5"), (form["uname"], form["nick"], form["sp"], form["pwd"], form["sex"], form["head"]));
        // The MD5 of "Lihua", "7", Secret1, "2", "5" and Key joined together, the same text the
        // registration service signs.
        Assert.Equal("3016e294c1f8c2223583136873ac90c8", form["skey"]);
        // Looks through every body sent, so the request for the defaults is covered as well as the
        // registration.
        Assert.DoesNotContain("secret1", string.Join("&", web.Bodies.Select(b => b.Body)));
    });

    [Fact]
    public void Unusable_registration_answers_report_1000() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var host = Start(web);
        web.Routes["/reg/auto"] = (200, "{\"uid\":\"g\",\"nick\":\"n\",\"sex\":\"1\",\"head\":\"1\",\"pwd\":\"p\",\"sp\":\"7\"}");
        var results = new List<(int, string)>();
        // An accepted answer that lacks sp, a server error and a text that is not JSON all have to
        // end in the same 1000 with the same tip.
        foreach (var answer in new[] { (200, "{\"ret\":\"0\",\"uname\":\"lihua\"}"), (500, "oops"), (200, "not json") })
        {
            web.Routes["/reg/register"] = answer;
            // Results add up over the loop, so the wait has to compare with the count before this
            // call or it would end at once.
            int before = results.Count;
            Regest.Reg(host, "lihua", "secret1", (_, r, _, _, _, d) => results.Add((r, d)));
            game.WaitUntil(() => results.Count > before, 10);
        }

        string tip = ConstString.Constring!.RegTip19;
        // Without this check a tip that failed to load would compare equal as an empty text.
        Assert.NotEmpty(tip);
        Assert.Equal([(1000, tip), (1000, tip), (1000, tip)], results);

        // Defaults that cannot be read end before the registration is asked for.
        web.Routes["/reg/auto"] = (200, "{\"uid\":\"g\",\"sp\":\"seven\"}");
        // An sp of "seven" is no number. The register route still answers "not json", which would
        // bring the tip, so the empty text shows that the call ended before reaching it.
        Regest.Reg(host, "lihua", "secret1", (_, r, _, _, _, d) => results.Add((r, d)));
        game.WaitUntil(() => results.Count == 4, 10);
        Assert.Equal((1000, ""), results[3]);
    });

    [Fact]
    public void A_phone_code_is_taken_only_for_the_number_asked() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        var host = Start(web);
        var got = new List<(int, string, string)>();
        // Only the first answer is good: the second names another number, the third has a
        // five-digit code and the fourth is empty. Each of those gives -1 with empty texts.
        foreach (var text in new[] { "482913|13912345678", "482913|13912345679", "48291|13912345678", "" })
        {
            web.Routes["/reg/phone"] = (200, text);
            int before = got.Count;
            Regest.GetPhoneYZM(host, "13912345678", 1, (_, r, tel, code) => got.Add((r, tel, code)));
            game.WaitUntil(() => got.Count > before, 10);
        }

        Assert.Equal([(0, "13912345678", "482913"), (-1, "", ""), (-1, "", ""), (-1, "", "")], got);
        var form = Form(web, "/reg/phone");
        Assert.Equal(("13912345678", "1"), (form["tel"], form["opt"]));
    });

    [Fact]
    public void An_accepted_nick_edit_reaches_player_credentials_and_saved_account() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        Start(web);
        var me = Desk.Players[0];
        // The edit is for uid 100001, so the saved list needs an entry with that uid for the new
        // nick to land in.
        MessageLogic.AccountList.AccountList.Add(new AccountInfo { uid = 100001, userid = "lihua", nick = "旧名" });
        (MessageLogic.MyGameInfo.uid, MessageLogic.MyGameInfo.userid) = (100001, "lihua");
        // arr8 is the nick as stored, without the trailing blank that the client sends. The client
        // has to take over this value, not its own input.
        web.Routes["/reg/update"] = (200, "{\"arr0\":\"1\",\"arr1\":\"100001\",\"result\":\"0\",\"msg\":\"修改成功\",\"arr7\":\"2\",\"arr8\":\"新名\"}");
        var got = new List<(int, int, int, string, string)>();
        var host = new Node("h").AddComponent<Host>();
        host.StartRoutine(Regest.EditUinfo(Regest.EditNick, 100001, 7, "secret1", "新名 ", (r, u, t, v, m) => got.Add((r, u, t, v, m))));
        game.WaitUntil(() => got.Count > 0, 10);

        Assert.Equal((0, 100001, 2, "新名", "修改成功"), got[0]);
        Assert.Equal(("新名", "新名", "新名"), (me.Nick, MessageLogic.MyGameInfo.nick, MessageLogic.AccountList.AccountList[0].nick));
        // Read back from the file, so the nick must have been saved and not merely changed in the
        // list.
        var saved = Account.ReadeAccountList(AccountFile())!.AccountList;
        Assert.Equal([("lihua", "新名")], saved.Select(a => (a.userid, a.nick)));
        var form = Form(web, "/reg/update");
        Assert.Equal(("1", "100001", "7", Secret1, "2", "新名 "), (form["arr0"], form["arr1"], form["arr2"], form["arr3"], form["arr7"], form["arr8"]));
    });

    [Fact]
    public void An_accepted_password_edit_replaces_the_stored_digest_at_once_in_owner_only_files() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        Start(web);
        // Has to follow Start, which sets the key this digest depends on.
        var newDigest = MessageData.PwdMd5("secret2");
        MessageLogic.AccountList.AccountList.Add(new AccountInfo { uid = 100001, userid = "lihua", pwd = Secret1 });
        (MessageLogic.MyGameInfo.uid, MessageLogic.MyGameInfo.userid, MessageLogic.MyGameInfo.pwd) = (100001, "lihua", Secret1);
        // Saves the old digest first, so that finding the new one below proves it was replaced.
        GameSDK.SavePlayerInfo(GameConfig.GameId, "lihua", Secret1, 7);
        web.Routes["/reg/update"] = (200, "{\"arr0\":\"1\",\"arr1\":\"100001\",\"result\":\"0\",\"msg\":\"修改成功\",\"arr7\":\"7\",\"arr8\":\"" + newDigest + "\"}");
        var got = new List<int>();
        new Node("h").AddComponent<Host>().StartRoutine(Regest.EditUinfo(Regest.EditPassword, 100001, 7, Secret1, "secret2", (r, _, _, _, _) => got.Add(r)));
        game.WaitUntil(() => got.Count > 0, 10);

        string userid = "", pwd = "";
        int sp = 0;
        // Makes the following read use the saved preferences instead of values still held in
        // memory.
        Prefs.Reload();
        Assert.True(GameSDK.GetPlayerInfo(GameConfig.GameId, ref userid, ref pwd, ref sp));
        Assert.Equal(("lihua", newDigest), (userid, pwd));
        Assert.Equal(newDigest, Account.ReadeAccountList(AccountFile())!.AccountList[0].pwd);
        // Unix file modes cannot be read on Windows, where the call throws. Elsewhere both files
        // must be readable and writable by the owner alone.
        if (!OperatingSystem.IsWindows())
        {
            var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal((ownerOnly, ownerOnly), (File.GetUnixFileMode(AccountFile()), File.GetUnixFileMode(Path.Combine(Files.DataDir, Prefs.FileName))));
        }
    });

    [Fact]
    public void A_password_edit_sends_and_keeps_only_its_digest_and_failures_report_1000() => Game.Run(static game =>
    {
        using var web = new ScriptedWeb();
        Start(web);
        var host = new Node("h").AddComponent<Host>();
        var got = new List<(int, int, int, string, string)>();
        web.Routes["/reg/update"] = (200, "{\"arr0\":\"1\",\"arr1\":\"100001\",\"result\":\"3\",\"msg\":\"不行\",\"arr7\":\"7\",\"arr8\":\"x\"}");
        host.StartRoutine(Regest.EditUinfo(Regest.EditPassword, 100001, 7, Secret1, "secret1", (r, u, t, v, m) => got.Add((r, u, t, v, m))));
        game.WaitUntil(() => got.Count == 1, 10);
        // The new password was given as plain "secret1", and only its digest may be in the form.
        Assert.Equal(Secret1, Form(web, "/reg/update")["arr8"]);
        Assert.Equal((3, 100001, 7, "x", "不行"), got[0]);
        // Result 3 is a refusal, so the player's digest must stay unset.
        Assert.Equal("", Desk.Players[0].pwdMd5);

        web.Routes["/reg/update"] = (500, "");
        host.StartRoutine(Regest.EditUinfo(Regest.EditSex, 100001, 7, Secret1, "2", (r, u, t, v, m) => got.Add((r, u, t, v, m))));
        game.WaitUntil(() => got.Count == 2, 10);
        // Without a readable answer the uid, type 8 and value "2" come from the request itself.
        Assert.Equal((1000, 100001, 8, "2", ConstString.Constring!.RegTip19), got[1]);

        // The direct update reads no answer, but a failed transport is still a failure.
        var direct = new List<int>();
        // The route still answers 500 from the step above, hence the 1000. The second call gets
        // status 200 with a meaningless body and counts as done.
        host.StartRoutine(Regest.IESetSexAndHead("lihua", 7, 2, 5, "", Secret1, (_, r, _, _, _, _) => direct.Add(r)));
        game.WaitUntil(() => direct.Count == 1, 10);
        web.Routes["/reg/update"] = (200, "whatever");
        host.StartRoutine(Regest.IESetSexAndHead("lihua", 7, 2, 5, "", Secret1, (_, r, _, _, _, _) => direct.Add(r)));
        game.WaitUntil(() => direct.Count == 2, 10);
        Assert.Equal([1000, 0], direct);
    });

    /// <summary>
    /// 0 means valid, 1 a wrong length, 2 a blank or a pattern that does not match. "abc" fails all
    /// three checks on length, before any pattern is tried. "139123456789" gives 2 as a phone
    /// number, so twelve digits pass the length check and fail the pattern.
    /// </summary>
    [Theory]
    [InlineData("13912345678", 0, 2, 0)]
    [InlineData("139123456789", 2, 2, 0)]
    [InlineData("17912345678", 2, 2, 0)]
    [InlineData("li@ab.cn", 2, 0, 2)]
    [InlineData("abc", 1, 1, 1)]
    [InlineData("secret 1", 2, 2, 2)]
    [InlineData(" secret1", 2, 2, 2)]
    public void Validators_check_length_then_spaces_then_pattern(string text, int phone, int email, int pwd) =>
        Assert.Equal((phone, email, pwd), (Regest.check_userid_str_isphone(text), Regest.check_userid_str_isemail(text), Regest.check_is_pwd(text)));

    /// <summary>
    /// Five Chinese characters make 15 bytes and pass; six make 18 and give 1, as do the 4 bytes of
    /// "abcd". "1abcd" and "ab cd" have an allowed length of 5, but the leading digit and the blank
    /// give 2.
    /// </summary>
    [Theory]
    [InlineData("雪城玩家好", 0)]
    [InlineData("雪城玩家好人", 1)]
    [InlineData("1abcd", 2)]
    [InlineData("ab cd", 2)]
    [InlineData("abcd", 1)]
    public void A_nick_counts_its_utf8_bytes(string nick, int expected) => Assert.Equal(expected, Regest.check_nick_str(nick));
}
