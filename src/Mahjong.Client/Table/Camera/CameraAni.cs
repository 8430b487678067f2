using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Camera;

/// <summary>
/// The table camera's moves ("ani": animation): the opening flight home, the return at each hand, the close-up of
/// a winning hand and the jolt of the local player's win. The camera sits at the top of the scene, so its pose is
/// read as world values and driven as local ones.
/// </summary>
public sealed class CameraAni : Component
{
    /// <summary>Home position at a 16:9 screen.</summary>
    public static readonly Vector3 WideHome = new(0, 11.2f, -9.9f);

    /// <summary>Home position at 4:3 and narrower: higher and further back, so the whole table stays in view.</summary>
    public static readonly Vector3 NarrowHome = new(0, 14.3f, -12.5f);

    /// <summary>Where the opening flight starts.</summary>
    public static readonly Vector3 FarPosition = new(0, 9.5f, -15);

    /// <summary>Tilt of the far pose, degrees about x.</summary>
    public const float FarTilt = 30;

    /// <summary>Distance of the close-up from its tile.</summary>
    public const float CloseUpDistance = 7;

    /// <summary>How far the win jolt throws the camera back.</summary>
    public const float ShakeDistance = 0.8f;

    private const float WideRatio = 1.778f;
    private const float NarrowRatio = 1.08f;

    /// <summary>The camera's object.</summary>
    public Node? objSelf;

    /// <summary>The camera's transform (the same node here).</summary>
    public Node? tranSelf;

    /// <summary>Home position.</summary>
    public Vector3 beginPos;

    /// <summary>Home rotation.</summary>
    public Quaternion beginQuat = Quaternion.Identity;

    /// <summary>The opening move has run.</summary>
    public bool haveInit;

    /// <summary>Width over height of the screen; replaceable for tests.</summary>
    public static Func<float> AspectRatio { get; set; } = static () => UIRoot.Aspect;

    /// <summary>0 at 16:9 and wider, 1 at 1.08 and narrower, linear between.</summary>
    public static float LerpAspectRadio(float ratio) => Math.Clamp((WideRatio - ratio) / (WideRatio - NarrowRatio), 0, 1);

    /// <summary>The home position for a screen ratio; exact 16:9 counts as a pad and gets the wide home.</summary>
    public static Vector3 HomeFor(float ratio) => Vector3.Lerp(WideHome, NarrowHome, LerpAspectRadio(ratio));

    protected override void OnFirstFrame()
    {
        objSelf = tranSelf = Node;
        beginPos = Node.WorldPosition;
        beginQuat = Node.WorldRotation;
        var ratio = AspectRatio();
        if (ratio <= WideRatio + 0.001f)
            beginPos = HomeFor(ratio);
        Log.Warning($"CameraAni: camera at {Node.WorldPosition}, home {beginPos}");
        if (!haveInit)
        {
            Node.LocalPosition = FarPosition;
            Node.LocalEuler = new Vector3(FarTilt, 0, 0);
        }
    }

    /// <summary>The opening move, once per life of the table.</summary>
    public void Begin()
    {
        if (haveInit)
            return;
        haveInit = true;
        LaiziEnd(1);
    }

    /// <summary>Back home ("laizi end": the end of a close-up).</summary>
    public void LaiziEnd(float time) => MoveTo(beginPos, beginQuat, time);

    /// <summary>Back home from the win close-up.</summary>
    public void LaiziEnd2(float time) => MoveTo(beginPos, beginQuat, time);

    /// <summary>The close-up: seven units from the tile, on the line towards home, looking at the tile.</summary>
    public void LaiziBegin(Node tile, float time)
    {
        var p = tile.WorldPosition;
        var away = beginPos - p;
        if (away.LengthSquared() < 1e-6f)
            return;
        var target = p + CloseUpDistance * Vector3.Normalize(away);
        MoveTo(target, LookRotation(p - beginPos), time);
    }

    /// <summary>The jolt of the local player's win; any other operation leaves the camera alone.</summary>
    public void Shake(PaiOper oper)
    {
        if (oper != PaiOper.OPER_HU)
            return;
        Node.LocalPosition = beginPos + ShakeDistance * Vector3.Normalize(WideHome);
        Tween.Position(Node, beginPos, 0.2f).Ease = Ease.OutBounce;
    }

    /// <summary>The rotation of a left-handed, y-up camera looking along a direction with world up as up.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        var yaw = MathF.Atan2(f.X, f.Z);
        var pitch = -MathF.Asin(Math.Clamp(f.Y, -1, 1));
        return Euler.FromEuler(pitch * 180 / MathF.PI, yaw * 180 / MathF.PI, 0);
    }

    private void MoveTo(Vector3 position, Quaternion rotation, float time)
    {
        Tween.Position(Node, position, time).Ease = Ease.InOutQuad;
        Tween.Rotation(Node, Euler.ToEuler(rotation), time).Ease = Ease.InOutQuad;
        SoundHelper.Self?.PlaySound("camera");
    }
}
