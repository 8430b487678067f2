/*
 * Answers the update route, which takes two kinds of form. Edit checks a digest and the account's
 * password, then lets Apply make the one change numbered in "arr7" with the value in "arr8".
 * Direct checks a digest over named fields and may change the user name, sex and head in one
 * request. Both look the account up first and leave the saving to the store's setters.
 */
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Account;

// The profile edits: the indexed-field form of the hall, and the two direct updates of sex and head.
public static partial class AccountRoutes
{
    /// <summary>
    /// The numbers a client sends in "arr7". Those not listed here, such as 4 and 5, reach the
    /// default branch of Apply and are refused.
    /// </summary>
    public const int EditUserName = 1, EditNick = 2, EditHead = 3, EditSignature = 6, EditPassword = 7, EditSex = 8;

    private sealed partial class Handlers
    {
        public async Task<IResult> Update(HttpRequest request)
        {
            Note(request);
            var form = await Form(request).ConfigureAwait(false);
            if (form is null)
            {
                return JsonText(new { ret = BadCheck, str = "请求无效" });
            }

            return form.ContainsKey("arr0") ? Edit(form) : Direct(form);
        }

        private IResult Edit(IFormCollection form)
        {
            string F(int i) => form["arr" + Dec(i)].ToString();
            string arr0 = F(0), arr1 = F(1), arr7 = F(7), arr8 = F(8);
            // Refusals echo the request's fields and carry result "1"; success carries "0".
            object Refuse(string msg) => new { arr0, arr1, result = "1", msg, arr7, arr8 };
            string head = F(0) + F(1) + F(2) + F(3) + F(4) + F(5);
            // The order matters: the digest comes first, so the slow password check runs only for
            // a request that matches, and each later test uses what the one before it produced
            // (uid, then account).
            if (!string.Equals(F(6), Digest(head), StringComparison.Ordinal) || arr0 != "1" || !TryInt(arr1, out int uid) ||
                options.Store.Get(uid) is not { } account || options.Store.Authenticate(account.Name, F(3)) is null)
            {
                return JsonText(Refuse("校验失败，请重新登录"));
            }

            if (!TryInt(arr7, out int type))
            {
                return JsonText(Refuse("不支持的修改"));
            }

            // The answer returns the value as kept, which can differ from the one sent: a nick is
            // trimmed, a signature cut, a user name put in lower case.
            string? stored = Apply(uid, type, arr8, out string refusal);
            return stored is null
                ? JsonText(Refuse(refusal))
                : JsonText(new { arr0, arr1, result = "0", msg = "修改成功", arr7, arr8 = stored });
        }

        // The stored value, or null with the reason for a refusal.
        private string? Apply(int uid, int type, string value, out string refusal)
        {
            refusal = "修改失败";
            switch (type)
            {
                case EditUserName:
                    var renamed = options.Store.Rename(uid, value);
                    // Set before the outcome is known; the caller reads it only when null is
                    // returned. Renaming to the name already held counts as Created.
                    refusal = renamed == RegisterResult.NameTaken ? "该账号已被使用" : "账号不合规";
                    return renamed == RegisterResult.Created ? AccountStore.NormaliseName(value) : null;
                case EditNick:
                    string nick = value.Trim();
                    if (nick.Length is 0 or > 16)
                    {
                        refusal = "昵称需为1到16个字";
                        return null;
                    }

                    // Needed besides the length test, which counts UTF-16 units: 11 Chinese
                    // characters of three bytes each make 33 bytes, over the 31 allowed, while 10
                    // make 30 and fit.
                    if (!NickRule.Fits(nick))
                    {
                        refusal = "昵称太长，请换一个短些的";
                        return null;
                    }

                    options.Store.SetNick(uid, nick);
                    return nick;
                case EditHead:
                    refusal = "没有这个头像";
                    // Answers with the parsed number, so "07" comes back as "7".
                    return TryInt(value, out int h) && options.Store.SetHead(uid, h) ? Dec(h) : null;
                case EditSignature:
                    string sign = TextCut.Prefix(value, 60);
                    options.Store.SetSignature(uid, sign);
                    return sign;
                case EditPassword:
                    refusal = "密码不合规";
                    // Asks for exactly 32 characters, where the store would take 1 to 32.
                    return value.Length == 32 && options.Store.SetPassword(uid, value) ? value : null;
                case EditSex:
                    refusal = "性别无效";
                    return TryInt(value, out int s) && options.Store.SetSex(uid, s) ? Dec(s) : null;
                default:
                    refusal = "不支持的修改";
                    return null;
            }
        }

        private IResult Direct(IFormCollection form)
        {
            string F(string name) => form[name].ToString();
            bool byName = form.ContainsKey("uname");
            string who = byName ? F("uname") : F("uid");
            // The digest covers the fields in this order, absent ones as empty text. A request by
            // "uname" signs "sp", one by "uid" signs "newuname", and only the latter can rename.
            string checkText = byName ? who + F("sp") + F("sex") + F("head") : who + F("newuname") + F("sex") + F("head");
            if (!string.Equals(F("skey"), Digest(checkText), StringComparison.Ordinal))
            {
                return JsonText(new { ret = BadCheck, str = "校验失败" });
            }

            AccountRecord? account = byName ? options.Store.FindByName(who) : TryInt(who, out int uid) ? options.Store.Get(uid) : null;
            if (account is null)
            {
                return JsonText(new { ret = "1", str = "没有这个账号" });
            }

            // Renaming goes first, so a refused name ends the request with sex and head untouched.
            if (!byName && F("newuname").Length > 0 && options.Store.Rename(account.Uid, F("newuname")) != RegisterResult.Created)
            {
                return JsonText(new { ret = Taken, str = "该账号已被使用" });
            }

            // An absent or non-numeric field leaves the stored value alone.
            if (TryInt(F("sex"), out int sex))
            {
                options.Store.SetSex(account.Uid, sex);
            }

            if (TryInt(F("head"), out int head))
            {
                options.Store.SetHead(account.Uid, head);
            }

            return JsonText(new { ret = Created, str = "修改成功" });
        }
    }
}
