using System.Numerics;

namespace Mahjong.Engine.Core;

/// <summary>
/// One object of a scene: a name, a transform, an active flag, a render layer, children and components.
/// The transform lives on the node itself; there is no separate transform object.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private bool activeSelf = true;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>Render layer name: "2d" for the orthographic UI pass, "3d" for the perspective pass.</summary>
    public string Layer { get; set; } = "2d";

    public bool IsDestroyed { get; private set; }

    /// <summary>Survives a scene load that replaces the current scene.</summary>
    public bool KeepAcrossLoads { get; set; }

    /// <summary>The scene the node belongs to through its root; null while detached.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    public Node Root => parent is null ? this : parent.Root;

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Bumped on every change to the transform of this node or an ancestor; caches compare it.</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Touch(); }
    }

    /// <summary>Rotation as Euler angles in degrees, applied about z, then x, then y.</summary>
    public Vector3 LocalEuler
    {
        get => Euler.ToEuler(localRotation);
        set => LocalRotation = Euler.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    /// <summary>
    /// Local to world. Kept until the transform of this node or an ancestor changes: the drawing passes and the
    /// screen comparison ask for it for every node on every frame.
    /// </summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldKnown)
            {
                world = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldKnown = true;
            }
            return world;
        }
    }

    private Matrix4x4 world;
    private bool worldKnown;

    public Vector3 WorldPosition
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set
        {
            if (parent is null || !Matrix4x4.Invert(parent.WorldMatrix, out var inv))
                LocalPosition = value;
            else
                LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion WorldRotation
    {
        // The right-hand factor acts first: the node's own turn, then its parent's.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.WorldRotation * localRotation);
        set => LocalRotation = parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Inverse(parent.WorldRotation) * value);
    }

    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => !IsDestroyed && activeSelf && (parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) PropagateActive(after);
    }

    public Node AddChild(string name)
    {
        var child = new Node(name) { Layer = Layer };
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node under another parent, keeping its local transform.</summary>
    public void SetParent(Node? newParent, bool keepWorld = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Node '{Name}' cannot be its own ancestor.");
        var wasActive = ActiveInHierarchy;
        var world = WorldMatrix;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld && Matrix4x4.Decompose(world, out var s, out var r, out var t))
        {
            WorldPosition = t;
            WorldRotation = r;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(s.X / Safe(ps.X), s.Y / Safe(ps.Y), s.Z / Safe(ps.Z));
        }
        Touch();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActive(isActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of names; inactive nodes are included.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node.children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>First node of that name in the subtree, depth first, this node included.</summary>
    public Node? FindInSubtree(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindInSubtree(name) is { } found) return found;
        return null;
    }

    public IEnumerable<Node> Descendants(bool includeSelf = false)
    {
        if (includeSelf) yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.Descendants(true))
                yield return d;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Node is not null) throw new InvalidOperationException("Component already attached.");
        component.Attach(this);
        components.Add(component);
        Runtime.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        foreach (var n in Descendants(true))
            if ((includeInactive || n.ActiveInHierarchy) && n.GetComponent<T>() is { } t) return t;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class =>
        Descendants(true).Where(n => includeInactive || n.ActiveInHierarchy).SelectMany(n => n.GetComponents<T>());

    /// <summary>
    /// Adds the components of type T on this node and below, in tree order, to the list: the same as the lazy form,
    /// without its enumerators, for walks made every frame.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy) Collect(results, includeInactive);
    }

    private void Collect<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var c in components)
            if (c is T t) results.Add(t);
        foreach (var child in children)
            if (includeInactive || (child.activeSelf && !child.IsDestroyed)) child.Collect(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Sets the render layer of the node and every descendant.</summary>
    public void SetLayerRecursive(string layer)
    {
        foreach (var n in Descendants(true)) n.Layer = layer;
    }

    /// <summary>Destroys the node, its children and their components; the node is detached at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) PropagateActive(false);
        DestroyTree();
        parent?.children.Remove(this);
        parent = null;
        Touch();
        OwnerScene?.Roots.Remove(this);
        OwnerScene = null;
    }

    private void DestroyTree()
    {
        foreach (var c in children.ToArray()) c.DestroyTree();
        foreach (var comp in components.ToArray()) comp.DestroyNow();
        IsDestroyed = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void PropagateActive(bool active)
    {
        foreach (var comp in components.ToArray())
            if (!comp.IsDestroyed) comp.ActiveChanged(active);
        foreach (var c in children.ToArray())
            if (c.activeSelf && !c.IsDestroyed) c.PropagateActive(active);
    }

    private void Touch()
    {
        TransformVersion++;
        worldKnown = false;
        foreach (var c in children) c.Touch();
    }

    private static float Safe(float v) => Math.Abs(v) < 1e-6f ? 1f : v;

    public override string ToString() => parent is null ? Name : $"{parent}/{Name}";
}
