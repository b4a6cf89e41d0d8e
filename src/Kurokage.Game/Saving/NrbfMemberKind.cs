namespace Kurokage.Game.Saving;

/// <summary>The declared type of a member, as far as our records need: three primitives and object references.</summary>
internal enum NrbfMemberKind
{
    Boolean,
    Int32,
    Single,

    /// <summary>A reference to an object of one of our classes (or an array of them).</summary>
    Class,

    /// <summary>A reference to an object of a core-library class.</summary>
    SystemClass,
}
