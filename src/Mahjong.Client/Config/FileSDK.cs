using System.Text;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

/// <summary>Whole-file reads and writes by full path (the name is the game's own).</summary>
public static class FileSDK
{
    /// <summary>The whole file as UTF-8 text, or null when it is missing or cannot be read.</summary>
    public static string? GetFileStr(string path) => Files.ReadText(path);

    /// <summary>The whole file as bytes, or null when it is missing or cannot be opened.</summary>
    public static byte[]? GetFileData(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the text as UTF-8 without byte-order mark. The old file is replaced only once the new content is
    /// complete on disk, so a failed write never leaves half a file. False when the write failed.
    /// </summary>
    public static bool WriteFilestr(string path, string text) => Files.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the bytes whole; a failure reaches the caller.</summary>
    public static void WriteFileData(string path, byte[] data)
    {
        if (!Files.WriteAllBytes(path, data))
            throw new IOException("FileSDK.WriteFileData: cannot write " + path);
    }

    /// <summary>Creates the folder part of a file path when it is missing.</summary>
    public static void MakeFileDir(string path)
    {
        var dir = GetFileDir(path);
        if (dir.Length > 0)
            MakeDir(dir);
    }

    /// <summary>Everything before the last "/" of a path (empty when there is none).</summary>
    public static string GetFileDir(string path)
    {
        var cut = path.Replace('\\', '/').LastIndexOf('/');
        return cut <= 0 ? "" : path[..cut];
    }

    /// <summary>Creates a folder when it is missing.</summary>
    public static void MakeDir(string path) => Directory.CreateDirectory(path);
}
