/*
 * Checks the camera's mapping from world to screen and back with numbers that can be worked out by
 * hand. MakeCamera places a camera with simple lens values, and the tests send points through
 * WorldToScreenPoint and pixels through ScreenPointToRay, so that the two must agree. Pixel y
 * grows downwards, while world y grows upwards.
 */
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Tests.Engine.Scene3D;

[Collection(SceneCollection.Name)]
public class CameraTests
{
    /// <summary>
    /// At 90 degrees half the height of the view equals the distance, which keeps the perspective
    /// sums simple. The depth test relies on Near 1 and Far 101.
    /// </summary>
    private static Camera MakeCamera(CameraProjection projection, Vector3 position, Vector3 euler)
    {
        var node = new Node("cam") { LocalPosition = position, LocalEuler = euler };
        return (Camera)node.AddComponent(new Camera
        {
            Projection = projection,
            FieldOfView = 90,
            OrthoSize = 5,
            Near = 1,
            Far = 101,
        });
    }

    [Theory]
    // Perspective, 90 degrees, square view: x/z = 0.5 lands three quarters across.
    [InlineData(CameraProjection.Perspective, 100, 100, 1, 0, 2, 75, 50)]
    [InlineData(CameraProjection.Perspective, 100, 100, 0, -1, 4, 50, 62.5)]
    // Orthographic, half height 5, twice as wide as high: distance does not matter.
    [InlineData(CameraProjection.Orthographic, 200, 100, 5, 2.5, 3, 150, 25)]
    [InlineData(CameraProjection.Orthographic, 200, 100, -10, -5, 50, 0, 100)]
    public void A_world_point_lands_on_the_expected_pixel_and_the_ray_back_passes_through_it(
        CameraProjection projection, int w, int h, float x, float y, float z, float px, float py)
    {
        var cam = MakeCamera(projection, Vector3.Zero, Vector3.Zero);
        var viewport = new PixelRect(0, 0, w, h);
        // In the second row y / z = -0.25, a quarter of the half height below the middle: 50 +
        // 12.5 = 62.5. The Z that comes back is the distance in front of the camera, not a depth
        // between -1 and 1.
        var screen = cam.WorldToScreenPoint(new Vector3(x, y, z), viewport);
        Assert.Equal(px, screen.X, 3);
        Assert.Equal(py, screen.Y, 3);
        Assert.Equal(z, screen.Z, 3);

        var ray = cam.ScreenPointToRay(new Vector2(px, py), viewport);
        // The ray is followed to the plane at depth z, so the check does not depend on where along
        // the ray its origin lies.
        var t = (z - ray.Origin.Z) / ray.Direction.Z;
        var p = ray.GetPoint(t);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far(CameraProjection projection)
    {
        var m = MakeCamera(projection, Vector3.Zero, Vector3.Zero).ProjectionMatrix(1);
        static float Ndc(Matrix4x4 m, float z)
        {
            // Depth is only meaningful after dividing by W, which changes with distance in the
            // perspective case.
            var c = Vector4.Transform(new Vector4(0, 0, z, 1), m);
            return c.Z / c.W;
        }
        Assert.Equal(-1, Ndc(m, 1), 4);
        Assert.Equal(1, Ndc(m, 101), 4);
    }

    [Fact]
    public void The_table_camera_sees_the_table_centre_in_the_middle_of_a_letterboxed_view()
    {
        // The camera is 11.2 up and 9.9 back, so looking at the origin takes a downward pitch of
        // about 48.5 degrees; a positive x angle turns it down.
        var pitch = MathF.Atan2(11.2f, 9.9f) * 180 / MathF.PI;
        var cam = MakeCamera(CameraProjection.Perspective, new Vector3(0, 11.2f, -9.9f), new Vector3(pitch, 0, 0));
        // A 4:3 window showing a 16:9 picture has bars above and below.
        var viewport = new PixelRect(0, 96, 1024, 576);
        // The result counts from the window's corner and not the viewport's: 96 + 576 / 2 = 384.
        var centre = cam.WorldToScreenPoint(Vector3.Zero, viewport);
        Assert.Equal(512, centre.X, 2);
        Assert.Equal(384, centre.Y, 2);
        // Further away on the table is higher up on the screen.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, 2), viewport).Y < centre.Y);
        var ray = cam.ScreenPointToRay(new Vector2(512, 384), viewport);
        // Solves Origin.Y + t * Direction.Y = 0, the point where the ray meets the table plane.
        var hit = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        Assert.Equal(0, hit.X, 3);
        Assert.Equal(0, hit.Z, 3);
    }
}
