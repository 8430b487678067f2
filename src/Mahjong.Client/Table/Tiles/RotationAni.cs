using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

/// <summary>Turns a node by a fixed angle on every few fixed steps ("rotation ani": rotation animation).</summary>
public sealed class RotationAni : Component
{
    /// <summary>A turn happens on every Speed-th fixed step; 0 or below never turns.</summary>
    public int Speed = 2;

    /// <summary>The node to turn; its own when none is set ("tranf": transform).</summary>
    public Node? tranf;

    /// <summary>The current rotation ("quate": quaternion).</summary>
    public Quaternion Quate = Quaternion.Identity;

    /// <summary>1 once the rotation has been taken from the node.</summary>
    public int Init;

    /// <summary>Fixed steps counted.</summary>
    public int Count;

    /// <summary>Degrees added per turn ("vec": vector).</summary>
    public Vector3 vec = new(0, 0, 0.5f);

    protected override void OnFixedStep()
    {
        if (Speed > 0 && Count % Speed == 0)
        {
            tranf ??= Node;
            if (Init == 0)
            {
                Quate = tranf.LocalRotation;
                Init = 1;
            }
            Quate = Euler.FromEuler(Euler.ToEuler(Quate) + vec);
            tranf.LocalRotation = Quate;
            if (Count > 99_999_999) Count = 0;
        }
        Count++;
    }
}
