using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// A named object of the scene: a transform in a parent/children tree, an active flag and a list of
/// components. Position, rotation and scale are local; world values are derived from the parent chain.
/// Coordinates are Y-up with the floor in the XZ plane and +Z pointing up the screen.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    private bool _activeSelf = true;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Persistent nodes survive <see cref="World.UnloadScene"/>; only roots can be persistent.</summary>
    public bool Persistent { get; set; }

    /// <summary>True from the moment Destroy is asked for; the node leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (_parent?.ActiveInHierarchy ?? true);

    /// <summary>Local rotation as Euler angles in degrees, applied Z, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (row-vector convention: v * M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)
                        * Matrix4x4.CreateTranslation(LocalPosition);
            return _parent is null ? local : local * _parent.WorldMatrix;
        }
    }

    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.WorldMatrix);
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 LossyScale => _parent is null ? LocalScale : LocalScale * _parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns the node on or off; components below hear OnEnabled / OnDisabled when their activity changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        if (before != ActiveInHierarchy) NotifyActivity(ActiveInHierarchy);
    }

    /// <summary>
    /// Moves the node under a new parent (null: a root). With <paramref name="worldPositionStays"/> the node keeps
    /// its world position, rotation and scale (as far as a scale can be carried); otherwise its local values.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays)
    {
        if (!worldPositionStays)
        {
            SetParent(parent);
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        SetParent(parent);
        Position = position;
        Rotation = rotation;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        foreach (var c in _components)
            if (!c.IsDestroyed) c.RunParentChanged();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Moves the node under a new parent (null: a root), keeping its local values.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        bool before = ActiveInHierarchy;
        if (_parent is null) World.RemoveRoot(this); else _parent._children.Remove(this);
        _parent = parent;
        if (parent is null) World.AddRoot(this); else parent._children.Add(this);
        foreach (var c in _components)
            if (!c.IsDestroyed) c.RunParentChanged();
        if (before != ActiveInHierarchy) NotifyActivity(ActiveInHierarchy);
    }

    /// <summary>Moves this node to the given index among its siblings (the last index draws last).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? World.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public int SiblingIndex => (_parent?._children ?? World.RootList).IndexOf(this);

    /// <summary>Creates a component of type T on this node; its OnCreated (and OnEnabled when active) run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed node '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        component.RunCreated();
        if (ActiveInHierarchy && component.Enabled) component.RunEnabled();
        return component;
    }

    /// <summary>
    /// Attaches a component without running its hooks, for builders that set its values first and then call
    /// <see cref="Component.RunCreationHooks"/>, as a template does.
    /// </summary>
    public void AttachWithoutHooks(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed node '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
    }

    /// <summary>Sets the active flag without telling components, for builders whose components have not been created yet.</summary>
    public void SetActiveWithoutHooks(bool active) => _activeSelf = active;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    /// <summary>The first live component of exactly this type or derived from it.</summary>
    public Component? GetComponentOfType(Type type)
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in _children)
        {
            if (child.IsDestroyed) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Depth-first search below this node (not the node itself), inactive nodes included, in hierarchy order.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsDestroyed) continue;
            if (child.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Finds a direct child by name, or follows a path "a/b/c" of direct children.</summary>
    public Node? FindChildPath(string path)
    {
        Node? at = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in at!._children)
                if (!child.IsDestroyed && child.Name == part) { next = child; break; }
            if (next is null) return null;
            at = next;
        }
        return at;
    }

    /// <summary>Asks for this node and everything below it to be destroyed at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>
    /// Deactivates the node and takes it out of the scene tree without destroying it: no parent and not a root, so
    /// searches, drawing and updates no longer reach it. <see cref="SetParent(Node?, bool)"/> puts it back. For a
    /// view kept to be shown again; its owner destroys it when it is no longer wanted.
    /// </summary>
    public void SetAside()
    {
        SetActive(false);
        Detach();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        foreach (var child in _children) child.MarkDestroyed();
        IsDestroyed = true;
        foreach (var c in _components)
        {
            if (wasActive && c.Enabled && !c.IsDestroyed) c.RunDisabled();
            c.MarkDestroyed();
        }
    }

    internal void Detach()
    {
        if (_parent is null) World.RemoveRoot(this); else _parent._children.Remove(this);
        _parent = null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void SetParentInitial(Node parent)
    {
        _parent = parent;
        parent._children.Add(this);
    }

    private void NotifyActivity(bool active)
    {
        foreach (var c in _components)
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            if (active) c.RunEnabled(); else c.RunDisabled();
        }
        foreach (var child in _children)
            if (child._activeSelf && !child.IsDestroyed) child.NotifyActivity(active);
    }

    public override string ToString() => Name;
}
