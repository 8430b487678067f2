/*
 * Takes a head picture for an account and keeps it under a new version number. UploadHead checks
 * the form and its credentials, then the file's size, then its first bytes through IsPng, and only
 * after that draws a version and writes to the head folder, so a refused upload uses up no
 * version. Each answer has the same three fields, and picName stays empty unless the picture was
 * stored.
 */
using System.Buffers.Binary;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Services;

// Head upload: a multipart form with "uid", "pwdmd5" and the PNG file part "pic"; the picture is kept as
// "uid_version.png" and served back by the head route to every client.
public static partial class AccountWebServices
{
    public const int MaxHeadSide = 4096;

    internal const string TextNotPng = "头像必须是PNG图片", TextUploaded = "头像上传成功";

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static async Task<IResult> UploadHead(HttpRequest request, AccountServiceOptions options)
    {
        options.Log?.Invoke("web: " + request.Method + " " + request.Path);
        static IResult Answer(int result, string msg, string name = "") =>
            JsonText(new Dictionary<string, string> { ["result"] = Text(result), ["msg"] = msg, ["picName"] = name });
        if (!request.HasFormContentType)
            return Answer(BadCheck, TextBadCheck);
        var form = await request.ReadFormAsync().ConfigureAwait(false);
        // NumberStyles.None takes digits only, so a missing uid, a sign or a space fails here. A
        // bad uid, an unknown account and a wrong digest share one answer, which does not tell
        // them apart.
        if (!int.TryParse(form["uid"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var uid)
            || options.Store.Get(uid) is not { } account
            || !Store.PasswordHasher.Verify(form["pwdmd5"].ToString(), account.Salt, account.PasswordHash))
        {
            return Answer(BadCheck, TextBadCheck);
        }
        var file = form.Files.GetFile("pic");
        if (file is null || file.Length > options.MaxHeadBytes)
            return Answer(Refused, TextNotPng);
        // The size check above bounds this buffer. ReadExactlyAsync throws if the stream ends
        // before the announced length.
        var bytes = new byte[file.Length];
        await using (var s = file.OpenReadStream())
            await s.ReadExactlyAsync(bytes).ConfigureAwait(false);
        if (!IsPng(bytes))
            return Answer(Refused, TextNotPng);
        var name = Text(uid) + "_" + Text(options.Store.NextHeadVersion(uid));
        Directory.CreateDirectory(options.HeadDirectory);
        var path = Path.Combine(options.HeadDirectory, name + ".png");
        // Written under a temporary name and then moved within the same folder, so a half-written
        // picture never appears under the served name.
        var temp = path + ".tmp";
        await File.WriteAllBytesAsync(temp, bytes).ConfigureAwait(false);
        File.Move(temp, path, overwrite: true);
        return Answer(Ok, TextUploaded, name);
    }

    /// <summary>A PNG signature followed by a header chunk of a sane size.</summary>
    internal static bool IsPng(ReadOnlySpan<byte> bytes)
    {
        // 33 bytes are the signature (8) plus a whole IHDR chunk: length 4, type 4, data 13,
        // checksum 4. The type therefore sits at 12, width at 16 and height at 20.
        if (bytes.Length < 33 || !bytes[..8].SequenceEqual(PngSignature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        return width is >= 1 and <= MaxHeadSide && height is >= 1 and <= MaxHeadSide;
    }
}
