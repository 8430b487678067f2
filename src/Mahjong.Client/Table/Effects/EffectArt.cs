/*
 * Builds a camera-facing picture for one table event and animates it each frame. OnCreate reads
 * Kind, Lift and Size once to make the quads, so they must be set before it runs, while Life is
 * read every frame. The pictures are drawn with Skia on first use and kept in static fields shared
 * by all instances; each instance has its own materials for colour and fade. OnEnable restarts the
 * age that drives pop, pulse and fade, so disabling and enabling the node replays the effect.
 * Nothing here hides the node when Life is over; it only stays at zero alpha.
 */
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Scene;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Table.Effects;

/// <summary>
/// The look of one table effect: a medallion with its character that pops in, glows and fades, always turned to
/// the table camera; the current-discard marker is a gold arrow that bobs over its tile.
/// </summary>
public sealed class EffectArt : Component
{
    private const float PopSeconds = 0.28f;

    /// <summary>
    /// Keyed by kind alone, because neither Size nor Lift affects the drawing; they only shape the
    /// quad and its position.
    /// </summary>
    private static readonly Dictionary<EffectNameIndex, Texture> Pictures = [];
    /// <summary>
    /// One picture serves all kinds: it is drawn in white and takes its tint from the material's
    /// colour.
    /// </summary>
    private static Texture? glowPicture;

    /// <summary>Which effect this is.</summary>
    public EffectNameIndex Kind = EffectNameIndex.Hu;

    /// <summary>How long a showing lasts, for the fade at its end.</summary>
    public float Life = 1.5f;

    /// <summary>Height of the medallion above its anchor.</summary>
    public float Lift = 0.75f;

    /// <summary>Diameter of the medallion.</summary>
    public float Size = 1.4f;

    /// <summary>
    /// Holds the billboard node, not the face mesh, so turning, scaling or bobbing it carries the
    /// glow along.
    /// </summary>
    private Node? face;
    private Node? glow;
    private MeshRenderer? faceRenderer;
    private MeshRenderer? glowRenderer;
    private float age;

    protected override void OnCreate()
    {
        Node.Layer = "3d";
        var billboard = Node.AddChild("Billboard");
        billboard.Layer = "3d";
        billboard.LocalPosition = new Vector3(0, Lift, 0);
        if (Kind != EffectNameIndex.CurrPai)
        {
            glowRenderer = ArtCanvas.AddMesh(billboard, "Glow", MeshBuilder.Quad(Size * 1.6f, Size * 1.6f),
                new Material { Texture = glowPicture ??= GlowTexture(), Unlit = true, Color = Colour(Kind, 0.9f) }, shadows: false);
            glow = glowRenderer.Node;
            // The billboard copies the camera's rotation and the camera looks along +z, so a
            // positive z puts the glow just behind the medallion.
            glow.LocalPosition = new Vector3(0, 0, 0.02f);
        }
        // These are the kinds whose Design text has two characters. Their texture is 486 by 256,
        // about 1.9 to 1, so the list must stay in step with Design or the picture is stretched.
        var aspect = Kind is EffectNameIndex.Zimo or EffectNameIndex.Huang or EffectNameIndex.Fangpao ? 1.9f : 1;
        var size = Kind == EffectNameIndex.CurrPai ? new Vector2(0.22f, 0.26f) : new Vector2(Size * aspect, Size);
        if (!Pictures.TryGetValue(Kind, out var picture))
            Pictures[Kind] = picture = Kind == EffectNameIndex.CurrPai ? ArrowTexture() : MedallionTexture(Kind);
        // The starting alpha equals the ceiling OnFrame puts on the fade, so opacity does not jump
        // when the first frame takes over.
        faceRenderer = ArtCanvas.AddMesh(billboard, "Face", MeshBuilder.Quad(size.X, size.Y),
            new Material { Texture = picture, Unlit = true, Color = new Vector4(1, 1, 1, 0.998f) }, shadows: false);
        face = billboard;
    }

    protected override void OnEnable() => age = 0;

