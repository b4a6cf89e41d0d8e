using System.Numerics;

namespace Kurokage.Engine.Content;

public sealed class ContentLibrary
{
    public ContentLibrary(string root) => Root = root;

    public string Root { get; }

    public ObjectTemplate? LoadTemplate(string path) => null;

    internal SceneObject? Instantiate(ObjectTemplate? template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template is null)
        {
            return null;
        }
        var created = new SceneObject(template.Path);
        created.Transform.SetParent(parent, keepWorldPose: false);
        created.Transform.Position = position;
        created.Transform.Rotation = rotation;
        return created;
    }
}
