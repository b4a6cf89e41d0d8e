using System.Numerics;
using Kurokage.Engine.Content.Binding;
using Kurokage.Engine.Scenes;

namespace Kurokage.Engine.Content;

/// <summary>
/// Makes scene objects from a template in two steps: <see cref="Build"/> creates the whole tree inactive and sets
/// every field (so references inside the tree are already in place), then <see cref="Activate"/> applies the
/// template's active flags, which runs creation hooks parents first. Scenes bind their own overrides in between.
/// </summary>
internal static class TemplateInstantiator
{
    /// <summary>The new objects in the template's pre-order (the root first), all still inactive.</summary>
    public static SceneObject[] Build(ObjectTemplate template, Scene scene, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var nodes = new SceneObject[template.Nodes.Length];
        nodes[0] = parent is null ? new SceneObject(template.Root.Name, scene, active: false) : new SceneObject(template.Root.Name, parent);
        foreach (var node in template.Nodes)
        {
            var created = nodes[node.Index];
            created.Tag = node.Tag;
            created.Layer = node.Layer;
            foreach (var component in node.Components)
            {
                created.AttachUnactivated((Component)component.Map.Create());
            }
            foreach (var child in node.Children)
            {
                var childObject = new SceneObject(child.Name, created.Transform);
                childObject.Transform.LocalPosition = child.Position;
                childObject.Transform.LocalRotation = child.Rotation;
                childObject.Transform.LocalScale = child.Scale;
                nodes[child.Index] = childObject;
            }
        }
        var root = nodes[0].Transform;
        root.LocalScale = template.Root.Scale;
        root.Position = position;
        root.Rotation = rotation;
        foreach (var node in template.Nodes)
        {
            var components = nodes[node.Index].Components;
            for (var i = 0; i < node.Components.Length; i++)
            {
                MemberAssignment.ApplyAll(node.Components[i].Assignments, components[i], nodes);
            }
        }
        return nodes;
    }

    /// <summary>
    /// Sets the template's active flags, deepest first, so that only the root's flag sets the tree going; a scene can
    /// keep the root inactive with <paramref name="rootActive"/>.
    /// </summary>
    public static void Activate(ObjectTemplate template, SceneObject[] nodes, bool rootActive = true)
    {
        for (var i = nodes.Length - 1; i > 0; i--)
        {
            nodes[i].SetActive(template.Nodes[i].Active);
        }
        nodes[0].SetActive(template.Root.Active && rootActive);
    }
}
