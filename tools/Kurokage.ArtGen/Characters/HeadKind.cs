namespace Kurokage.ArtGen.Characters;

/// <summary>What sits on a humanoid's shoulders: the strongest part of its silhouette.</summary>
internal enum HeadKind
{
    Hood,
    Kabuto,
    Jingasa,
    Tricorn,
    TopHat,
    Skull,
    Visor,
    Horns,
    LongHair,
    Crown,
    Rhino,
    Helm,
    StrawHat,
    Hunched,
}
