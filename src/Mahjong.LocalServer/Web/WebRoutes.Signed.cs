using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

// The signed tasks: a form POST to /api/component/task whose chk field proves it came from the client.
internal sealed partial class WebRoutes
{
    internal const string BadCheck = "校验失败";
    internal const string NotOffered = "暂未开放";

    /// <summary>The fields the checksum covers, in order after component and task.</summary>
    private static readonly string[] CheckedFields = ["mach", "gid", "pid", "tnow"];

    private async Task<IResult> SignedTask(HttpRequest request, string com, string task)
    {
        Note(request);
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
        if (form is null || !SignatureHolds(com, task, form))
            return JsonText(new { status = 1, msg = BadCheck });
        return (com, task) switch
        {
            ("GameVer", "check") => JsonText(new
            {
                status = 0,
                msg = "",
                data = new { update = options.UpdateKind, url = options.UpdateUrl, desc = options.UpdateText },
            }),
            ("Login", "thirdLogin") => ChannelLogin(form["req_code"].ToString()),
            _ => JsonText(new { status = 1, msg = NotOffered }),
        };
    }

    /// <summary>chk is the digest of component, task, mach, gid, pid and tnow joined without separators.</summary>
    internal bool SignatureHolds(string com, string task, IFormCollection form)
    {
        var text = com + task + string.Concat(CheckedFields.Select(f => form[f].ToString()));
        return string.Equals(form["chk"].ToString(), options.Wire.Digest(text), StringComparison.Ordinal);
    }

    private IResult ChannelLogin(string code)
    {
        var account = AccountForCode(code);
        if (account is null) return JsonText(new { status = 1, msg = "登录失败" });
        return JsonText(new { status = 0, msg = "", data = new { uname = account.Value.Name, pwd = account.Value.Digest, sex = 1, head = 1 } });
    }
}