    protected override void OnFrame()
    {
        age += Clock.DeltaTime;
        if (face is null)
            return;
        // The full name is needed because plain Camera would bind to the namespace
        // Mahjong.Client.Table.Camera. With no active camera on the "3d" layer the last rotation
        // stays.
        if (Mahjong.Engine.Scene3D.Camera.AllActive().FirstOrDefault(c => c.CullingLayer == "3d") is { } cam)
            face.LocalRotation = FacingCamera(face, cam.Node);
        if (Kind == EffectNameIndex.CurrPai)
        {
            // Replaces the Lift set at creation: the height swings between 0.27 and 0.37 about
            // every 1.26 seconds. It follows the clock, not age, so the marker neither pops, fades
            // nor ends with Life.
            face.LocalPosition = new Vector3(0, 0.32f + 0.05f * MathF.Sin((float)Clock.Time * 5), 0);
            return;
        }
        var pop = Math.Clamp(age / PopSeconds, 0, 1);
        var scale = Easing.Apply(Ease.OutBack, pop);
        // Full until 0.35 seconds before Life ends, then linear to zero: with Life 1.5 it is 1 up
        // to 1.15, 0.5 at 1.325 and 0 from 1.5 on.
        var fade = Math.Clamp((Life - age) / 0.35f, 0, 1);
        // OutBack starts at 0 and overshoots 1 before settling; the floor keeps the scale from
        // reaching zero, which would make the node's matrix singular.
        face.LocalScale = new Vector3(Math.Max(0.01f, scale));
        if (faceRenderer is not null)
            faceRenderer.OwnMaterial().Color = new Vector4(1, 1, 1, Math.Min(0.998f, fade));
        if (glowRenderer is not null && glow is not null)
        {
            var pulse = 1 + 0.25f * MathF.Sin(age * 9);
            // Multiplies with the billboard's own scale. Once the pop is over the factor is 1.2
            // times the pulse, so it swings between 0.9 and 1.5.
            glow.LocalScale = new Vector3(pulse * (0.6f + 0.6f * pop));
            glowRenderer.OwnMaterial().Color = Colour(Kind, 0.75f * fade);
        }
    }

    /// <summary>The local rotation that turns a node like the camera, whatever its parents' turns.</summary>
    /// <remarks>Goes through the world matrices, which compose the hierarchy in drawing order.</remarks>
    public static Quaternion FacingCamera(Node node, Node camera)
    {
        var parent = node.Parent is { } p && Matrix4x4.Decompose(p.WorldMatrix, out _, out var pr, out _) ? pr : Quaternion.Identity;
        var cam = Matrix4x4.Decompose(camera.WorldMatrix, out _, out var cr, out _) ? cr : Quaternion.Identity;
        // World rotation is parent times local, so undoing the parent first leaves exactly the
        // camera's turn. With the parent turned 90 degrees about y and the camera unturned, the
        // result is -90 about y. The camera's position plays no part: the picture lies parallel to
        // the screen, not aimed at the lens.
        return Quaternion.Normalize(Quaternion.Inverse(parent) * cam);
    }

    /// <summary>Each kind's colour.</summary>
    public static Vector4 Colour(EffectNameIndex kind, float alpha) => Material.Hex(kind switch
    {
        EffectNameIndex.Chi => "#2FBF7A",
        EffectNameIndex.Peng => "#3D7BE0",
        EffectNameIndex.Gang => "#9B4FE0",
        EffectNameIndex.Ting => "#F08A1D",
        EffectNameIndex.Huang => "#8FA3B8",
        _ => "#F0402E",
    }, Math.Min(alpha, 0.998f));

    /// <summary>
    /// The length of the text also chooses the medallion's shape in MedallionTexture; kinds not
    /// listed get the Hu design.
    /// </summary>
    private static (string text, string light, string dark) Design(EffectNameIndex kind) => kind switch
    {
        EffectNameIndex.Chi => ("吃", "#4CC38A", "#0F6B40"),
        EffectNameIndex.Peng => ("碰", "#5B95F0", "#173A7A"),
        EffectNameIndex.Gang => ("杠", "#B07AF0", "#4E1F80"),
        EffectNameIndex.Ting => ("听", "#FFB54D", "#B0520F"),
        EffectNameIndex.Zimo => ("自摸", "#FF6A4D", "#8E1F1B"),
        EffectNameIndex.Fangpao => ("点炮", "#FF8A3D", "#8E1F1B"),
        EffectNameIndex.Huang => ("流局", "#A9B8C8", "#3A4A5C"),
        _ => ("胡", "#FF5A45", "#8E1F1B"),
    };

