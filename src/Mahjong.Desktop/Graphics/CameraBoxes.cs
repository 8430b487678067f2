using Mahjong.Engine.Scene3D;

namespace Mahjong.Desktop.Graphics;

/// <summary>The shadow box each camera (by drawing order) used at the last comparison, with how many meshes it held.</summary>
internal sealed class CameraBoxes
{
    private readonly List<(Bounds Box, int Count)?> boxes = [];

    public bool TryGet(int camera, out Bounds box)
    {
        box = camera < boxes.Count && boxes[camera] is { } b ? b.Box : default;
        return camera < boxes.Count && boxes[camera] is not null;
    }

    public int Count(int camera) => camera < boxes.Count && boxes[camera] is { } b ? b.Count : -1;

    public void Set(int camera, Bounds box, int count)
    {
        while (boxes.Count <= camera) boxes.Add(null);
        boxes[camera] = (box, count);
    }
}
