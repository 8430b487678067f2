using System.Numerics;

namespace Mahjong.Desktop.Graphics;

/// <summary>One camera's shadow map, with the key of what it was drawn for and the light's matrix it was drawn with.</summary>
internal sealed class CameraShadow(ShadowMap map)
{
    public ShadowMap Map { get; } = map;

    public long Key { get; set; } = long.MinValue;

    public Matrix4x4 LightViewProj { get; set; }
}
