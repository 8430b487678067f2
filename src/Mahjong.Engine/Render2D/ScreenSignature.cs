using System.Numerics;
using System.Runtime.CompilerServices;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Render2D;

/// <summary>
/// A hash of what both passes would draw: cameras, the light, every visible mesh with its place and material, and
/// every 2D item with its place, version and opacity. When it matches the last drawn frame's, the picture on screen
/// is still right and the host may skip drawing and swapping. It allocates nothing; main thread only.
/// </summary>
public sealed class ScreenSignature
{
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Node> roots = [];
    private readonly List<DrawOrder.Item> items = [];

    public int Compute(int pixelWidth, int pixelHeight, PixelRect viewport)
    {
        var hash = new HashCode();
        hash.Add(pixelWidth);
        hash.Add(pixelHeight);
        hash.Add(viewport);
        hash.Add(UIRoot.CurrentReferenceHeight);
        Camera.AllActive(cameras, roots);
        foreach (var c in cameras)
        {
            Add(ref hash, c.Node.WorldMatrix);
            hash.Add(c.Projection);
            hash.Add(c.FieldOfView);
            hash.Add(c.Near);
            hash.Add(c.Far);
            hash.Add(c.OrthoSize);
            hash.Add(c.CullingLayer);
            hash.Add(c.Clear);
            hash.Add(c.BackgroundColor);
        }
        cameras.Clear();
        if (Light.FindMain(lights, roots) is { } light)
        {
            hash.Add(light.Node.WorldRotation);
            hash.Add(light.Color);
            hash.Add(light.Intensity);
            hash.Add(light.Ambient);
            hash.Add(light.ShadowStrength);
            hash.Add(light.CastShadows);
        }
        MeshRenderer.AllVisible(renderers, roots);
        foreach (var r in renderers) Add(ref hash, r);
        renderers.Clear();
        DrawOrder.Items(items);
        foreach (var item in items) AddItem(ref hash, item);
        items.Clear();
        // The caret blinks on the clock.
        if (Input.FocusedInput is { } focused)
        {
            hash.Add(RuntimeHelpers.GetHashCode(focused));
            hash.Add((long)(Clock.Time * 2));
        }
        return hash.ToHashCode();
    }

    /// <summary>Adds what decides one 2D item's look: its place, order, panel clipping, widget state and opacity.</summary>
    internal static void AddItem(ref HashCode hash, in DrawOrder.Item item)
    {
        Add(ref hash, item.Node.WorldMatrix);
        hash.Add(item.PanelDepth);
        hash.Add(item.Depth);
        if (item.Panel is { } panel)
        {
            Add(ref hash, panel.Node.WorldMatrix);
            hash.Add(panel.Clipping);
            hash.Add(panel.ClipSize);
            hash.Add(panel.ClipOffset);
        }
        if (item.Widget is { } w)
        {
            hash.Add(RuntimeHelpers.GetHashCode(w));
            hash.Add(w.Version);
            hash.Add(w.FinalAlpha);
            if (w is Sprite s)
            {
                hash.Add(s.Art is { } art ? RuntimeHelpers.GetHashCode(art) : 0);
                hash.Add(s.Type);
                hash.Add(s.Flip);
                hash.Add(s.FillDirection);
                hash.Add(s.InvertFill);
                hash.Add(s.Border);
            }
        }
        else
        {
            hash.Add(Widget.InheritedAlpha(item.Node));
            if (item.Node.GetComponent<MeshRenderer>() is { } r) Add(ref hash, r);
        }
    }

    private static void Add(ref HashCode hash, MeshRenderer r)
    {
        Add(ref hash, r.Node.WorldMatrix);
        hash.Add(r.Node.Layer);
        hash.Add(r.CastShadows);
        hash.Add(r.ReceiveShadows);
        if (r.Mesh is { } mesh)
        {
            hash.Add(RuntimeHelpers.GetHashCode(mesh));
            hash.Add(mesh.Version);
        }
        if (r.Material is { } m) AddMaterial(ref hash, m);
    }

    /// <summary>
    /// Adds what decides a material's look: which material it is, its colour, texture placement and light
    /// response, and which texture at which version. The 3D pass compares its meshes by the same.
    /// </summary>
    public static void AddMaterial(ref HashCode hash, Material m)
    {
        hash.Add(RuntimeHelpers.GetHashCode(m));
        hash.Add(m.Color);
        hash.Add(m.TextureOffset);
        hash.Add(m.TextureScale);
        hash.Add(m.Shininess);
        hash.Add(m.Specular);
        hash.Add(m.Unlit);
        if (m.Texture is { } t)
        {
            hash.Add(RuntimeHelpers.GetHashCode(t));
            hash.Add(t.Version);
        }
    }

    private static void Add(ref HashCode hash, in Matrix4x4 m)
    {
        hash.Add(m.M11); hash.Add(m.M12); hash.Add(m.M13);
        hash.Add(m.M21); hash.Add(m.M22); hash.Add(m.M23);
        hash.Add(m.M31); hash.Add(m.M32); hash.Add(m.M33);
        hash.Add(m.M41); hash.Add(m.M42); hash.Add(m.M43);
    }
}
