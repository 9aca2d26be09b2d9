namespace Carom.Engine;

/// <summary>A named recipe for a scene object. What it makes is inactive until its user has set it up.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    public Node Instantiate()
    {
        var node = build();
        node.Name = name;
        node.Active = false;
        return node;
    }
}
