namespace Mahjong.Desktop.Graphics;

/// <summary>
/// Running totals of the 3D pass's heavier work, read by the measuring runs to tell what happened in a slow frame:
/// pictures drawn whole, comparisons that found the view moved (camera, light, window) and meshes found changed,
/// shadow maps drawn, and meshes and textures copied to the driver (first uses among them).
/// </summary>
internal static class GpuCounters
{
    public static long Renders;
    public static long ViewChanges;
    public static long MeshChanges;
    public static long ShadowMaps;
    public static long MeshUploads;
    public static long TextureUploads;
    public static long UploadedBytes;
}
