using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Client.Table.Art;

/// <summary>
/// A marker laid on a tile's face: a small lacquer or gold badge with one character at the face's top right corner.
/// Its node hangs under the tile's rendered child, so it follows the face wherever the tile turns.
/// </summary>
public sealed class MjMarker : Component
{
    private static readonly Dictionary<string, Texture> Badges = [];

    /// <summary>The character on the badge.</summary>
    public string Text = "宝";

    /// <summary>Fill of the badge; the rim is gold.</summary>
    public string Fill = "#C3271F";

    public string Ink = "#FFF3C4";

    protected override void OnCreate()
    {
        var badge = Node.AddChild("badge");
        badge.Layer = Node.Layer;
        // The face looks along the mesh's +x with the picture's right at +y and its top at -z; the quad faces -z.
        badge.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            0, 1, 0, 0,
            0, 0, -1, 0,
            -1, 0, 0, 0,
            0, 0, 0, 1));
        badge.LocalPosition = new Vector3(TileGeometry.Thickness / 2 + 0.004f, TileGeometry.Width / 2 - 0.068f,
            -(TileGeometry.Length / 2 - 0.068f));
        badge.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.Quad(0.12f, 0.12f),
            Material = new Material { Texture = Badge(Text, Fill, Ink), Color = new Vector4(1, 1, 1, 0.995f), Shininess = 60, Specular = 0.4f },
            CastShadows = false,
        });
    }

    private static Texture Badge(string text, string fill, string ink)
    {
        var key = text + fill + ink;
        lock (typeof(SKCanvas))
        {
            if (Badges.TryGetValue(key, out var hit)) return hit;
            const int size = 96;
            using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                    [SKColor.Parse("#F3D27A"), SKColor.Parse("#C8922E")], SKShaderTileMode.Clamp);
                canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 1, paint);
                paint.Shader = null;
                paint.Color = SKColor.Parse(fill);
                canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 9, paint);
                using var font = new SKFont(Fonts.Text(bold: true), 54);
                paint.Color = SKColor.Parse(ink);
                canvas.DrawText(text, size / 2f, size / 2f + 19, SKTextAlign.Center, font, paint);
            }
            return Badges[key] = Texture.FromBitmap(bitmap);
        }
    }
}
