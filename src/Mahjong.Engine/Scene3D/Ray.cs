using System.Numerics;

namespace Mahjong.Engine.Scene3D;

/// <summary>A half-line from an origin along a direction (not necessarily of unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public Ray Transform(Matrix4x4 m) =>
        new(Vector3.Transform(Origin, m), Vector3.TransformNormal(Direction, m));
}
