using System.Reflection;
using System.Runtime.Loader;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Finds component classes by their plain type name in every loaded assembly that builds on the engine.
/// Game classes need no namespace: the name alone is what a template writes.
/// </summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type?> Cache = [];
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];
    private static readonly object Gate = new();

    static ComponentTypes() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => { lock (Gate) Cache.Clear(); };

    /// <summary>The one component class of that name, or null; two different classes of one name are an error.</summary>
    public static Type? Find(string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var hit)) return hit;
            ScanNewAssemblies();
            Type? found = null;
            if (ByName.TryGetValue(name, out var list) && list.Count > 0)
            {
                // The same class loaded again in a newer load context replaces the older copy: the newest wins.
                var distinct = list.Select(t => t.FullName).Distinct().ToList();
                if (distinct.Count > 1)
                    throw new InvalidOperationException($"component name '{name}' is ambiguous: {string.Join(", ", distinct)}");
                found = list[^1];
            }
            Cache[name] = found;
            return found;
        }
    }

    private static void ScanNewAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic || !Scanned.Add(asm)) continue;
            if (asm != engine && !asm.GetReferencedAssemblies().Any(r => r.Name == engineName)) continue;
            var added = false;
            foreach (var t in LoadableTypes(asm))
            {
                // Classes from another load context derive from another Component and are never listed.
                if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
                if (t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (!ByName.TryGetValue(t.Name, out var list)) ByName[t.Name] = list = [];
                list.Add(t);
                added = true;
            }
            if (added && AssemblyLoadContext.GetLoadContext(asm) is { IsCollectible: true } alc)
                alc.Unloading += Forget;
        }
    }

    /// <summary>Drops the classes of an unloading context, so the cache does not keep it alive.</summary>
    private static void Forget(AssemblyLoadContext alc)
    {
        lock (Gate)
        {
            foreach (var list in ByName.Values) list.RemoveAll(t => AssemblyLoadContext.GetLoadContext(t.Assembly) == alc);
            Scanned.RemoveWhere(a => AssemblyLoadContext.GetLoadContext(a) == alc);
            Cache.Clear();
        }
        MemberSlot.Clear();
    }

    private static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
