using System.Reflection;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Templates;

/// <summary>A field, property or event of a component that a template attribute can reach.</summary>
internal sealed class MemberSlot
{
    private static readonly Dictionary<(Type, string), MemberSlot?> Cache = [];

    /// <summary>Short attribute names for members the widgets name at length.</summary>
    private static readonly Dictionary<string, string[]> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["sprite"] = ["SpriteName"],
        ["click"] = ["Click", "Clicked", "OnClick"],
        ["change"] = ["Change", "Changed", "OnChange"],
        ["submit"] = ["Submit", "Submitted", "OnSubmit"],
        ["font"] = ["FontSize"],
    };

    private MemberSlot(MemberInfo info, Type type)
    {
        Info = info;
        Type = type;
    }

    public MemberInfo Info { get; }

    public Type Type { get; }

    public string Name => Info.Name;

    public bool IsEvent => Info is EventInfo;

    /// <summary>A delegate member or event: its value in a template is a method name.</summary>
    public Type? HandlerType => typeof(Delegate).IsAssignableFrom(Type) ? Type : HandlerCollectionElement(Type);

    public bool IsHandlerCollection => HandlerCollectionElement(Type) is not null;

    /// <summary>A node or component member (or an array or list of them): its value is a path to a node.</summary>
    public Type? ReferenceElement => IsReference(Type) ? Type
        : Type.IsArray && IsReference(Type.GetElementType()!) ? Type.GetElementType()
        : Type.IsGenericType && Type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(Type.GetGenericArguments()[0])
            ? Type.GetGenericArguments()[0]
            : null;

    public bool CanWrite => Info switch
    {
        FieldInfo f => !f.IsInitOnly,
        PropertyInfo p => p.SetMethod is not null,
        _ => false,
    };

    /// <summary>Forgets every class seen, as when the load context of some of them unloads.</summary>
    public static void Clear()
    {
        lock (Cache) Cache.Clear();
    }

    public static bool IsReference(Type t) => t == typeof(Node) || typeof(Component).IsAssignableFrom(t);

    public static MemberSlot? Find(Type type, string attribute)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, attribute), out var hit)) return hit;
            var names = Aliases.TryGetValue(attribute, out var alias) ? alias.Prepend(attribute) : [attribute];
            MemberSlot? found = null;
            foreach (var n in names)
                if ((found = FindExact(type, n)) is not null) break;
            Cache[(type, attribute)] = found;
            return found;
        }
    }

    /// <summary>
    /// Members that can take a value come first, then public ones, so "text" reaches the Text property and not
    /// its private backing field, while "rows" still reaches a private field behind a read-only Rows.
    /// Within each, the exact spelling beats another case.
    /// </summary>
    private static MemberSlot? FindExact(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MemberSlot? best = null;
        var bestRank = int.MaxValue;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMembers(flags))
            {
                if (m.Name.Contains('<') || !m.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
                var (slot, isPublic) = m switch
                {
                    FieldInfo f => (new MemberSlot(f, f.FieldType), f.IsPublic),
                    PropertyInfo p when p.GetIndexParameters().Length == 0 =>
                        (new MemberSlot(p, p.PropertyType), p.GetMethod?.IsPublic == true || p.SetMethod?.IsPublic == true),
                    EventInfo e => (new MemberSlot(e, e.EventHandlerType!), e.AddMethod?.IsPublic == true),
                    _ => ((MemberSlot?)null, false),
                };
                if (slot is null) continue;
                var usable = slot.CanWrite || slot.IsEvent || slot.IsHandlerCollection;
                var rank = (usable ? 0 : 4) + (isPublic ? 0 : 2) + (m.Name == name ? 0 : 1);
                if (rank < bestRank) (best, bestRank) = (slot, rank);
            }
        }
        return best;
    }

    public object? Get(object target) => Info switch
    {
        FieldInfo f => f.GetValue(target),
        PropertyInfo p => p.GetMethod?.Invoke(target, null),
        _ => null,
    };

    public void Set(object target, object? value)
    {
        switch (Info)
        {
            case FieldInfo f: f.SetValue(target, value); break;
            case PropertyInfo p: p.SetValue(target, value); break;
        }
    }

    /// <summary>Subscribes, adds to a list of handlers, or combines with a delegate already there.</summary>
    public void AddHandler(object target, Delegate handler)
    {
        switch (Info)
        {
            case EventInfo e:
                (e.GetAddMethod(true) ?? throw new InvalidOperationException($"event {e.Name} cannot be joined"))
                    .Invoke(target, [handler]);
                break;
            default:
                if (IsHandlerCollection)
                {
                    var list = Get(target);
                    if (list is null)
                    {
                        list = Activator.CreateInstance(Type);
                        Set(target, list);
                    }
                    Type.GetMethod("Add")!.Invoke(list, [handler]);
                }
                else
                {
                    Set(target, Delegate.Combine(Get(target) as Delegate, handler));
                }
                break;
        }
    }

    private static Type? HandlerCollectionElement(Type t)
    {
        if (!t.IsGenericType) return null;
        var args = t.GetGenericArguments();
        return args.Length == 1 && typeof(Delegate).IsAssignableFrom(args[0]) &&
               typeof(ICollection<>).MakeGenericType(args[0]).IsAssignableFrom(t)
            ? args[0]
            : null;
    }
}
