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
        foreach (var node in template.Nodes)
        {
            var created = new SceneObject(node.Name, scene, active: false) { Tag = node.Tag, Layer = node.Layer };
            nodes[node.Index] = created;
            foreach (var component in node.Components)
            {
                created.AttachUnactivated((Component)component.Map.Create());
            }
        }
        foreach (var node in template.Nodes)
        {
            var transform = nodes[node.Index].Transform;
            foreach (var child in node.Children)
            {
                var childTransform = nodes[child.Index].Transform;
                childTransform.SetParent(transform, keepWorldPose: false);
                childTransform.LocalPosition = child.Position;
                childTransform.LocalRotation = child.Rotation;
                childTransform.LocalScale = child.Scale;
            }
        }
        var root = nodes[0].Transform;
        root.LocalScale = template.Root.Scale;
        if (parent is not null)
        {
            root.SetParent(parent, keepWorldPose: false);
        }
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

    /// <summary>Sets the template's active flags, deepest first, so only the root's flag sets the tree going.</summary>
    public static void Activate(ObjectTemplate template, SceneObject[] nodes)
    {
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            nodes[i].SetActive(template.Nodes[i].Active);
        }
    }
}
