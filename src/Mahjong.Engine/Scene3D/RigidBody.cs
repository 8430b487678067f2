using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Scene3D;

/// <summary>Moves its node by a velocity on the fixed step. There are no collisions and no gravity.</summary>
public sealed class RigidBody : Component
{
    /// <summary>World units per second, in world space.</summary>
    public Vector3 Velocity { get; set; }

    protected internal override void OnFixedStep()
    {
        if (Velocity != Vector3.Zero) Node.WorldPosition += Velocity * Clock.FixedDeltaTime;
    }
}
