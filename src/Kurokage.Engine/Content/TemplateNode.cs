using System.Numerics;

namespace Kurokage.Engine.Content;

/// <summary>One object of a compiled template: what to create, in which pose, and its compiled components.</summary>
internal sealed class TemplateNode
{
    public TemplateNode(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Position in the template's pre-order list (the root is 0).</summary>
    public int Index { get; }

    public string Tag { get; set; } = SceneObject.Untagged;

    public int Layer { get; set; }

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<TemplateNode> Children { get; } = [];

    public TemplateComponent[] Components { get; set; } = [];

    /// <summary>The descendant at a '/'-separated path of child names; "." is this node.</summary>
    public TemplateNode? Find(string path)
    {
        if (path == ".")
        {
            return this;
        }
        var node = this;
        foreach (var part in path.Split('/'))
        {
            var next = (TemplateNode?)null;
            foreach (var child in node.Children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }
}
