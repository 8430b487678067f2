using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

// Head pictures and item icons, by plain file name only.
internal sealed partial class WebRoutes
{
    private IResult HeadPicture(HttpRequest request)
    {
        Note(request);
        return Picture(options.HeadDirectory, request.Query["head"].ToString());
    }

    private IResult ItemIcon(HttpRequest request, string name)
    {
        Note(request);
        return Picture(options.ItemIconDirectory, name);
    }

    /// <summary>A PNG of the folder by a plain name ("3" or "3.png"); anything that could leave the folder is not found.</summary>
    internal static IResult Picture(string? folder, string name)
    {
        if (folder is null || !IsPlainPictureName(name)) return Results.NotFound();
        var file = Path.Combine(folder, name.EndsWith(".png", StringComparison.Ordinal) ? name : name + ".png");
        return File.Exists(file) ? Results.File(File.ReadAllBytes(file), "image/png") : Results.NotFound();
    }

    internal static bool IsPlainPictureName(string name) =>
        name.Length is > 0 and <= 64 && name != "." && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
