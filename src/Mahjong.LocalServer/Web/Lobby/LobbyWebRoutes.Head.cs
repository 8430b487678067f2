using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// Head uploads: the player's own picture, PNG or JPEG, under a name that changes with every upload.
public sealed partial class LobbyWebRoutes
{
    /// <summary>Largest picture taken, in bytes.</summary>
    public const int MaxHeadBytes = 1 << 20;

    private async Task<IResult> UploadHead(HttpRequest request)
    {
        Note(request);
        var form = await FormOf(request).ConfigureAwait(false);
        if (form is null
            || !int.TryParse(form["uid"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int uid)
            || options.Store.Get(uid) is not { } account
            || options.Store.Authenticate(account.Name, form["pwdmd5"].ToString()) is null)
        {
            return JsonText(new { result = "1", msg = "账号或密码错误", picName = "" });
        }

        var file = form.Files.GetFile("pic");
        if (file is null || file.Length is 0 or > MaxHeadBytes)
        {
            return JsonText(new { result = "1", msg = "图片太大或为空", picName = "" });
        }

        byte[] bytes = new byte[file.Length];
        await using (var stream = file.OpenReadStream())
        {
            await stream.ReadExactlyAsync(bytes).ConfigureAwait(false);
        }

        if (!IsPicture(bytes))
        {
            return JsonText(new { result = "1", msg = "不是有效的图片", picName = "" });
        }

        // A new name per upload, so that no cache anywhere shows the old picture under it.
        string name = "u" + uid.ToString(CultureInfo.InvariantCulture) + "_"
            + options.Time.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        if (options.HeadDirectory is { } folder)
        {
            Directory.CreateDirectory(folder);
            await File.WriteAllBytesAsync(Path.Combine(folder, name + ".png"), bytes).ConfigureAwait(false);
        }

        return JsonText(new { result = "0", msg = "", picName = name });
    }

    /// <summary>PNG or JPEG by their first bytes.</summary>
    internal static bool IsPicture(ReadOnlySpan<byte> b) =>
        b.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) || b.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);
}
