/*
 * Sets the camera's height and orthographic size once, by interpolating between two layouts with
 * UIManage.LerpAspectRadio.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.UI;

/// <summary>Places its camera for the screen's aspect on the first frame, then switches itself off.</summary>
public class InitByScreenSize : Component
{
    private Camera? cachedCamera;

    protected override void OnFirstFrame()
    {
        cachedCamera ??= Node.GetComponent<Camera>();
        float t = UIManage.LerpAspectRadio;
        // Both ranges span 0.77, so y minus size stays 0.25 at any t; at t = 0.5 they are 1.935
        // and 1.685. Changing one range alone breaks that.
        float y = 1.55f + (2.32f - 1.55f) * t;
        float size = 1.3f + (2.07f - 1.3f) * t;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "InitByScreenSize.Start: lerp={0},y={1},csize={2}", t, y, size));
        Node.LocalPosition = new Vector3(0, y, -5);
        if (cachedCamera is not null)
        {
            cachedCamera.OrthoSize = size;
        }

        Enabled = false;
    }
}
