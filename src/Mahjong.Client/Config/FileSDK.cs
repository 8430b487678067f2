using System.Text;

namespace Mahjong.Client.Config;

/// <summary>Whole-file reads and writes by full path (the name is the game's own: file helpers).</summary>
public static class FileSDK
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The whole file as UTF-8 text, or null when it is missing or cannot be read.</summary>
    public static string? GetFileStr(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The whole file as bytes, or null when it is missing or cannot be opened.</summary>
    public static byte[]? GetFileData(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the text as UTF-8 without byte-order mark. The old file is replaced only once the new content is
    /// complete on disk, so a failed write never leaves half a file. False when the write failed.
    /// </summary>
    public static bool WriteFilestr(string path, string text)
    {
        try
        {
            WriteFileData(path, Utf8NoBom.GetBytes(text));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Writes the bytes whole (temporary file, then rename); failures reach the caller.</summary>
    public static void WriteFileData(string path, byte[] data)
    {
        MakeFileDir(path);
        var temp = path + ".tmp" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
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
    public static void MakeDir(string path)
    {
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path);
    }
}
