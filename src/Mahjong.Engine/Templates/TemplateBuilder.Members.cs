/*
 * Applies a template element's attributes to the node built for it. ApplyAttribute fills the
 * parameters in, handles the keys that belong to the node itself, and sends the rest to SetMember,
 * which finds a component member through Resolve and MemberSlot. Plain values are converted,
 * checked and set at once. Handlers, node paths and "field" are queued in the shared deferred list
 * instead, because they look up other nodes and components. Failures are rethrown through
 * ctx.Error with the attribute, so that the message can point at its place in the template.
 */
using System.Numerics;
using System.Reflection;
using System.Xml.Linq;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

internal sealed partial class TemplateBuilder
{
    private void ApplyAttribute(Node node, XAttribute a, BuildContext ctx)
    {
        var key = a.Name.LocalName;
        if (key is "name" or "component" or "if") return;
        var value = ctx.Fill(a);
        // A null from Fill means the attribute is left out, so the node or member keeps the value
        // it has.
        if (value is null) return;
        try
        {
            switch (key)
            {
                case "at":
                    node.LocalPosition = ValueConverter.ToVector3(ValueConverter.Floats(value, 2, 3));
                    return;
                case "rot":
                    var r = ValueConverter.Floats(value, 1, 3);
                    // One number is a turn about z, the usual rotation in a flat layout; more are
                    // taken as separate axes.
                    node.LocalEuler = r.Length == 1 ? new Vector3(0, 0, r[0]) : ValueConverter.ToVector3(r);
                    return;
                case "scale":
                    var s = ValueConverter.Floats(value, 1, 3);
                    // Two numbers leave z at 1, because a z scale of 0 would flatten the node.
                    node.LocalScale = s.Length == 2 ? new Vector3(s[0], s[1], 1) : ValueConverter.ToVector3(s);
                    return;
                case "active":
                    node.SetActive(ValueConverter.ParseBool(value));
                    return;
                case "layer":
                    node.Layer = value;
                    return;
                case "size":
                    ApplySize(node, a, ValueConverter.Floats(value, 1, 3), ctx);
                    return;
                case "field":
                    var at = a;
                    // The text is already filled in at this point; only the search for the field
                    // waits, so a wrong field name is reported when the deferred list runs.
                    deferred.Add(() => WireField(node, at, value, ctx));
                    return;
            }
        }
        catch (FormatException e)
        {
            throw ctx.Error(a, $"{key}: {e.Message}", e);
        }
        SetMember(node, a, key, value, ctx);
    }

    /// <summary>"size" sizes every component of the node that has a size: widgets by width and height, boxes in x and y.</summary>
    private static void ApplySize(Node node, XAttribute a, float[] v, BuildContext ctx)
    {
        var w = v[0];
        // One number makes a square.
        var h = v.Length > 1 ? v[1] : v[0];
        var done = false;
        foreach (var c in node.Components)
        {
            var type = c.GetType();
            // A writable Size is preferred, and Width and Height are tried only without it, so no
            // component is sized twice.
            if (MemberSlot.Find(type, "Size") is { CanWrite: true } size && (size.Type == typeof(Vector2) || size.Type == typeof(Vector3)))
            {
                // Depth survives a resize: a box of 1 x 1 x 5 given "size" 40 and 20 becomes 40 x
                // 20 x 5.
                var old = size.Get(c) is Vector3 o ? o.Z : 0;
                Set(size, c, size.Type == typeof(Vector2) ? new Vector2(w, h) : new Vector3(w, h, old), ctx, a);
                done = true;
            }
            else if (MemberSlot.Find(type, "Width") is { CanWrite: true } width && MemberSlot.Find(type, "Height") is { CanWrite: true } height)
            {
                // The numbers are floats but the member may be an integer, which reflection would
                // refuse; ChangeType rounds to the nearest whole number, and halves to the even
                // one, so 12.5 becomes 12.
                Set(width, c, Convert.ChangeType(w, width.Type, System.Globalization.CultureInfo.InvariantCulture), ctx, a);
                Set(height, c, Convert.ChangeType(h, height.Type, System.Globalization.CultureInfo.InvariantCulture), ctx, a);
                done = true;
            }
        }
        if (!done) throw ctx.Error(a, $"size: nothing on '{node.Name}' has a size ({ComponentList(node)})");
    }

