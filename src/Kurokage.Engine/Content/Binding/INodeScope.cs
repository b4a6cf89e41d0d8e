namespace Kurokage.Engine.Content.Binding;

/// <summary>The object tree that in-tree references ("Body/Sword", ".") are resolved against.</summary>
internal interface INodeScope
{
    /// <summary>Pre-order index of the object at <paramref name="path"/>, or -1.</summary>
    int FindNode(string path);
}
