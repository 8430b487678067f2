using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Desktop;

/// <summary>
/// A small scene that shows the engine's pieces working together in the window: lit two-tone tiles with texture
/// offsets casting shadows on felt under the table camera, a label on top, and tiles that lift when clicked.
/// </summary>
public static class DeskDemo
{
    public const string SceneName = "DeskDemo";

    public static readonly Vector3 TileSize = new(0.29f, 0.21f, 0.4f);

    /// <summary>The table camera: above the near edge, looking down at the table's centre.</summary>
    public static readonly Vector3 CameraPosition = new(0, 11.2f, -9.9f);

    public static readonly Vector3 CameraEuler = new(MathF.Atan2(11.2f, 9.9f) * 180 / MathF.PI, 0, 0);

    public const float CameraFieldOfView = 22;

    /// <summary>How far a clicked tile rises.</summary>
    public const float Lift = 0.25f;

    public static Vector3 TilePosition(int i, bool lifted = false) =>
        new((i - 4) * 0.3f, TileSize.Y / 2 + (lifted ? Lift : 0), -1.2f);

    public static void Register() => Scenes.Register(SceneName, Build);

    /// <summary>F12 saves the window's picture under this name in the data directory.</summary>
    public const string ScreenshotName = "desk-demo.png";

    /// <summary>Written to the log when the demo's text field is submitted.</summary>
    public const string TypedPrefix = "DeskDemo typed: ";