    /// <summary>A round (or, for two characters, a rounded oblong) medallion with a gold rim and its character.</summary>
    public static Texture MedallionTexture(EffectNameIndex kind)
    {
        var (text, light, dark) = Design(kind);
        var wide = text.Length > 1;
        int w = wide ? 486 : 256, h = 256;
        return ArtCanvas.Draw(w, h, canvas =>
        {
            var rect = new SKRect(10, 10, w - 10, h - 10);
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
            canvas.DrawRoundRect(new SKRect(14, 18, w - 8, h - 4), h / 2f - 12, h / 2f - 12, shadow);
            using var gold = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, h - 10),
                    [ArtCanvas.Sk("#FFF0B0"), ArtCanvas.Sk("#F3D27A"), ArtCanvas.Sk("#C8922E")], [0, 0.4f, 1], SKShaderTileMode.Clamp),
            };
            // The radius is half the rectangle's height, 118 of 236, so the square picture gives a
            // circle and the wide one gets semicircular ends.
            canvas.DrawRoundRect(rect, h / 2f - 10, h / 2f - 10, gold);
            // Sixteen pixels further in than the gold, which leaves that much showing as the rim.
            var inner = new SKRect(26, 26, w - 26, h - 26);
            using var body = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.42f, h * 0.36f), h * 0.75f,
                    [ArtCanvas.Sk(light), ArtCanvas.Sk(dark)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRoundRect(inner, h / 2f - 26, h / 2f - 26, body);
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) };
            canvas.DrawOval(new SKRect(w * 0.22f, 34, w * 0.78f, h * 0.42f), shine);
            using var font = new SKFont(Fonts.Text(bold: true), wide ? 132 : 156);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = ArtCanvas.Sk("#4A1A08"), StrokeJoin = SKStrokeJoin.Round };
            using var ink = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 60), new SKPoint(0, 200),
                    [ArtCanvas.Sk("#FFFBEA"), ArtCanvas.Sk("#FFD76A")], SKShaderTileMode.Clamp),
            };
            // Text is placed by its baseline, not its middle, so it is pushed below the centre by
            // 0.36 of the font size: 128 + 56 = 184 for a single character.
            var baseline = h / 2f + font.Size * 0.36f;
            // The outline must come first: the 12-pixel stroke straddles the glyph's edge, and the
            // ink then covers its inner half.
            canvas.DrawText(text, w / 2f, baseline, SKTextAlign.Center, font, outline);
            canvas.DrawText(text, w / 2f, baseline, SKTextAlign.Center, font, ink);
        });
    }

    private static Texture GlowTexture() => ArtCanvas.Draw(256, 256, canvas =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                [new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], [0, 0.45f, 1],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(128, 128, 128, paint);
        using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70), StrokeWidth = 6 };
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, run from radius 60 to 124, just inside the 128 of the
            // disc.
            var a = i * MathF.PI / 6;
            canvas.DrawLine(128 + 60 * MathF.Cos(a), 128 + 60 * MathF.Sin(a), 128 + 124 * MathF.Cos(a), 128 + 124 * MathF.Sin(a), rays);
        }
    });

    private static Texture ArrowTexture() => ArtCanvas.Draw(96, 112, canvas =>
    {
        // Canvas y runs downwards, so the tip at (48, 106) points down at the tile.
        using var path = SKPath.ParseSvgPathData("M48 106 L6 52 L30 52 L30 6 L66 6 L66 52 L90 52 Z");
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 106),
                [ArtCanvas.Sk("#FFF0B0"), ArtCanvas.Sk("#F08A1D")], SKShaderTileMode.Clamp),
        };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ArtCanvas.Sk("#8E1F1B") };
        // Stroked before the fill, which hides the inner half of the line and keeps the arrow's
        // full shape.
        canvas.DrawPath(path, edge);
        canvas.DrawPath(path, fill);
    });
}
