namespace Carom;

// The object pool: every short-lived scene object is taken from here and given back.
public static partial class FN
{
    static readonly Dictionary<Template, List<ResourcesActive>> m_ObjectList = [];

    /// <summary>Takes a free instance of a template, or makes one, and activates it in place.</summary>
    /// <param name="parent">Null leaves a reused instance where it was, and puts a new one at the scene's root.</param>
    /// <param name="bDontDestroy">Makes an instance outside the pool, which its release destroys.</param>
    public static Node CreateSceneObject(
        Node? parent, Template template, Vector2 position = default, float rotation = 0, Vector2? scale = null,
        bool bDontDestroy = false)
    {
        var node = bDontDestroy ? template.Instantiate() : FindObjectList(template).Node;
        (parent ?? node.Parent ?? Runtime.Current.Scene).Add(node);
        (node.Position, node.Rotation, node.Scale) = (position, rotation, scale ?? Vector2.One);
        node.Active = true;
        return node;
    }

    /// <summary>Gives an object back to the pool, or destroys it when it is not pooled.</summary>
    /// <param name="child">Releases its direct children first.</param>
    public static void DestroyObject(Node? node, bool child = false)
    {
        if (node is null)
            return;
        if (child)
        {
            foreach (var part in node.Children.ToArray())
                DestroyObject(part);
        }
        if (node.Get<ResourcesActive>() is { } marker)
            marker.Release();
        else
            node.Destroy();
    }

    /// <summary>Makes sure that the pool holds this many instances of a template, so that play has none to make.</summary>
    public static void WarmUp(Template template, int count)
    {
        var instances = InstancesOf(template);
        while (instances.Count < count)
            instances.Add(template.Instantiate().Attach(new ResourcesActive()));
    }

    /// <summary>Releases every pooled object.</summary>
    public static void DestroyObjectList()
    {
        foreach (var marker in m_ObjectList.Values.SelectMany(instances => instances).ToArray())
            marker.Release();
    }

    /// <summary>Destroys every pooled object and forgets the pool.</summary>
    public static void ObjectListClear()
    {
        foreach (var marker in m_ObjectList.Values.SelectMany(instances => instances).ToArray())
        {
            marker.Release();
            marker.Node.Destroy();
        }
        m_ObjectList.Clear();
    }

    /// <summary>Drops the pool without touching its objects, which belong to a scene that is gone.</summary>
    internal static void ForgetPool() => m_ObjectList.Clear();

    static ResourcesActive FindObjectList(Template template)
    {
        var instances = InstancesOf(template);
        foreach (var marker in instances)
        {
            if (!marker.IsActive && !marker.Node.IsDestroyed)
                return marker.Take();
        }
        instances.RemoveAll(static marker => marker.Node.IsDestroyed);
        WarmUp(template, instances.Count + 1);
        return instances[^1].Take();
    }

    static List<ResourcesActive> InstancesOf(Template template)
    {
        if (!m_ObjectList.TryGetValue(template, out var instances))
            m_ObjectList[template] = instances = [];
        return instances;
    }
}
