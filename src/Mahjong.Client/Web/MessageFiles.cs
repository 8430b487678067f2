using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>
/// The local history files of the social service: one per correspondent and the sent-gift file, in a folder named
/// after the local user id. Only a decimal user id names a file, so a name from the service cannot leave the folder.
/// </summary>
public static class MessageFiles
{
    public const string SentGiftPrefix = "gift_send";

    /// <summary>The suffix of a file that could not be read and was set aside.</summary>
    public const string SetAsideSuffix = ".unreadable";

    /// <summary>True for a user id of 1 to 10 decimal digits.</summary>
    public static bool IsUserId(string? uid) => uid is { Length: > 0 and <= 10 } && uid.All(char.IsAsciiDigit);

    /// <summary>The folder of the local user's files.</summary>
    public static string Folder(int ownUid) => Path.Combine(GameConfig.GameDataPath, LocalForm.Text(ownUid));

    /// <summary>The message file of a correspondent, or null for a name that is no user id.</summary>
    public static string? MessageFile(int ownUid, string? fuid) =>
        IsUserId(fuid) ? SafePath.Combine(Folder(ownUid), fuid) : null;

    /// <summary>The sent-gift file of the local user.</summary>
    public static string SentGiftFile(int ownUid) =>
        Path.Combine(Folder(ownUid), SentGiftPrefix + LocalForm.Text(ownUid));

    /// <summary>
    /// Reads a file into its record. Null when there is no file; a file that does not read as the record (or that
    /// the check refuses) is moved aside under <see cref="SetAsideSuffix"/> and also gives null, so it is kept, not overwritten.
    /// </summary>
    public static T? Read<T>(string path, Func<T, bool> check) where T : class
    {
        if (!File.Exists(path))
            return null;
        var text = Files.ReadText(path);
        var record = WebJson.TryMap<T>(text);
        if (record != null && check(record))
            return record;
        try
        {
            File.Move(path, path + SetAsideSuffix, overwrite: true);
            Log.Warning("MessageFiles: set aside unreadable " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("MessageFiles: cannot set aside " + path + ": " + e.Message);
        }
        return null;
    }

    /// <summary>Writes the record as one line; the old file is replaced only once the new one is complete.</summary>
    public static bool Write<T>(string path, T record) => Files.WriteAllText(path, WebJson.Write(record));
}
