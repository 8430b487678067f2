using System.Numerics;
using Mahjong.Client.Table.Dice;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using SkiaSharp;

namespace Mahjong.Client.Table.Scene;

/// <summary>
/// The seat compass's pieces for the <see cref="CtrDeskSeat"/> on the same node: a lacquer plate with a gold rim, a
/// light bar and a gold arrow toward each seat, a red dealer badge that takes the arrow's place, and a two-digit
/// amber counter in the middle.
/// </summary>
public sealed class CompassArt : Component
{
    /// <summary>
    /// Side of the plate: small enough, rim included, to stay clear of the fourth row of every seat's discards,
    /// whose inner edge lies 0.9 from the centre.
    /// </summary>
    public float Size = 1.68f;

    protected override void OnCreate()
    {
        var seat = Node.GetComponent<CtrDeskSeat>();
        var gold = new Material { Color = Material.Hex("#D9A441"), Shininess = 80, Specular = 0.6f };
        ArtCanvas.AddMesh(Node, "Rim", MeshBuilder.RoundedBox(new Vector3(Size + 0.08f, 0.06f, Size + 0.08f), 0.05f, 2), gold,
            new Vector3(0, 0.03f, 0));
        var lacquer = new Material { Color = Material.Hex("#5A1210"), Shininess = 70, Specular = 0.5f };
        ArtCanvas.AddMesh(Node, "Plate", MeshBuilder.RoundedBox(new Vector3(Size, 0.1f, Size), 0.05f, 2), lacquer,
            new Vector3(0, 0.05f, 0));
        var screen = new Material { Color = Material.Hex("#160A08"), Shininess = 10, Specular = 0.1f };
        ArtCanvas.AddMesh(Node, "Screen", MeshBuilder.RoundedBox(new Vector3(0.7f, 0.02f, 0.46f), 0.03f, 2), screen,
            new Vector3(0, 0.105f, 0), shadows: false);

        var arrow = ArrowTexture();
        var badge = BadgeTexture();
        var barMesh = MeshBuilder.RoundedBox(new Vector3(Size * 0.62f, 0.025f, 0.07f), 0.012f, 2);
        for (var i = 0; i < 4; i++)
        {
            // Seat 0 is the near side, then round the table in turn order: right, far, left.
            var yaw = i * -90f;
            var side = Node.AddChild("Seat" + i);
            side.Layer = Node.Layer;
            side.LocalEuler = new Vector3(0, yaw, 0);
            var bar = ArtCanvas.AddMesh(side, "Light", barMesh, new Material { Unlit = true }, new Vector3(0, 0.11f, -Size * 0.42f),
                shadows: false);
            var light = new TurnLight();
            bar.Node.AddComponent(light);
            light.Duration = 0.01f;
            light.PlayForward();
            light.Step(1);
            var marker = ArtCanvas.AddMesh(side, "Arrow", ArtCanvas.FlatQuad(0.32f, 0.25f),
                new Material { Texture = arrow, Unlit = true, Color = new Vector4(1, 1, 1, 0.998f) },
                new Vector3(0, 0.108f, -Size * 0.3f), ArtCanvas.FaceUp, shadows: false);
            // The badge stays upright for the local player whichever side it marks.
            var dealer = ArtCanvas.AddMesh(side, "Dealer", ArtCanvas.FlatQuad(0.38f, 0.38f),
                new Material { Texture = badge, Unlit = true, Color = new Vector4(1, 1, 1, 0.998f) },
                new Vector3(0, 0.109f, -Size * 0.3f), new Vector3(90, -yaw, 0), shadows: false);
            dealer.Node.SetActive(false);
            if (seat is null)
                continue;
            seat.twColor[i] = light;
            seat.ziArr[i] = marker.Node;
            seat.zhuangArr[i] = dealer.Node;
        }

        var digits = DigitStrip();
        for (var place = 0; place < 2; place++)
        {
            var digit = ArtCanvas.AddMesh(Node, place == 0 ? "Units" : "Tens", ArtCanvas.FlatQuad(0.27f, 0.38f),
                new Material { Texture = digits, TextureScale = new Vector2(0.1f, 1), Unlit = true, Color = new Vector4(1, 1, 1, 0.998f) },
                new Vector3(place == 0 ? 0.15f : -0.15f, 0.118f, 0), ArtCanvas.FaceUp, shadows: false);
            if (seat is not null)
                seat.leftNum[place] = digit;
        }
    }

    /// <summary>The counter's digit strip: cells at the offsets the compass addresses, 1 to 9 then 0.</summary>
    public static Texture DigitStrip()
    {
        const int w = 1000, h = 140;
        return ArtCanvas.Draw(w, h, canvas =>
        {
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans Mono", SKFontStyle.Bold), 118);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9A, 0x1F, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            using var ink = new SKPaint { IsAntialias = true, Color = ArtCanvas.Sk("#FFD27A") };
            for (var d = 0; d <= 9; d++)
            {
                var x = (CtrDeskSeat.DigitOffsets[d] + 0.05f) * w;
                canvas.DrawText(d.ToString(System.Globalization.CultureInfo.InvariantCulture), x, 112, SKTextAlign.Center, font, glow);
                canvas.DrawText(d.ToString(System.Globalization.CultureInfo.InvariantCulture), x, 112, SKTextAlign.Center, font, ink);
            }
        });
    }

    private static Texture ArrowTexture() => ArtCanvas.Draw(128, 100, canvas =>
    {
        // Points toward the seat, which is the near edge of the quad.
        using var path = SKPath.ParseSvgPathData("M64 92 L12 20 L64 40 L116 20 Z");
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 92),
                [ArtCanvas.Sk("#F3D27A"), ArtCanvas.Sk("#C8922E")], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
    });

    private static Texture BadgeTexture() => ArtCanvas.Draw(128, 128, canvas =>
    {
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(54, 50), 70, [ArtCanvas.Sk("#E0463A"), ArtCanvas.Sk("#8E1F1B")],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(64, 64, 58, disc);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ArtCanvas.Sk("#F3D27A") };
        canvas.DrawCircle(64, 64, 56, rim);
        using var font = new SKFont(Mahjong.Engine.UI.Fonts.Text(bold: true), 74);
        using var ink = new SKPaint { IsAntialias = true, Color = ArtCanvas.Sk("#FFF4D6") };
        canvas.DrawText("庄", 64, 90, SKTextAlign.Center, font, ink);
    });
}
