using System.Numerics;
using Mahjong.Desktop;
using Mahjong.Desktop.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Tests.Desktop;

// Runs alone: the real program keeps several cores busy while it starts.
[Collection(Mahjong.Tests.Engine.Scene3D.SceneCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private const int Width = 1024;
    private const int Height = 768;
    private readonly string dir = Directory.CreateTempSubdirectory("mj-window").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Where a point of the demo table appears in the window, by the demo's own camera.</summary>
    private static (int X, int Y) OnScreen(Vector3 world)
    {
        var node = new Node("camera") { LocalPosition = DeskDemo.CameraPosition, LocalEuler = DeskDemo.CameraEuler };
        var cam = (Camera)node.AddComponent(new Camera { FieldOfView = DeskDemo.CameraFieldOfView });
        var p = cam.WorldToScreenPoint(world, new PixelRect(0, 0, Width, Height));
        node.Destroy();
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>UI units to window pixels for a full-window 480-unit-high picture.</summary>
    private static (int X, int Y) UiToScreen(Vector2 ui)
    {
        var ppu = Height / 480f;
        return ((int)(Width / 2f + ui.X * ppu), (int)(Height / 2f - ui.Y * ppu));
    }

    private static bool Same(XwdImage a, XwdImage b)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) return false;
        return true;
    }

    private static bool IsTileFace((int R, int G, int B) c) => c is { R: > 200, G: > 200, B: > 180 };

    private static bool IsTinted((int R, int G, int B) c) => c.R > 200 && c.G < c.R - 40 && c.B < c.R - 40;

    /// <summary>True once the audio written so far holds anything but silence.</summary>
    private static bool Audible(string path)
    {
        if (!File.Exists(path)) return false;
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[f.Length];
        f.ReadExactly(bytes);
        return bytes.Any(b => b != 0);
    }

    [Fact]
    public void The_window_draws_the_table_a_clicked_tile_lifts_with_a_sound_and_typed_text_is_submitted()
    {
        var sound = Path.Combine(dir, "sound.raw");
        using var display = VirtualDisplay.Start(Width, Height);
        var env = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            [GameStartup.StartSceneVariable] = DeskDemo.SceneName,
            // SDL's disk output writes what the device would play into a file.
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = sound,
        };
        using var game = GameProcess.Start(env, "--data-dir", dir, "--size", $"{Width}x{Height}");

        // The top face of the last tile between its two characters: cream before the click, tinted and higher after.
        var top = new Vector3(0, DeskDemo.TileSize.Y / 2, 0.005f);
        var (x, y) = OnScreen(DeskDemo.TilePosition(8) + top);
        var (lx, ly) = OnScreen(DeskDemo.TilePosition(8, lifted: true) + top);
        XwdImage? shot = null;
        var drawn = Poll.Until(() => !game.HasExited && IsTileFace((shot = display.Screenshot()).Pixel(x, y)), TimeSpan.FromSeconds(15));
        Assert.True(drawn, $"no tile at {x},{y}; exited: {game.HasExited}; {game.StandardError}");
        // The felt beside the row, and the night sky above the table.
        Assert.True(shot!.Pixel(x, Height - 10) is { G: > 80 } felt && felt.G > felt.R + 30, "felt");
        Assert.True(shot.Pixel(10, 10) is { B: > 40 } sky && sky.B > sky.R, "sky");

        Assert.False(Audible(sound), "sound before the click");
        display.Click(x, y);
        var lifted = Poll.Until(() => IsTinted(display.Screenshot().Pixel(lx, ly)), TimeSpan.FromSeconds(5));
        Assert.True(lifted, $"tile at {lx},{ly} did not lift: {display.Screenshot().Pixel(lx, ly)}");
        Assert.True(Poll.Until(() => Audible(sound), TimeSpan.FromSeconds(5)), "no sound after the click");

        // Typed text reaches the field once it has focus, and Enter submits it.
        var log = Path.Combine(dir, "log.txt");
        var field = UiToScreen(DeskDemo.FieldPosition);
        display.Click(field.X, field.Y);
        // Keys that come before the field has turned text input on are keys, not text.
        Assert.True(Poll.Until(() => File.ReadAllText(log).Contains(SdlWindow.TextInputOn), TimeSpan.FromSeconds(5)), "no text input");
        display.Type("麻将ab12");
        display.Key("Return");
        Assert.True(Poll.Until(() => File.ReadAllText(log).Contains(DeskDemo.TypedPrefix), TimeSpan.FromSeconds(5)), "nothing submitted");
        var typed = File.ReadAllLines(log).Single(l => l.Contains(DeskDemo.TypedPrefix));
        Assert.EndsWith(DeskDemo.TypedPrefix + "麻将ab12", typed);
        Assert.Contains("OpenGL", File.ReadAllText(log));

        // The program's own capture reads the frame back the right way up: sky on top, the lifted tile where it shows.
        // Typing and leaving the field changed only the text, so the window now shows frames drawn and put in only
        // where it changed, over the table kept from before: they must add up to what a frame drawn whole shows.
        // The frame that hides the caret follows the submission; the window is compared once it stopped changing.
        var shown = display.Screenshot();
        Assert.True(Poll.Until(() => Same(shown, shown = display.Screenshot()), TimeSpan.FromSeconds(5)), "the window kept changing");
        var png = Path.Combine(dir, DeskDemo.ScreenshotName);
        display.Key("F12");
        Assert.True(Poll.Until(() => File.Exists(png), TimeSpan.FromSeconds(5)), "no screenshot");
        using var capture = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((Width, Height), (capture.Width, capture.Height));
        var c = capture.GetPixel(lx, ly);
        Assert.True(IsTinted((c.Red, c.Green, c.Blue)), $"capture at {lx},{ly}: {c}");
        Assert.True(capture.GetPixel(10, 10) is { Blue: > 40 } corner && corner.Blue > corner.Red, "capture sky");
        var differing = 0;
        for (var py = 0; py < Height; py++)
            for (var px = 0; px < Width; px++)
            {
                var p = capture.GetPixel(px, py);
                if (shown.Pixel(px, py) != (p.Red, p.Green, p.Blue)) differing++;
            }
        Assert.Equal(0, differing);
    }
}