    private static void Build(Scene scene)
    {
        var root = scene.AddRoot(SceneName);
        root.Layer = "3d";
        var cam = root.AddChild("Camera");
        cam.LocalPosition = CameraPosition;
        cam.LocalEuler = CameraEuler;
        cam.AddComponent(new Camera
        {
            FieldOfView = CameraFieldOfView,
            CullingLayer = "3d",
            Clear = CameraClear.Color,
            BackgroundColor = Material.Hex("#0E1B3A"),
        });
        var sun = root.AddChild("Light");
        sun.LocalEuler = new Vector3(55, 35, 0);
        sun.AddComponent(new Light());

        var felt = root.AddChild("Felt");
        felt.LocalPosition = new Vector3(0, -0.05f, 0);
        felt.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.RoundedBox(new Vector3(9, 0.1f, 7), 0.04f, 2),
            Material = new Material { Color = Material.Hex("#1F7A5A"), Shininess = 0 },
            CastShadows = false,
        });

        var tileMesh = MeshBuilder.RoundedBox(TileSize, 0.04f, 2, (p, n) =>
            p.Y < -0.035f ? Material.Hex("#1E9A62", 0) : Material.Hex("#FBF7EA", n.Y > 0.9f ? 1 : 0));
        var faces = FaceSheet();
        var speaker = (AudioSource)root.AddComponent(new AudioSource());
        root.AddComponent(new ScreenshotKey());
        var clack = Clack();
        var hand = root.AddChild("Hand");
        for (var i = 0; i < 9; i++)
        {
            var tile = hand.AddChild($"Tile{i}");
            var index = i;
            tile.LocalPosition = TilePosition(i);
            var renderer = (MeshRenderer)tile.AddComponent(new MeshRenderer
            {
                Mesh = tileMesh,
                Material = new Material
                {
                    Texture = faces,
                    TextureScale = new Vector2(1 / 9f, 1),
                    TextureOffset = new Vector2(i / 9f, 0),
                    Shininess = 48,
                    Specular = 0.35f,
                },
            });
            tile.AddComponent(new BoxCollider { Size = TileSize });
            var lifted = false;
            UIEvents.Get(tile).Click += () =>
            {
                lifted = !lifted;
                tile.LocalPosition = TilePosition(index, lifted);
                renderer.OwnMaterial().Color = lifted ? Material.Hex("#FFB0A0") : Vector4.One;
                speaker.PlayOneShot(clack);
            };
        }
        var standing = root.AddChild("Standing");
        standing.LocalPosition = new Vector3(0, 0.68f, 0.8f);
        standing.LocalEuler = new Vector3(-70, 0, 0);
        standing.LocalScale = new Vector3(3);
        standing.AddComponent(new MeshRenderer
        {
            Mesh = tileMesh,
            Material = new Material { Texture = faces, TextureScale = new Vector2(1 / 9f, 1), TextureOffset = new Vector2(4 / 9f, 0) },
        });

        // The own hand has a camera of its own: orthographic, on layer "2d", drawn over the table.
        var own = scene.AddRoot("OwnHand");
        own.Layer = "2d";
        own.LocalPosition = new Vector3(100, 0, 0);
        var handCam = own.AddChild("Camera");
        handCam.LocalPosition = new Vector3(0, 0, -10);
        handCam.AddComponent(new Camera { Projection = CameraProjection.Orthographic, OrthoSize = 2.4f, CullingLayer = "2d", Depth = 1 });
        for (var i = 0; i < 3; i++)
        {
            var t = own.AddChild($"Own{i}");
            t.LocalPosition = new Vector3((i - 1) * 0.31f, -2f, 0);
            t.LocalEuler = new Vector3(-80, 0, 0);
            t.AddComponent(new MeshRenderer
            {
                Mesh = tileMesh,
                Material = new Material { Texture = faces, TextureScale = new Vector2(1 / 9f, 1), TextureOffset = new Vector2((6 + i) / 9f, 0) },
            });
        }

        var ui = scene.AddRoot("UI");
        ui.AddComponent(new UIRoot());
        // A tile inside the UI is drawn by the 2D pass as a flat picture of its face.
        var flat = ui.AddChild("FlatTile");
        flat.LocalPosition = new Vector3(-330, 120, 0);
        flat.LocalScale = new Vector3(160);
        flat.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.RoundedBox(new Vector3(TileSize.X, TileSize.Z, TileSize.Y), 0.04f, 2, (_, n) =>
                Material.Hex("#FBF7EA", n.Z < -0.9f ? 1 : 0)),
            Material = new Material { Texture = faces, TextureScale = new Vector2(1 / 9f, 1), TextureOffset = new Vector2(0, 0) },
        });
        AddTextField(ui);
        var title = ui.AddChild("Title");
        title.LocalPosition = new Vector3(0, 200, 0);
        title.AddComponent(new Label
        {
            Text = "哈尔滨麻将 [F3D27A]3D[-]",
            FontSize = 36,
            Width = 600,
            Height = 48,
            Color = Rgba.FromHex("#FBF1DC"),
            Outline = Rgba.FromHex("#5A1210"),
        });
    }

    /// <summary>Where the demo's text field sits, in UI units.</summary>
    public static readonly Vector2 FieldPosition = new(-300, -200);

    /// <summary>A text field at the bottom left: Chinese typed or pasted into it reaches the log on Enter.</summary>
    private static void AddTextField(Node ui)
    {
        var field = ui.AddChild("Field");
        field.LocalPosition = new Vector3(FieldPosition, 0);
        var label = (Label)field.AddComponent(new Label
        {
            Width = 220,
            Height = 36,
            FontSize = 24,
            Color = Rgba.FromHex("#4A2A14"),
            Alignment = TextAlignment.Left,
        });
        field.AddComponent(new BoxCollider { Size = new Vector3(236, 44, 0) });
        var input = (TextInput)field.AddComponent(new TextInput { Label = label, DefaultText = "点这里输入" });
        input.Submitted += text => Log.Info(TypedPrefix + text);
    }

    /// <summary>A short knock: a low tone under a burst of noise, both dying away within a tenth of a second.</summary>
    private static AudioClip Clack()
    {
        const int rate = 48000;
        var samples = new float[rate / 10];
        var noise = new Random(7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            var decay = MathF.Exp(-t * 60);
            samples[i] = decay * (0.35f * MathF.Sin(2 * MathF.PI * 1800 * t) + 0.25f * (noise.NextSingle() * 2 - 1));
        }
        return new AudioClip("clack", 1, rate, samples);
    }

    /// <summary>Nine faces side by side: the numerals one to nine over a red character for ten thousand.</summary>
    private static Texture FaceSheet()
    {
        const int cellW = 116, cellH = 160;
        var numerals = "一二三四五六七八九";
        using var bitmap = new SKBitmap(new SKImageInfo(cellW * 9, cellH, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        using var font = new SKFont(Fonts.Text(bold: true), 66);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x17, 0x3A, 0x7A) };
        using var red = new SKPaint { IsAntialias = true, Color = new SKColor(0xC3, 0x27, 0x1F) };
        for (var i = 0; i < 9; i++)
        {
            var x = i * cellW + cellW / 2f;
            canvas.DrawText(numerals[i].ToString(), x, 70, SKTextAlign.Center, font, ink);
            canvas.DrawText("萬", x, 146, SKTextAlign.Center, font, red);
        }
        return Texture.FromBitmap(bitmap);
    }

    /// <summary>Saves a screenshot when F12 is pressed while the demo is shown.</summary>
    private sealed class ScreenshotKey : Component
    {
        protected override void OnEnable() => Input.KeyPressed += OnKey;

        protected override void OnDisable() => Input.KeyPressed -= OnKey;

        private static void OnKey(Key key, KeyMods mods)
        {
            if (key == Key.F12 && Files.InData(ScreenshotName) is { } path) ScreenCapture.CaptureToFile(path);
        }
    }
}
