using System.Text.Json;
using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>An object of a map being loaded: built inactive, given its overrides, then activated in map order.</summary>
internal sealed class PlacedObject
{
    public PlacedObject(SceneObject[] nodes, ObjectTemplate? template, bool visible, JsonElement source, string where)
    {
        Nodes = nodes;
        Template = template;
        Visible = visible;
        Source = source;
        Where = where;
    }

    /// <summary>The objects made, root first, in the template's order.</summary>
    public SceneObject[] Nodes { get; }

    public ObjectTemplate? Template { get; }

    public bool Visible { get; }

    /// <summary>The Tiled object it came from (for its custom properties); default for tile layers.</summary>
    public JsonElement Source { get; }

    /// <summary>How errors name it: the map file and the object.</summary>
    public string Where { get; }

    public void Activate()
    {
        if (Template is null)
        {
            Nodes[0].SetActive(Visible);
        }
        else
        {
            TemplateInstantiator.Activate(Template, Nodes, Visible);
        }
    }
}
