using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Tests.Lobby;

/// <summary>
/// What a frame built from its shipped template needs: a parent node, a fresh data directory, an empty frame registry
/// and the hall texts. Disposing puts the data directory and the registry back.
/// </summary>
internal sealed class FrameScope : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("mj-frames-").FullName;
    private readonly string? oldData = Files.HasDataDir ? Files.DataDir : null;

    public FrameScope()
    {
        Files.DataDir = data;
        UIFrmBase.ResetAll();
        ConstString.Init();
    }

    public Node Root { get; } = new("frames");

    /// <summary>A frame of the registry, made from the template of its type's name and set up under the root.</summary>
    public T Build<T>() where T : UIFrmBase
    {
        var frame = Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/" + typeof(T).Name, Root).GetComponent<T>()!;
        frame.SetParent(Root);
        return frame;
    }

    public void Dispose()
    {
        Root.Destroy();
        UIFrmBase.ResetAll();
        if (oldData is not null) Files.DataDir = oldData;
        Directory.Delete(data, recursive: true);
    }
}
