/*
 * Draws a textured mesh placed under a UI root and checks that the picture shows the texture cell
 * chosen by the material's scale and offset. `Quadrants` supplies a texture with one colour per
 * cell, so a single pixel from the middle of the picture tells which cell was used.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Tests.Engine.Scene3D;

[Collection(SceneCollection.Name)]
public class UiMeshTests
{
    // Four cells of 8x8 pixels: red top-left, green top-right, blue bottom-left, white bottom-right.
    private static Texture Quadrants()
    {
        var rgba = new byte[16 * 16 * 4];
        // Rows run from the top of the picture down, so y < 8 is the upper half, while texture
        // offsets count from the bottom.
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var (r, g, b) = (x < 8, y < 8) switch
                {
                    (true, true) => (255, 0, 0),
                    (false, true) => (0, 255, 0),
                    (true, false) => (0, 0, 255),
                    _ => (255, 255, 255),
                };
                var o = (y * 16 + x) * 4;
                (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        return new Texture(16, 16, rgba);
    }

    /// <summary>
    /// A scale of 0.5 shows one cell, and the offset picks it. Offsets wrap round: (1.5, 1) acts as
    /// (0.5, 0), the white cell at the bottom right.
    /// </summary>
    [Theory]
    // Offsets count from the bottom-left of the picture, as texture coordinates do.
    [InlineData(0f, 0.5f, 255, 0, 0)]
    [InlineData(0.5f, 0.5f, 0, 255, 0)]
    [InlineData(0f, 0f, 0, 0, 255)]
    [InlineData(1.5f, 1f, 255, 255, 255)]
    public void A_mesh_in_the_ui_is_drawn_as_the_texture_cell_its_material_selects(float u, float v, int r, int g, int b)
    {
        var ui = new Node("ui");
        ui.AddComponent(new UIRoot());
        var tile = ui.AddChild("tile");
        var quad = MeshBuilder.Quad(1, 1);
        tile.AddComponent(new MeshRenderer
        {
            Mesh = quad,
            Material = new Material { Texture = Quadrants(), TextureScale = new Vector2(0.5f), TextureOffset = new Vector2(u, v) },
        });
        // The same quad outside a UI root must not count as a flat mesh.
        var outside = new Node("table") { Layer = "3d" };
        outside.AddComponent(new MeshRenderer { Mesh = quad, Material = new Material() });
        try
        {
            Assert.True(UiMeshes.IsFlatMesh(tile));
            Assert.False(UiMeshes.IsFlatMesh(outside));
            var picture = UiMeshes.Picture(tile)!;
            using var bitmap = SKBitmap.FromImage(picture);
            // The centre is well away from the borders between cells, where neighbouring colours
            // could blend.
            var c = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
            Assert.Equal((r, g, b), (c.Red, c.Green, c.Blue));
        }
        finally
        {
            ui.Destroy();
            outside.Destroy();
        }
    }
}
