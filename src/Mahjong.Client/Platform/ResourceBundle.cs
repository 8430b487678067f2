using System.IO.Compression;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Platform;

/// <summary>
/// Resources downloaded in one piece: a zip archive whose folders are atlases ("UILogoAtlas/3.svg"). It is read in
/// memory only; nothing of it reaches the disk, and its size is bounded so that a hostile answer cannot exhaust memory.
/// </summary>
public sealed class ResourceBundle
{
    /// <summary>Most entries a bundle may hold.</summary>
    public const int MaxEntries = 256;

    /// <summary>Largest unpacked entry, in bytes.</summary>
    public const int MaxEntryBytes = 1 << 20;

    private readonly Dictionary<string, byte[]> entries;

    private ResourceBundle(Dictionary<string, byte[]> entries) => this.entries = entries;

    /// <summary>Entry names in the bundle.</summary>
    public IEnumerable<string> Names => entries.Keys;

    /// <summary>The bundle in an answer, or null when the bytes are no bundle (an error page, say) or break its limits.</summary>
    public static ResourceBundle? TryRead(byte[] bytes)
    {
        if (bytes.Length < 4 || bytes[0] != (byte)'P' || bytes[1] != (byte)'K') return null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries) return null;
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                if (entry.Length > MaxEntryBytes) return null;
                using var stream = entry.Open();
                var buffer = new MemoryStream();
                // The declared length can lie, so the copy is bounded too.
                var chunk = new byte[8192];
                int read;
                while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
                {
                    if (buffer.Length + read > MaxEntryBytes) return null;
                    buffer.Write(chunk, 0, read);
                }
                entries[entry.FullName.Replace('\\', '/')] = buffer.ToArray();
            }
            return new ResourceBundle(entries);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            Log.Warning("ResourceBundle: unreadable bundle: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The atlas in a folder of the bundle: every SVG or PNG directly inside it, registered as "name/sprite". Null when
    /// the folder holds no picture that reads.
    /// </summary>
    public UIAtlas? LoadAtlas(string name)
    {
        var prefix = name + "/";
        var sprites = new Dictionary<string, SpriteArt>(StringComparer.Ordinal);
        foreach (var (path, data) in entries)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var file = path[prefix.Length..];
            if (file.Contains('/')) continue;
            var stem = Path.GetFileNameWithoutExtension(file);
            if (stem.Length == 0) continue;
            SpriteArt? art = null;
            if (file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                try { art = SpriteArt.RegisterSvg(prefix + stem, System.Text.Encoding.UTF8.GetString(data)); }
                catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or ArgumentException)
                {
                    Log.Warning("ResourceBundle: " + path + ": " + e.Message);
                }
            }
            else if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && Picture.Decode(data) is { } picture)
            {
                art = SpriteArt.Register(prefix + stem, picture.Image);
            }
            if (art is not null) sprites[stem] = art;
        }
        return sprites.Count == 0 ? null : new UIAtlas(name, sprites);
    }
}
