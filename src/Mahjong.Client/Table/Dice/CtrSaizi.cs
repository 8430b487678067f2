using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Dice;

/// <summary>
/// The two dice ("saizi") of the deal: they spin apart, tumble, come together and settle on the values the server
/// sent. Die 1 always mirrors die 0's position through the holder.
/// </summary>
public sealed class CtrSaizi : Component
{
    private const float Deg = MathF.PI / 180;

    /// <summary>The two dice, children of this object.</summary>
    public Node?[] tranSaizi = new Node?[2];

    /// <summary>The dice holder.</summary>
    public Node? objSelf;

    /// <summary>The holder's transform (the same node here).</summary>
    public Node? tranSelf;

    /// <summary>A roll is running ("b ani": animating).</summary>
    public bool bAni;

    /// <summary>Length of the roll.</summary>
    public float AllTime;

    /// <summary>Half of the roll.</summary>
    public float midTime;

    /// <summary>Time since the roll began.</summary>
    public float passTime;

    /// <summary>Spin of the holder at the start of a roll, degrees per second.</summary>
    public float rSpeed = 3000;

    /// <summary>Die 0 at rest.</summary>
    public Vector3 offsetMin = new(0, 0, 0.16f);

    /// <summary>Die 0 at the widest point of the roll.</summary>
    public Vector3 offsetMax = new(0, 0, 0.3f);

    /// <summary>The face rotation die 0 settles into.</summary>
    public Quaternion quatSaizi0 = Quaternion.Identity;

    /// <summary>The face rotation die 1 settles into.</summary>
    public Quaternion quatSaizi1 = Quaternion.Identity;

    /// <summary>Hide the dice two seconds after the roll.</summary>
    public bool bLaterHide;

    /// <summary>The random source of spins and tumbling; replaceable so a roll can be repeated.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void OnFirstFrame()
    {
        objSelf = tranSelf = Node;
        if (!bAni)
            Node.SetActive(false);
    }

    /// <summary>Starts a roll showing the two values; ignored while one runs.</summary>
    public void Play(byte val0, byte val1, float time, bool hide)
    {
        if (bAni)
            return;
        objSelf ??= tranSelf ??= Node;
        Node.SetActive(true);
        SoundHelper.Self?.PlaySound("saizi");
        passTime = 0;
        bLaterHide = hide;
        AllTime = time;
        midTime = time * 0.5f;
        quatSaizi0 = getSaiziRotate(val0, Random.Next(360));
        quatSaizi1 = getSaiziRotate(val1, Random.Next(360));
        bAni = true;
    }

    /// <summary>Stops any roll and hides the dice.</summary>
    public void Init()
    {
        bAni = false;
        AllTime = midTime = passTime = 0;
        Node.SetActive(false);
    }

    /// <summary>The rotation that shows a value on top, spun by a whole number of degrees about the up face.</summary>
    public static Quaternion getSaiziRotate(byte val, int spin)
    {
        Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * Deg);
        var (baseTurn, spinAxis) = val switch
        {
            2 => (Turn(Vector3.UnitX, -90), Vector3.UnitZ),
            3 => (Turn(Vector3.UnitZ, 90), -Vector3.UnitX),
            4 => (Turn(Vector3.UnitZ, -90), -Vector3.UnitX),
            5 => (Turn(Vector3.UnitX, 90), Vector3.UnitZ),
            6 => (Turn(Vector3.UnitX, 180), Vector3.UnitY),
            _ => (Quaternion.Identity, Vector3.UnitY),
        };
        // The right-hand factor acts first: spin about the face that ends on top, then bring it up.
        return Quaternion.Normalize(baseTurn * Turn(spinAxis, spin));
    }

    protected override void OnFrame() => Step(Clock.DeltaTime);

    /// <summary>One frame of the roll.</summary>
    public void Step(float d)
    {
        if (!bAni)
            return;
        passTime += d;
        if (passTime < AllTime)
        {
            var spin = d * float.Lerp(rSpeed, 0, passTime / AllTime);
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin * Deg));
            if (passTime < midTime)
            {
                Place(Vector3.Lerp(offsetMin, offsetMax, passTime / midTime));
                foreach (var die in tranSaizi)
                {
                    if (die is not null)
                        die.LocalRotation = RandomRotation();
                }
            }
            else
            {
                var u = (passTime - midTime) / (AllTime - midTime);
                Place(Vector3.Lerp(offsetMax, offsetMin, u));
                Settle(tranSaizi[0], quatSaizi0, u);
                Settle(tranSaizi[1], quatSaizi1, u);
            }
            return;
        }
        if (!bLaterHide)
        {
            bAni = false;
            return;
        }
        if (passTime > AllTime + 2)
        {
            Node.SetActive(false);
            bAni = false;
        }
    }

    private void Place(Vector3 offset)
    {
        if (tranSaizi[0] is { } a) a.LocalPosition = offset;
        if (tranSaizi[1] is { } b) b.LocalPosition = -offset;
    }

    private static void Settle(Node? die, Quaternion face, float u)
    {
        if (die is not null)
            die.LocalRotation = Quaternion.Slerp(die.LocalRotation, face, u);
    }

    private Quaternion RandomRotation() =>
        Euler.FromEuler(Random.Next(360), Random.Next(360), Random.Next(360));
}
