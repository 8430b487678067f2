using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby;

/// <summary>
/// A folder of drawn art under the resources, made known to sprites by name the first time a frame that uses it is
/// made; each drawing is read only when a sprite first asks for it. A change of resource root (tests that swap it)
/// registers the folder again; a file that is missing is skipped, and before any root is set nothing happens.
/// </summary>
public sealed class ArtFolder(string folder, IReadOnlyList<(string Name, string File)> art)
{
    private readonly Lock gate = new();
    private string? registeredRoot;

    /// <summary>The folder's art, each sprite named as its file.</summary>
    public ArtFolder(string folder, IReadOnlyList<string> files) : this(folder, [.. files.Select(f => (f, f))])
    {
    }

    public void Register()
    {
        string root;
        try
        {
            root = Resources.Root;
        }
        catch (InvalidOperationException)
        {
            return;
        }

        lock (gate)
        {
            if (registeredRoot == root)
            {
                return;
            }

            registeredRoot = root;
            foreach (var (name, file) in art)
            {
                if (Resources.FindFile(folder + "/" + file, ".svg") is { } path)
                {
                    SpriteArt.RegisterFile(name, path);
                }
            }
        }
    }
}
