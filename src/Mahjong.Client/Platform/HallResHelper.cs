using System.Collections;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

/// <summary>Text resources for the text tables, and the unused head-frame logo atlas.</summary>
public static class HallResHelper
{
    /// <summary>The head-frame logo atlas; there are no resource bundles here, so it stays absent.</summary>
    public static object? LogoAssetAtlas;

    /// <summary>The built-in text at a resource path, or null with an error in the log.</summary>
    public static string? LoadTexgAsset(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null) Log.Error(" load " + path + "  false");
        return text;
    }

    /// <summary>Fetches an address and hands the request on; bundles do not exist here, so the atlas stays absent.</summary>
    public static IEnumerator IE_DownLoadRes(string url, object? owner, Action<HttpRequest>? callback)
    {
        var www = HttpRequest.Get(url);
        yield return www;
        LogoAssetAtlas = null;
        callback?.Invoke(www);
    }

    /// <summary>Absent while there is no atlas, which is always.</summary>
    public static object? GetUinfo_Logo(int type, out object? atlas)
    {
        atlas = LogoAssetAtlas;
        return null;
    }
}