    /// <summary>
    /// The order of the checks matters. Events and handler lists come before the CanWrite test
    /// because they can be joined without being writable, and references come before it because
    /// WirePaths makes that test itself when it runs.
    /// </summary>
    private void SetMember(Node node, XObject at, string key, string value, BuildContext ctx)
    {
        var (component, member) = Resolve(node, at, key, ctx);
        if (member.HandlerType is { } handlerType)
        {
            deferred.Add(() => BindHandler(node, component, member, handlerType, value, ctx, at));
            return;
        }
        if (member.ReferenceElement is not null)
        {
            deferred.Add(() => WirePaths(node, component, member, value, ctx, at));
            return;
        }
        if (!member.CanWrite) throw ctx.Error(at, $"{component.GetType().Name}.{member.Name} cannot be set");
        // "$grid" is looked up in the theme, and a doubled sign escapes it: "$$5" gives the text
        // "$5". Handler names and node paths have branched off above and never reach this step.
        if (value.StartsWith('$'))
            value = value.StartsWith("$$") ? value[1..]
                : Theme.Get(value[1..]) ?? throw ctx.Error(at, $"{key}: the theme has no value '{value[1..]}'");
        object? converted;
        try { converted = ValueConverter.Convert(value, member.Type); }
        catch (FormatException e) { throw ctx.Error(at, $"{key}: {e.Message}", e); }
        // Checked before the assignment, so a bad picture name leaves the member as it was.
        CheckSprites(member, converted, ctx, at);
        Set(member, component, converted, ctx, at);
    }

    /// <summary>
    /// "Label.text" picks the component by type name. A bare "text" takes the first component in
    /// the node's order that has such a member, so the prefix is needed to reach a later one.
    /// Whether the member can be set is left to the caller.
    /// </summary>
    private static (Component, MemberSlot) Resolve(Node node, XObject at, string key, BuildContext ctx)
    {
        var dot = key.IndexOf('.');
        if (dot > 0)
        {
            var typeName = key[..dot];
            var comp = node.Components.FirstOrDefault(c => IsNamed(c.GetType(), typeName))
                ?? throw ctx.Error(at, $"'{node.Name}' has no component {typeName} ({ComponentList(node)})");
            return (comp, MemberSlot.Find(comp.GetType(), key[(dot + 1)..])
                ?? throw ctx.Error(at, $"{typeName} has no field or property '{key[(dot + 1)..]}'"));
        }
        foreach (var c in node.Components)
            if (MemberSlot.Find(c.GetType(), key) is { } m) return (c, m);
        throw ctx.Error(at, $"no field, property or event '{key}' on '{node.Name}' ({ComponentList(node)})");
    }

    /// <summary>
    /// Base classes count too, so a template can name a general type and reach a derived component
    /// by it.
    /// </summary>
    private static bool IsNamed(Type t, string name)
    {
        for (var b = t; b is not null; b = b.BaseType)
            if (b.Name == name) return true;
        return false;
    }

    private static string ComponentList(Node node) =>
        node.Components.Count == 0 ? "no components" : string.Join(", ", node.Components.Select(c => c.GetType().Name));

    private static void Set(MemberSlot member, Component target, object? value, BuildContext ctx, XObject at)
    {
        // Reflection wraps an exception thrown by a property setter; unwrapping it puts the
        // setter's own message in the error. An ArgumentException comes from reflection itself, as
        // when the value does not fit the member's type.
        try { member.Set(target, value); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw ctx.Error(at, $"{member.Name}: {e.InnerException.Message}", e.InnerException);
        }
        catch (ArgumentException e)
        {
            throw ctx.Error(at, $"{member.Name}: {e.Message}", e);
        }
    }

    /// <summary>A sprite name that names no picture is caught here, not as a blank widget on screen.</summary>
    private static void CheckSprites(MemberSlot member, object? value, BuildContext ctx, XObject at)
    {
        // The member's name alone decides whether its text is a picture, so a new widget property
        // gets this check only if its name ends in "PicturePath" or "Sprite", or is "SpriteName"
        // or "FrameNames". Case counts.
        if (member.Name.EndsWith("PicturePath", StringComparison.Ordinal) && value is string { Length: > 0 } path &&
            Picture.Load(path) is null)
            throw ctx.Error(at, $"{member.Name}: no picture at '{path}'");
        var isSprite = member.Name.EndsWith("Sprite", StringComparison.Ordinal) || member.Name == "SpriteName"
            || member.Name == "FrameNames";
        if (!isSprite) return;
        var names = value switch
        {
            string s => [s],
            IEnumerable<string> many => many,
            _ => [],
        };
        foreach (var n in names)
            if (n.Length > 0 && !Templates.SpriteExists(n))
                throw ctx.Error(at, $"{member.Name}: no picture named '{n}'");
    }
}
