using System.Reflection;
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

    static ComponentTypes() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => { lock (Cache) Cache.Clear(); };

    /// <summary>The one component class of that name, or null; two classes of one name are an error.</summary>
    public static Type? Find(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var hit)) return hit;
            ScanNewAssemblies();
            Type? found = null;
            if (ByName.TryGetValue(name, out var list))
            {
                // Types from another load context derive from another Component and were never listed.
                if (list.Count > 1)
                    throw new InvalidOperationException(
                        $"component name '{name}' is ambiguous: {string.Join(", ", list.Select(t => t.FullName))}");
                found = list[0];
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
            foreach (var t in LoadableTypes(asm))
            {
                if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
                if (t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (!ByName.TryGetValue(t.Name, out var list)) ByName[t.Name] = list = [];
                list.Add(t);
            }
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
