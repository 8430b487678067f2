using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Config;

/// <summary>
/// Configuration texts by relative name ("game/shop"): the data-directory copy first, then the built-in one,
/// cached per name (an absent text too) until the cache is cleared. Also runs the configuration check.
/// </summary>
public sealed partial class ConfigManage
{
    /// <summary>Texts read so far, by name; an absent text is kept as null.</summary>
    public static readonly Dictionary<string, string?> ConfigMap = new(StringComparer.Ordinal);

    /// <summary>Where built-in texts come from; the program may point it elsewhere.</summary>
    public static IBuiltInTexts BuiltIn { get; set; } = new ResourceTexts();

    /// <summary>
    /// The data-directory copy when it exists and reads as the game reads it, else the built-in text, else null. Not
    /// cached. A damaged copy (an error page saved by an old client, say) is set aside for the built-in one.
    /// </summary>
    public static string? ReadConfig(string name)
    {
        var path = Files.InData(name);
        if (path != null)
        {
            var local = FileSDK.GetFileStr(path);
            if (local != null)
            {
                if (ConfigRecords.IsReadable(name, local))
                    return local;
                SetAside(name, path);
            }
        }
        return BuiltIn.LoadText(name);
    }

    // A copy the game cannot use would otherwise be tried on every start and, through its version, keep the check
    // from fetching a good one; moved out of the way, the built-in copy and its version count from now on.
    private static void SetAside(string name, string path)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Info("ConfigManage.ReadConfig: unusable local copy of " + name + " moved to " + aside + ", using the built-in one");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ConfigManage.ReadConfig: unusable local copy of " + name + " left in place: " + e.Message);
        }
    }

    /// <summary>The cached text of the name, read through <see cref="ReadConfig"/> on first request.</summary>
    public static string? GetConfigInfo(string name)
    {
        if (!ConfigMap.TryGetValue(name, out var text))
        {
            text = ReadConfig(name);
            ConfigMap[name] = text;
        }
        return text;
    }

    public static void ClearConfigInfo() => ConfigMap.Clear();

    /// <summary>Writes the text whole into the data directory. False for an unsafe name or a failed write.</summary>
    public static bool SaveFile(string name, string text)
    {
        var path = Files.InData(name);
        return path != null && FileSDK.WriteFilestr(path, text);
    }

    /// <summary>The item catalogue (src: source item), or null when its text is absent.</summary>
    public static SrcItemConfig? GetSrcItemConfig() => Read<SrcItemConfig>(GameConfig.SrcItemConfigFile);
    public static ShopConfig? GetShopConfig() => Read<ShopConfig>(GameConfig.ShopConfigFile);
    public static TaskConfig? GetTaskConfig() => Read<TaskConfig>(GameConfig.TaskConfigFile);
    public static VipConfig? GetVipConfig() => Read<VipConfig>(GameConfig.VIPConfigFile);
    public static GameRuleXml? GetGameRuleConfig() => Read<GameRuleXml>(GameConfig.GameRuleFile);
    /// <summary>Help and policy texts, or null when absent.</summary>
    public static FAQAndTitle? GetGameFAQAndTitleConfig() => Read<FAQAndTitle>(GameConfig.GameFAQAndTitleFile);
    public static LoginPrize? GetLoginPrizeConfig() => Read<LoginPrize>(GameConfig.GameLoginPrizeFile);

    /// <summary>The sound settings of "gameset" (not cached); null when missing or not valid JSON.</summary>
    public static GameSet? GetGameSetConfig() => GameSet.FromJson(ReadConfig(GameConfig.GameSetFile));

    public static bool SaveGameSet(GameSet set) => SaveFile(GameConfig.GameSetFile, set.ToJson());

    private static T? Read<T>(string name) where T : class
    {
        var text = GetConfigInfo(name);
        return text == null ? null : XMlDesSer.XmlDeserialize<T>(text);
    }
}
