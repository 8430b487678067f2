using System.Numerics;
using Mahjong.Desktop;
using Mahjong.Desktop.Graphics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Tests.Desktop;

/// <summary>
/// A moved tile redraws only the pixels its shadow can reach, so that reach must hold every pixel where the shadow
/// falls on the table or the floor below it, without growing into the whole window.
/// </summary>
public sealed class ShadowReachTests
{
    private static readonly PixelRect Window = new(0, 0, 1280, 720);

    // The table's box: the floor at -0.5 under a felt at 0, tiles up to about half a unit.
    private static readonly Bounds Scene = new(new Vector3(-30, -0.5f, -30), new Vector3(30, 1, 30));

    public static TheoryData<float, float, float> Cases => new()
    {
        // Light angles (down from level, around the table) and the height of the tile's bottom.
        { 55, 35, 0.0f },
        { 55, 35, 1.6f },
        { 80, 0, 0.0f },
        { 40, 200, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_reach_holds_the_shadow_on_every_surface_below_the_tile(float pitch, float yaw, float height)
    {
        var viewProj = TableCamera();
        var light = Direction(pitch, yaw);
        var tile = new Bounds(new Vector3(0.6f, height, -1.2f), new Vector3(0.89f, height + 0.21f, -0.8f));
        var reach = new ShadowReach(light, Scene, ShadowMap.TexelSize(light, Scene)).ScreenRect(tile, viewProj, Window);

        foreach (var receiver in new[] { 0f, -0.5f })
            foreach (var corner in Corners(tile))
            {
                var onSurface = corner + light * ((corner.Y - receiver) / -light.Y);
                var (x, y) = Project(onSurface, viewProj);
                Assert.InRange(x, reach.X, reach.X + reach.Width);
                Assert.InRange(y, reach.Y, reach.Y + reach.Height);
            }
        Assert.True(reach.Width * reach.Height < Window.Width * Window.Height / 4, $"reach {reach} is most of the window");
    }

    [Fact]
    public void A_light_from_the_side_or_below_reaches_the_whole_window()
    {
        var tile = new Bounds(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.4f));
        foreach (var light in new[] { Vector3.UnitX, Vector3.Normalize(new Vector3(0.3f, 1, 0)) })
            Assert.Equal(Window, new ShadowReach(light, Scene, 0.06f).ScreenRect(tile, TableCamera(), Window));
    }

    private static Vector3 Direction(float pitch, float yaw) =>
        Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, 0)));

    private static Matrix4x4 TableCamera()
    {
        var node = new Node("camera") { LocalPosition = DeskDemo.CameraPosition, LocalEuler = DeskDemo.CameraEuler };
        var cam = (Camera)node.AddComponent(new Camera { FieldOfView = DeskDemo.CameraFieldOfView });
        var viewProj = cam.ViewMatrix * cam.ProjectionMatrix((float)Window.Width / Window.Height);
        node.Destroy();
        return viewProj;
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }

    private static (float X, float Y) Project(Vector3 p, Matrix4x4 viewProj)
    {
        var c = Vector4.Transform(new Vector4(p, 1), viewProj);
        return ((c.X / c.W * 0.5f + 0.5f) * Window.Width, (0.5f - c.Y / c.W * 0.5f) * Window.Height);
    }
}
