namespace Kurokage.Engine.Rendering;

/// <summary>
/// A component that draws from atlas textures. A host asks a newly loaded scene for them all, shown or not, to load
/// them before they are drawn and to let go of the textures no scene needs any more.
/// </summary>
public interface ITextureUser
{
    /// <summary>Adds the file name of every texture this component may draw from.</summary>
    void CollectTextures(HashSet<string> textures);
}
