/*
 * Connects components to one another once their nodes exist, as the work queued in the deferred
 * list. BindHandler looks up the tree for a method and joins it to an event or delegate, with
 * FindMethod choosing the method and MakeHandler wrapping it. WirePaths pulls nodes or components
 * into a member of this node's component, by paths that FindPath follows. WireField goes the other
 * way and pushes this node, or a component of it, into a field found on it or above. Both use Pick
 * to turn a node into the type the member wants.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Xml.Linq;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Templates;

internal sealed partial class TemplateBuilder
{
    /// <summary>
    /// click="sm_ok_click": the nearest component, from this node up, with a method of that name that takes the
    /// event's arguments or none. The search goes on past the template into the parent it was placed under.
    /// </summary>
    private static void BindHandler(Node node, Component owner, MemberSlot member, Type handlerType, string method,
        BuildContext ctx, XObject at)
    {
        // A delegate type's Invoke method carries its signature, which is what a candidate method
        // is compared with.
        var invoke = handlerType.GetMethod("Invoke")!;
        var wanted = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
        // Nearness beats fit: a no-argument method on this node is taken before one with the full
        // arguments on a parent. Within a node, the component order decides.
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c.IsDestroyed || FindMethod(c.GetType(), method, wanted, invoke.ReturnType) is not { } m) continue;
                var handler = MakeHandler(handlerType, invoke, m, m.IsStatic ? null : c);
                try { member.AddHandler(owner, handler); }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    throw ctx.Error(at, $"{member.Name}: {e.InnerException.Message}", e.InnerException);
                }
                return;
            }
        }
        var args = wanted.Length == 0 ? "no arguments" : $"({string.Join(", ", wanted.Select(t => t.Name))}) or none";
        throw ctx.Error(at, $"{member.Name}: no method '{method}' taking {args} on '{node.Name}' or above it");
    }

    /// <summary>
    /// Prefers a method with exactly the wanted parameters anywhere in the class chain, and
    /// otherwise returns the most derived one without parameters. A handler that returns nothing
    /// accepts any return type.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, Type[] wanted, Type returns)
    {
        // DeclaredOnly with a walk over the base types is needed because reflection does not list
        // a base class's private methods on the derived type.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                                   BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? bare = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                if (returns != typeof(void) && !returns.IsAssignableFrom(m.ReturnType)) continue;
                var ps = m.GetParameters();
                if (ps.Length == wanted.Length && ps.Select(p => p.ParameterType).SequenceEqual(wanted)) return m;
                if (ps.Length == 0) bare ??= m;
            }
        }
        return bare;
    }

    private static Delegate MakeHandler(Type handlerType, MethodInfo invoke, MethodInfo m, object? target)
    {
        // The usual case binds directly; only a handler that ignores the event's arguments needs an adapter.
        if (m.ReturnType == invoke.ReturnType && m.GetParameters().Length == invoke.GetParameters().Length)
            return target is null ? Delegate.CreateDelegate(handlerType, m) : Delegate.CreateDelegate(handlerType, target, m);
        // Builds a lambda with the handler's own parameters that calls the method with all of them
        // or none. For a handler taking a string and a method Close(), it is in effect s =>
        // target.Close(). A method that returns a value to a void handler also comes this way, and
        // its result is dropped.
        var ps = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var args = m.GetParameters().Length == 0 ? [] : ps;
        Expression call = Expression.Call(target is null ? null : Expression.Constant(target), m, args);
        if (invoke.ReturnType == typeof(void) && m.ReturnType != typeof(void)) call = Expression.Block(typeof(void), call);
        return Expression.Lambda(handlerType, call, ps).Compile();
    }

    /// <summary>A node or component member written as a path from this node: "back/Label", "../btnOk", "/title", ".".</summary>
    private void WirePaths(Node node, Component owner, MemberSlot member, string value, BuildContext ctx, XObject at)
    {
        var element = member.ReferenceElement!;
        // ReferenceElement is the member's own type for a single reference, and the element type
        // for an array or list.
        var single = element == member.Type;
        // Only collections are split at commas, with empty entries dropped, so an empty value
        // gives an empty collection rather than an error.
        var paths = single ? [value] : value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // ToArray resolves all the paths now, so one bad path throws before the member is touched.
        var items = paths.Select(p => Pick(FindPath(node, p) ?? throw ctx.Error(at, $"{member.Name}: no node at '{p}' from '{node.Name}'"),
            element, ctx, at, member.Name)).ToArray();
        if (!member.CanWrite) throw ctx.Error(at, $"{owner.GetType().Name}.{member.Name} cannot be set");
        Set(member, owner, single ? items[0] : MakeCollection(member.Type, element, items), ctx, at);
    }

    /// <summary>
    /// Returns null when a step has no match, including ".." above the topmost node. A leading "/"
    /// starts at the template's root, and an empty path or "." stays on the starting node. Of
    /// children with the same name, the first is taken.
    /// </summary>
    private Node? FindPath(Node from, string path)
    {
        var node = path.StartsWith('/') ? root! : from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..") node = node.Parent;
            else node = node.Children.FirstOrDefault(c => c.Name == part);
            if (node is null) return null;
        }
        return node;
    }

    private static object Pick(Node node, Type element, BuildContext ctx, XObject at, string what)
    {
        if (element == typeof(Node)) return node;
        // A component of a derived class fits as well, so a member typed as a base class takes the
        // first such component on the node.
        return node.Components.FirstOrDefault(c => element.IsInstanceOfType(c) && !c.IsDestroyed)
            ?? throw ctx.Error(at, $"{what}: '{node.Name}' has no {element.Name} ({ComponentList(node)})");
    }

    private static object MakeCollection(Type type, Type element, object[] items)
    {
        if (type.IsArray)
        {
            // The array must have the exact element type, since an object[] cannot be assigned to
            // an array member of a narrower type.
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var i in items) list.Add(i);
        return list;
    }

    /// <summary>field="txtMsg" or field="uiHeadImg[2]": this node (or its component of the field's type) goes into
    /// that field of the nearest component up the tree that has it.</summary>
    private static void WireField(Node node, XAttribute at, string target, BuildContext ctx)
    {
        var name = target.Trim();
        int? index = null;
        var open = name.IndexOf('[');
        // "uiHeadImg[2]" splits into the name "uiHeadImg" and the index 2. NumberStyles.None
        // admits digits only, so a sign or a space inside the brackets is an error.
        if (open > 0 && name.EndsWith(']'))
        {
            if (!int.TryParse(name[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
                throw ctx.Error(at, $"field: '{target}' has no index");
            index = i;
            name = name[..open];
        }
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                // A member of that name that holds something other than nodes or components is
                // passed over, and the search goes on upward.
                if (MemberSlot.Find(c.GetType(), name) is not { ReferenceElement: { } element } m) continue;
                // Picked only now because the field found decides which type is wanted. If this
                // node lacks it, that is an error; the search does not try a field higher up.
                var item = Pick(node, element, ctx, at, $"field {name}");
                if (element == m.Type)
                {
                    if (index is not null) throw ctx.Error(at, $"field: {c.GetType().Name}.{m.Name} is not a list");
                    if (!m.CanWrite) throw ctx.Error(at, $"field: {c.GetType().Name}.{m.Name} cannot be set");
                    Set(m, c, item, ctx, at);
                }
                else
                {
                    PutInto(m, c, element, item, index, ctx, at);
                }
                return;
            }
        }
        throw ctx.Error(at, $"field: no component on '{node.Name}' or above it has a node or component field '{name}'");
    }

    /// <summary>
    /// Without an index the item is appended, so the order of the calls is the order in the
    /// collection. With an index it goes into that slot, and the collection grows when needed,
    /// leaving null in the gaps for later calls to fill.
    /// </summary>
    private static void PutInto(MemberSlot m, Component c, Type element, object item, int? index, BuildContext ctx, XObject at)
    {
        var current = m.Get(c);
        if (m.Type.IsArray)
        {
            var old = current as Array;
            // An array cannot grow, so a new one is made. Index 2 on a missing array gives length
            // 3, index 1 on an array of 4 keeps 4, and no index on an array of 4 gives 5.
            var length = Math.Max(old?.Length ?? 0, (index ?? old?.Length ?? 0) + 1);
            var array = Array.CreateInstance(element, length);
            old?.CopyTo(array, 0);
            array.SetValue(item, index ?? old?.Length ?? 0);
            // A read-only array member can still have its slots replaced, but not its length
            // changed. A missing array fails here too, so the copy back below has an array to
            // write to.
            if (!m.CanWrite && old?.Length != length) throw ctx.Error(at, $"field: {m.Name} cannot grow");
            if (m.CanWrite) Set(m, c, array, ctx, at);
            else array.CopyTo(old!, 0);
            return;
        }
        var list = current as IList;
        if (list is null)
        {
            if (!m.CanWrite) throw ctx.Error(at, $"field: {m.Name} is empty and cannot be set");
            list = (IList)Activator.CreateInstance(m.Type)!;
            Set(m, c, list, ctx, at);
        }
        // The list is changed in place, so a read-only member works as long as it already holds a
        // list.
        if (index is null) { list.Add(item); return; }
        while (list.Count <= index) list.Add(null);
        list[index.Value] = item;
    }
}
