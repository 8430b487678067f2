using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Table.Art;

/// <summary>
/// Makes the tile resources loadable by path: materials ("mjMaterial/select") and clips ("Animations/mjDaopai")
/// are small XML files read by the loaders registered here; meshes and markers are templates whose components
/// build their geometry in code.
/// </summary>
public static class TileResources
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private static int installed;

    /// <summary>Registers the loaders once; safe to call again.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        Resources.RegisterLoader(LoadMaterial);
        Resources.RegisterLoader(LoadClip);
    }

    /// <summary>A material file: colour, texture by name (the face atlas), shininess and highlight strength.</summary>
    public static Material? LoadMaterial(string path)
    {
        if (Read(path, "Material") is not { } e) return null;
        var m = new Material { Name = path[(path.LastIndexOf('/') + 1)..] };
        if (e.Attribute("color") is { } c) m.Color = Material.Hex(c.Value, Float(e, "alpha", 1));
        if ((string?)e.Attribute("texture") == TileFaces.AtlasName) m.Texture = TileFaces.Atlas;
        m.Shininess = Float(e, "shininess", m.Shininess);
        m.Specular = Float(e, "specular", m.Specular);
        return m;
    }

    /// <summary>A clip file: curves of a node below the animated one, keyed by time.</summary>
    public static AnimationClip? LoadClip(string path)
    {
        if (Read(path, "Clip") is not { } e) return null;
        var clip = new AnimationClip(path[(path.LastIndexOf('/') + 1)..]);
        foreach (var c in e.Elements("Curve"))
        {
            var property = Enum.Parse<ClipProperty>((string?)c.Attribute("property") ?? "Position", true);
            var curve = clip.Curve((string?)c.Attribute("path") ?? "", property);
            if ((string?)c.Attribute("smooth") == "true") curve.Interpolation = CurveInterpolation.Smooth;
            foreach (var k in c.Elements("Key"))
                curve.Key(Float(k, "t", 0), Vector((string?)k.Attribute("v") ?? "0 0 0"));
        }
        if (e.Attribute("length") is not null) clip.Length = Float(e, "length", 0);
        return clip;
    }

    private static XElement? Read(string path, string rootName)
    {
        if (Resources.FindFile(path, ".xml") is not { } file) return null;
        var doc = XDocument.Parse(Files.ReadText(file) ?? "");
        return doc.Root is { } r && r.Name.LocalName == rootName ? r : throw new FormatException($"{path}: no <{rootName}> root");
    }

    private static float Float(XElement e, string name, float fallback) =>
        e.Attribute(name) is { } a ? float.Parse(a.Value, NumberStyles.Float, Inv) : fallback;

    private static Vector3 Vector(string text)
    {
        var v = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => float.Parse(s, NumberStyles.Float, Inv)).ToArray();
        if (v.Length != 3) throw new FormatException($"'{text}' needs three numbers");
        return new Vector3(v[0], v[1], v[2]);
    }
}
