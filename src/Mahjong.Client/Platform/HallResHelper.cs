using System.Collections;
using System.Globalization;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Platform;

/// <summary>Text resources for the text tables, and the downloadable atlas of head-frame logos.</summary>
public static class HallResHelper
{
    /// <summary>Name of the atlas inside the head-frame bundle.</summary>
    public const string LogoAtlasName = "UILogoAtlas";

    /// <summary>The head-frame logo atlas; absent until a bundle holding it has been downloaded.</summary>
    public static UIAtlas? LogoAssetAtlas;

    /// <summary>The built-in text at a resource path, or null with an error in the log.</summary>
    public static string? LoadTexgAsset(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null) Log.Error(" load " + path + "  false");
        return text;
    }

    /// <summary>
    /// Fetches an address; when the answer is a resource bundle, its logo atlas replaces the one at hand (absent when
    /// the bundle lacks it). An answer that is no bundle leaves the atlas alone. The request goes to the callback either way.
    /// </summary>
    public static IEnumerator IE_DownLoadRes(string url, object? owner, Action<HttpRequest>? callback)
    {
        var www = HttpRequest.Get(url);
        yield return www;
        if (www.IsOk && ResourceBundle.TryRead(www.Bytes) is { } bundle)
        {
            LogoAssetAtlas = bundle.LoadAtlas(LogoAtlasName);
            if (LogoAssetAtlas is null) Log.Warning("HallResHelper: no " + LogoAtlasName + " in " + url);
        }
        callback?.Invoke(www);
    }

    /// <summary>The logo of a head-frame type, with its atlas; null while no atlas is loaded or it lacks the type.</summary>
    public static SpriteArt? GetUinfo_Logo(int type, out UIAtlas? atlas)
    {
        atlas = LogoAssetAtlas;
        return atlas?.GetSprite(type.ToString(CultureInfo.InvariantCulture));
    }
}
