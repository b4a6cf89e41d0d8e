using System.Runtime.CompilerServices;

namespace Kurokage.Game.Saving;

/// <summary>
/// The names that save files hold besides our member names, shared by <see cref="SaveEncoder"/> and
/// <see cref="SaveDecoder"/>. They are the file format: a build that changes any of them can no longer read older
/// saves. Our classes are written under their bare names (records and enumerations alike) in a library of a fixed
/// identity, not the assembly's real version, so that versioning the game never orphans its saves.
/// </summary>
internal static class SaveFormat
{
    public const string LibraryName = "Kurokage.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The single member of an enumeration object, as the runtime names an enum's value field.</summary>
    public const string EnumValueMember = "value__";

    public const string ListItemsMember = "_items";
    public const string ListSizeMember = "_size";
    public const string ListVersionMember = "_version";

    /// <summary>The members of the core library's generic list, in its order.</summary>
    public static readonly string[] ListMembers = [ListItemsMember, ListSizeMember, ListVersionMember];

    public static string EnumClass<TEnum>() where TEnum : struct, Enum => typeof(TEnum).Name;

    /// <summary>An enumeration object: one Int32 member holding the value.</summary>
    public static NrbfClass EnumObject<TEnum>(TEnum value) where TEnum : struct, Enum =>
        new(EnumClass<TEnum>(), isSystemClass: false, [NrbfMember.OfInt32(EnumValueMember, Unsafe.BitCast<TEnum, int>(value))]);

    public static string ArrayClass(string elementClass) => elementClass + "[]";

    /// <summary>The core library's generic list, instantiated for one of our record classes in our library.</summary>
    public static string ListClass(string itemClass) => "System.Collections.Generic.List`1[[" + itemClass + ", " + LibraryName + "]]";
}
