namespace Mahjong.Engine.Core;

public enum SceneLoadMode
{
    /// <summary>Unloads every scene, keeping only nodes marked to survive.</summary>
    Replace,

    /// <summary>Adds the scene beside those loaded.</summary>
    Add,
}

/// <summary>A background scene load that routines can wait on.</summary>
public sealed class SceneLoad : IAwaitable
{
    internal SceneLoad(string name, SceneLoadMode mode)
    {
        Name = name;
        Mode = mode;
    }

    public string Name { get; }

    public SceneLoadMode Mode { get; }

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }
}

/// <summary>Scenes by name. A scene is built by a registered builder, or else from the template "Scenes/name".</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<SceneLoad> PendingLoads = [];
    private static readonly List<Scene> Loaded = [];
    private static readonly Scene Keep = new("KeepAcrossLoads") { IsLoaded = true };

    /// <summary>Builds a scene from a template path when no builder is registered; set by the template system.</summary>
    public static Func<string, Node?>? TemplateSceneLoader { get; set; }

    public static IReadOnlyList<Scene> All => Loaded;

    public static Scene? Active => Loaded.Count > 0 ? Loaded[^1] : null;

    public static event Action<Scene>? SceneLoaded;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsLoaded(string name) => Loaded.Any(s => s.Name == name);

    public static Scene? Get(string name) => Loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads at once; the scene's first-frame callbacks run before the next frame's per-frame ones.</summary>
    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var op = new SceneLoad(name, mode);
        Apply(op);
        return op.Scene!;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static SceneLoad LoadInBackground(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var op = new SceneLoad(name, mode);
        PendingLoads.Add(op);
        return op;
    }

    /// <summary>Marks a root node so it survives replacing loads.</summary>
    public static void KeepAlive(Node node)
    {
        node.KeepAcrossLoads = true;
        if (node.Parent is null && node.OwnerScene != Keep)
        {
            node.OwnerScene?.Roots.Remove(node);
            Keep.Add(node);
        }
    }

    internal static void ApplyPending()
    {
        while (PendingLoads.Count > 0)
        {
            var op = PendingLoads[0];
            PendingLoads.RemoveAt(0);
            Apply(op);
        }
    }

    private static void Apply(SceneLoad op)
    {
        if (op.Mode == SceneLoadMode.Replace)
        {
            foreach (var s in Loaded.ToArray())
            {
                foreach (var root in s.Roots.ToArray())
                {
                    if (root.KeepAcrossLoads) KeepAlive(root);
                    else root.Destroy();
                }
                s.IsLoaded = false;
            }
            Loaded.Clear();
        }
        var started = StartupTimes.Timestamp();
        var scene = new Scene(op.Name);
        Loaded.Add(scene);
        using (Runtime.BeginCreation())
        {
            if (Builders.TryGetValue(op.Name, out var build)) build(scene);
            else if (TemplateSceneLoader?.Invoke("Scenes/" + op.Name) is { } root) scene.Add(root);
            else Log.Error($"Scenes.Load: no scene named {op.Name}");
        }
        scene.IsLoaded = true;
        op.Scene = scene;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
        StartupTimes.Took("scene " + op.Name, started);
    }

    /// <summary>Fills the list with what <see cref="AllRoots"/> gives, in the same order, without allocating.</summary>
    public static void GetAllRoots(List<Node> results)
    {
        results.Clear();
        foreach (var n in Keep.Roots)
            if (!n.IsDestroyed) results.Add(n);
        foreach (var s in Loaded)
            foreach (var n in s.Roots)
                if (!n.IsDestroyed) results.Add(n);
    }

    /// <summary>Every root of every loaded scene, survivors included.</summary>
    public static IEnumerable<Node> AllRoots() => Keep.Roots.Concat(Loaded.SelectMany(s => s.Roots)).Where(n => !n.IsDestroyed);
}
