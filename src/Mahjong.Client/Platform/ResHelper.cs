using System.Globalization;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.Services;
using Mahjong.Engine.Templates;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Platform;

/// <summary>
/// Loads the built-in resources of hall and table by path: tile meshes, clips and materials, markers, effects,
/// sounds, head pictures, vehicles, and item pictures with their grade frames. One process-wide instance; all
/// but the effects are cached here, a missing one as absent, so each is looked up once.
/// </summary>
public sealed partial class ResHelper : Component
{
    /// <summary>Ids from here up stand for coin kinds.</summary>
    public const int ITEM_COIN_ID = 10000;
    /// <summary>The grade frame shown for coin kinds.</summary>
    public const int ITEM_COIN_GRADE = 4;

    private static ResHelper? self;

    private readonly Dictionary<byte, Mesh?> dicMeshes = [];
    private Node? mjMesh;
    private readonly Dictionary<MjAni, AnimationClip?> dicAniClip = [];
    private readonly Dictionary<MjColor, Material?> dicMjMat = [];
    private readonly Dictionary<int, TemplateDocument?> dicFlgObj = [];
    private readonly Dictionary<string, List<AudioClip>> AllSound = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture?> dicHeadImg = new(StringComparer.Ordinal);
    private readonly Dictionary<int, TemplateDocument?> dicCarObj = [];

    /// <summary>The instance: the first one created.</summary>
    public static ResHelper? Self => self;

    /// <summary>Picks among a sound's variants; replaceable so the choice can be seeded.</summary>
    public Random Choice { get; set; } = Random.Shared;

    protected override void OnCreate()
    {
        self ??= this;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    /// <summary>A value's resource name: its enumeration name, or its decimal number outside the list.</summary>
    internal static string NameOf<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>The mesh of a tile code, from the child of that name in the mesh holder.</summary>
    public Mesh? GetMjMesh(byte code)
    {
        if (dicMeshes.TryGetValue(code, out var hit)) return hit;
        if (mjMesh is null || mjMesh.IsDestroyed)
        {
            mjMesh = Templates.TryInstantiate("mjPrefabs/mjMeshes", Node);
            mjMesh?.SetActive(false);
        }
        var mesh = mjMesh?.Find(code.ToString(CultureInfo.InvariantCulture))?.GetComponent<MeshRenderer>()?.Mesh;
        dicMeshes[code] = mesh;
        return mesh;
    }

    public AnimationClip? GetMjAni(MjAni value) =>
        Cached(dicAniClip, value, () => Resources.Load<AnimationClip>("Animations/" + NameOf(value)));

    public Material? GetMjMaterial(MjColor value) =>
        Cached(dicMjMat, value, () => Resources.Load<Material>("mjMaterial/" + NameOf(value)));

    /// <summary>A new marker: 1 the wild-tile marker, 0 the special-kong marker.</summary>
    public Node? GetMjFlg(int number)
    {
        var doc = Cached(dicFlgObj, number, () => Templates.Load("mjPrefabs/flg" + number.ToString(CultureInfo.InvariantCulture)));
        return doc is null ? null : Templates.Instantiate(doc);
    }

    /// <summary>A new effect object; effects are made anew at every call.</summary>
    public Node? GetEffect(EffectNameIndex value) => Templates.TryInstantiate("mjPrefabs/eff_" + NameOf(value));

    /// <summary>
    /// A sound clip by name: the plain clip, else one of its variants "_1" to "_3" at random (the search stops
    /// at the first missing variant).
    /// </summary>
    public AudioClip? LoadSound(string name)
    {
        if (!AllSound.TryGetValue(name, out var clips))
        {
            clips = [];
            if (AudioClip.Load("Sound/" + name) is { } plain)
                clips.Add(plain);
            else
                for (var i = 1; i <= 3 && AudioClip.Load("Sound/" + name + "_" + i.ToString(CultureInfo.InvariantCulture)) is { } v; i++)
                    clips.Add(v);
            AllSound[name] = clips;
        }
        return clips.Count switch
        {
            0 => null,
            1 => clips[0],
            _ => clips[Choice.Next(clips.Count)],
        };
    }

    public Picture? GetHeadImg(string head) => Cached(dicHeadImg, head ?? "", () => Picture.Load("headImg/" + head));

    /// <summary>A new, inactive vehicle object.</summary>
    public Node? GetCarObj(int id)
    {
        var doc = Cached(dicCarObj, id, () => Templates.Load("Car/" + id.ToString(CultureInfo.InvariantCulture) + "_1"));
        if (doc is null) return null;
        var car = Templates.Instantiate(doc);
        car.SetActive(false);
        return car;
    }

    /// <summary>Builds a frame's template and returns its component of that class; null without a template.</summary>
    public static T? LoadUIFrm<T>(string name, Node? parent = null) where T : class =>
        Templates.TryInstantiate("UIPrefabs/" + name, parent) is { } node
            ? node.GetComponent<T>() ?? node.GetComponentInChildren<T>()
            : null;

    private static TValue? Cached<TKey, TValue>(Dictionary<TKey, TValue?> cache, TKey key, Func<TValue?> load)
        where TKey : notnull where TValue : class
    {
        if (cache.TryGetValue(key, out var hit)) return hit;
        var value = load();
        cache[key] = value;
        return value;
    }
}
