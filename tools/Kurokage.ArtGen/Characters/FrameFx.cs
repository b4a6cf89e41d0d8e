namespace Kurokage.ArtGen.Characters;

/// <summary>A treatment applied to a clip's drawn frames after shading.</summary>
internal enum FrameFx
{
    None,

    /// <summary>The figure burns away into embers of its accent colour (deaths).</summary>
    Dissolve,

    /// <summary>The figure narrows into a glowing seam and vanishes (teleport out).</summary>
    Vanish,

    /// <summary>The reverse of <see cref="Vanish"/> (teleport in).</summary>
    Appear,
}
