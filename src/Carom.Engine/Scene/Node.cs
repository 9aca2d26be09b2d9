namespace Carom.Engine;

/// <summary>A scene object: a place in the tree, with children and components. Children are drawn in order, over it.</summary>
public class Node(string name = "")
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    bool _isRoot;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    public Vector2 Position { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// Lays out everything under it from the right, for a language that is read that way: every x under it counts
    /// leftwards, and text kept to one side of its box keeps to the other. Pictures and text are drawn as they are.
    /// </summary>
    public bool RightToLeft { get; set; }

    /// <summary>It or an object above it lays out from the right.</summary>
    public bool IsRightToLeft => RightToLeft || Parent is { IsRightToLeft: true };

    /// <summary>Multiplies the colour of this object and of everything under it.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(Math.Clamp(value, 0, 1));
    }

    /// <summary>An inactive object and everything under it is not drawn, stepped or touched, and has no tasks.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivation();
        }
    } = true;

    /// <summary>Active, under active parents, in a scene.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Pose CanvasPose =>
        (Parent?.CanvasPose ?? Pose.Identity).Then(PlacedIn(Parent is { IsRightToLeft: true }), Rotation, Scale);

    public Vector2 CanvasPosition
    {
        get => CanvasPose.Position;
        set
        {
            var placed = Parent?.CanvasPose.Undo(value) ?? value;
            Position = Parent is { IsRightToLeft: true } ? new(-placed.X, placed.Y) : placed;
        }
    }

    protected internal virtual bool PassesPointerToChildren => true;

    /// <summary>Its position as its parent places it.</summary>
    internal Vector2 PlacedIn(bool rightToLeft) => rightToLeft ? new(-Position.X, Position.Y) : Position;

    internal static Node CreateRoot(string name) => new(name) { _isRoot = true, ActiveInScene = true };

    /// <summary>Makes an object the last child of this one, unless it is a child already.</summary>
    public T Add<T>(T child) where T : Node
    {
        if (child.Parent == this)
            return child;
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        child.RefreshActivation();
        return child;
    }

    public T Add<T>(T child, float x, float y) where T : Node
    {
        child.Position = new(x, y);
        return Add(child);
    }

    public T Attach<T>(T component) where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T? Get<T>() where T : Component
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>Puts this object over its siblings.</summary>
    public void BringToFront()
    {
        Parent?._children.Remove(this);
        Parent?._children.Add(this);
    }

    /// <summary>This object and everything under it, active or not.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public void Destroy()
    {
        Active = false;
        Parent?._children.Remove(this);
        Parent = null;
        foreach (var node in Tree())
            node.IsDestroyed = true;
    }

    protected virtual void OnActivated() { }

    /// <summary>Draws this object alone. Changes to <paramref name="state"/> carry on to its children.</summary>
    protected virtual void Draw(DrawList list, ref DrawState state) { }

    internal void DrawTree(DrawList list, in DrawState parent)
    {
        var state = new DrawState(
            parent.Pose.Then(PlacedIn(parent.RightToLeft), Rotation, Scale), parent.Tint * Tint, parent.Clip,
            parent.RightToLeft || RightToLeft);
        if (state.Tint.A <= 0)
            return;
        Draw(list, ref state);
        foreach (var child in _children)
        {
            if (child.ActiveInScene)
                child.DrawTree(list, state);
        }
    }

    internal void NotifyPause(bool paused)
    {
        // Whoever is told may open a window and so reorder the tree.
        foreach (var component in Tree().SelectMany(node => node._components).Where(c => c.IsLive).ToList())
            component.OnApplicationPause(paused);
    }

    void RefreshActivation()
    {
        bool active = Active && (_isRoot || Parent is { ActiveInScene: true });
        if (active == ActiveInScene)
            return;
        ActiveInScene = active;
        if (active)
            OnActivated();
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshActivation();

            // A child's handler may have moved or removed it. Going over the others again does them no harm.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshLiveness();
    }
}
