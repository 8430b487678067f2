using System.Globalization;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// The signed tasks of component "Misc": feedback, account removal and its withdrawal.
public sealed partial class LobbyWebRoutes
{
    public const string Component = "Misc";
    public const string BadCheck = "校验失败";

    /// <summary>
    /// How far the time field may be from the server clock. The client sends the clock the game server gave it, so
    /// an old request is one replayed; the checksum covers the time but not the user id.
    /// </summary>
    public static readonly TimeSpan MaxClockSkew = TimeSpan.FromMinutes(10);

    public const string TextNotLoggedIn = "请先登录游戏";

    /// <summary>The fields the checksum covers, in order after component and task.</summary>
    private static readonly string[] SignedFields = ["mach", "gid", "pid", "tnow"];

    private async Task<IResult> Misc(HttpRequest request, string task)
    {
        Note(request);
        var form = await FormOf(request).ConfigureAwait(false);
        if (form is null
            || !string.Equals(form["chk"].ToString(),
                options.Wire.Digest(Component + task + string.Concat(SignedFields.Select(f => form[f].ToString()))), StringComparison.Ordinal))
        {
            return JsonText(new { status = 1, msg = BadCheck });
        }

        long now = options.Time.GetUtcNow().ToUnixTimeSeconds();
        if (!long.TryParse(form["tnow"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out long sent)
            || Math.Abs(sent - now) > MaxClockSkew.TotalSeconds)
        {
            return JsonText(new { status = 1, msg = BadCheck });
        }

        int uid = int.TryParse(form["uid"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int u) ? u : 0;
        if (options.Store.Get(uid) is null)
        {
            return JsonText(new { status = 1, msg = "账号不存在" });
        }

        if (!options.IsOnline(uid))
        {
            return JsonText(new { status = 1, msg = TextNotLoggedIn });
        }

        switch (task)
        {
            case "feedback":
                string text = form["msg"].ToString();
                if (text.Trim().Length == 0)
                {
                    return JsonText(new { status = 1, msg = "反馈内容不能为空" });
                }

                feedback.Add(uid, text);
                return JsonText(new { status = 0, msg = "", data = new { } });
            case "accountRemove":
                return JsonText(new { status = 0, msg = "", data = new { isgm = options.Store.SetRemovalPending(uid, true) } });
            case "accountRemoveCancel":
                return JsonText(new { status = 0, msg = "已撤回注销申请", data = new { isgm = options.Store.SetRemovalPending(uid, false) } });
            default:
                return JsonText(new { status = 1, msg = "暂未开放" });
        }
    }
}
