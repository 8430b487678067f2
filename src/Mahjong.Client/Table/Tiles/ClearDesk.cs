using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Tiles;

/// <summary>
/// A sweep of the table ("clear desk"): four pusher bodies close in on each other on the fixed step; the two side
/// pushers stretch to span the gap between the front and back ones. It stops and resets when the gap is small.
/// </summary>
public sealed class ClearDesk : Component
{
    /// <summary>The four pushers.</summary>
    public RigidBody?[] rigiPush = new RigidBody?[4];

    /// <summary>The pushers' nodes, taken when the object starts.</summary>
    public Node?[] tranPush = new Node?[4];

    /// <summary>Velocity of each pusher.</summary>
    public Vector3[] speed = new Vector3[4];

    /// <summary>The pushers' starting local positions.</summary>
    public Vector3[] iniPos = new Vector3[4];

    /// <summary>The sweep is running.</summary>
    public bool isInClear;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < 4; i++)
        {
            tranPush[i] = rigiPush[i]?.Node;
            iniPos[i] = tranPush[i]?.LocalPosition ?? Vector3.Zero;
        }
    }

    public void Clear() => isInClear = true;

    /// <summary>Every pusher back at its start, at rest.</summary>
    public void Init()
    {
        for (var i = 0; i < 4; i++)
        {
            if (tranPush[i] is { } t) t.LocalPosition = iniPos[i];
            if (rigiPush[i] is { } r) r.Velocity = Vector3.Zero;
        }
        isInClear = false;
    }

    protected override void OnFixedStep()
    {
        if (!isInClear || tranPush[0] is not { } front || tranPush[2] is not { } back) return;
        var gap = back.LocalPosition.Z - front.LocalPosition.Z - 1.01f;
        if (gap <= 2)
        {
            Init();
            return;
        }
        foreach (var i in new[] { 1, 3 })
            if (tranPush[i] is { } side) side.LocalScale = new Vector3(1, 0.5f, gap);
        for (var i = 0; i < 4; i++)
            if (rigiPush[i] is { } r) r.Velocity = speed[i];
    }
}
