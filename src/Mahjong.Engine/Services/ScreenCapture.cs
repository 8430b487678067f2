namespace Mahjong.Engine.Services;

/// <summary>Saves the next drawn frame as a PNG file; the host supplies the pixels.</summary>
public static class ScreenCapture
{
    /// <summary>Set by the host: encodes the last drawn frame as PNG, or null without one.</summary>
    public static Func<byte[]?>? Grabber { get; set; }

    public static bool CaptureToFile(string path)
    {
        var png = Grabber?.Invoke();
        return png is not null && Files.WriteAllBytes(path, png);
    }
}
