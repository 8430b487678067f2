using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

// Resource bundles under the resource prefix: a folder of the bundle directory, packed as a zip on request.
internal sealed partial class WebRoutes
{
    private const string BundleSuffix = ".bundle";

    private IResult Bundle(HttpRequest request, string name)
    {
        Note(request);
        var bytes = PackBundle(options.BundleDirectory, name);
        return bytes is null ? Results.NotFound() : Results.File(bytes, "application/zip");
    }

    /// <summary>
    /// The files of a bundle's folder as a zip, paths relative to it with forward slashes; null for a name that is
    /// not a plain "x.bundle" or a folder that does not exist.
    /// </summary>
    internal static byte[]? PackBundle(string? directory, string name)
    {
        if (directory is null || !name.EndsWith(BundleSuffix, StringComparison.Ordinal) || !IsPlainPictureName(name)) return null;
        var root = Path.GetFullPath(Path.Combine(directory, name[..^BundleSuffix.Length]));
        if (!Directory.Exists(root)) return null;
        var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(Path.GetRelativePath(root, file).Replace('\\', '/'), CompressionLevel.Optimal);
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(file));
            }
        }
        return output.ToArray();
    }
}
