using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Platform;

/// <summary>Answer of a picture request: ret 0 with the picture, 1 without; the caller's argument comes back.</summary>
public delegate void GetImgCallBack(int ret, Picture? texture, object? arg);

// Pictures by name with a file cache in the data directory, head pictures with a duplicate guard, coin icons.
public static partial class GameWWW
{
    /// <summary>Head-picture addresses being fetched, with how often each was asked for.</summary>
    public static readonly Dictionary<string, int> MapHeadUrl = new(StringComparer.Ordinal);

    /// <summary>The picture from the data directory, else the built-in one (without ".png" or ".jpg"), else null.</summary>
    public static Picture? GetTextureFromLocal(string path)
    {
        var local = Files.InData(path);
        if (local != null && FileSDK.GetFileData(local) is { } bytes && Picture.Decode(bytes) is { } picture)
            return picture;
        var name = path.EndsWith(".png", StringComparison.Ordinal) || path.EndsWith(".jpg", StringComparison.Ordinal) ? path[..^4] : path;
        try
        {
            return Resources.Load<Picture>(name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The picture when it is at hand (the callback has then run with 0); else null and the download answers later.</summary>
    public static Picture? GetTexture(string imgname, string url, object? arg, GetImgCallBack? callback)
    {
        var local = GetTextureFromLocal(imgname);
        if (local != null)
        {
            callback?.Invoke(0, local, arg);
            return local;
        }
        DownLoad(url, null, null, (www, _) => Store(www, imgname, 0, arg, callback));
        return null;
    }

    /// <summary>A user's head picture; a second request for an address already being fetched gets no answer.</summary>
    public static Picture? GetHeadImg(string imgname, int uid, GetImgCallBack? callback)
    {
        var servers = GameConfig.URL_USERHEAD;
        if (servers.Length == 0)
        {
            callback?.Invoke(1, null, uid);
            return null;
        }
        var url = servers[Random.Shared.Next(servers.Length)] + "?uid=" + uid.ToString(CultureInfo.InvariantCulture)
                  + "&head=" + Uri.EscapeDataString(imgname);
        if (MapHeadUrl.TryGetValue(url, out var count))
        {
            MapHeadUrl[url] = count + 1;
            return null;
        }
        MapHeadUrl[url] = 1;
        return GetHeadTexture(GameConfig.HeadDataPath + imgname, url, uid, callback);
    }

    /// <summary>The head-picture step behind <see cref="GetHeadImg"/>: local copy, else a download of at least 10 pixels.</summary>
    public static Picture? GetHeadTexture(string imgname, string url, object? arg, GetImgCallBack? callback)
    {
        var local = GetTextureFromLocal(imgname);
        if (local != null)
        {
            MapHeadUrl.Remove(url);
            callback?.Invoke(0, local, arg);
            return local;
        }
        DownLoad(url, null, null, (www, _) =>
        {
            if (www == null)
                MapHeadUrl.Clear();
            else
                MapHeadUrl.Remove(www.Url);
            Store(www, imgname, 10, arg, callback);
        });
        return null;
    }

    /// <summary>What a picture download carries to its answer: the caller's argument, the cache file and the callback.</summary>
    public sealed record DownHeadImgArg(object? obj, string localPath, GetImgCallBack? callback);

    /// <summary>
    /// A picture download's answer that keeps any picture, whatever its size, at the cache file it names. A cache file
    /// outside the data directory is not written.
    /// </summary>
    public static void DownHeadImgFinish(HttpRequest? www, object? callbackArg)
    {
        if (callbackArg is not DownHeadImgArg arg)
            return;
        var name = Path.GetRelativePath(GameConfig.GameDataPath, arg.localPath).Replace('\\', '/');
        Store(www, name, 0, arg.obj, arg.callback);
    }

    /// <summary>The built-in coin icon of a coin kind, or null.</summary>
    public static Picture? GetCoinTexture(int cointype) =>
        GetTextureFromLocalBuiltIn("ComIco/coin_" + cointype.ToString(CultureInfo.InvariantCulture));

    private static Picture? GetTextureFromLocalBuiltIn(string name)
    {
        try
        {
            return Resources.Load<Picture>(name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // Saves a downloaded picture under its name in the data directory; smaller than minSide on both sides fails.
    private static void Store(HttpRequest? www, string imgname, int minSide, object? arg, GetImgCallBack? callback)
    {
        var picture = www is { IsOk: true } ? Picture.Decode(www.Bytes) : null;
        // A name that leaves the data directory (it may come from a server) is a failure, not a picture to keep.
        var path = Files.InData(imgname);
        if (picture == null || path == null || (picture.Width < minSide && picture.Height < minSide))
        {
            callback?.Invoke(1, null, arg);
            return;
        }
        using (var png = picture.Image.Encode(SKEncodedImageFormat.Png, 100))
        {
            if (!Files.WriteAllBytes(path, png.AsSpan()))
                Log.Error("GameWWW.GetTexture: cannot cache " + imgname);
        }
        callback?.Invoke(0, picture, arg);
    }
}
