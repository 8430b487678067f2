namespace Mahjong.Client.Config;

/// <summary>Answer of a picture request: ret 0 with the picture, 1 without; the caller's argument comes back.</summary>
public delegate void GetImgCallBack(int ret, object? texture, object? arg);

/// <summary>The picture cache as catalogue records use it: a local name under the data directory and a download address.</summary>
public interface IPictureCache
{
    /// <summary>The picture when it is already local (the callback has then run), else null and the callback comes later.</summary>
    object? GetTexture(string localName, string url, GetImgCallBack callback, object? arg);
}

/// <summary>The picture cache the catalogues use; the web layer installs the real one.</summary>
public static class PictureSource
{
    public static IPictureCache? Cache { get; set; }
}
