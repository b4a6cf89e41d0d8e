namespace Kurokage.Game.Saving;

/// <summary>One member of an <see cref="NrbfClass"/>: its name, declared type and value.</summary>
internal readonly struct NrbfMember
{
    private NrbfMember(string name, NrbfMemberKind kind, string? className, int int32, float single, NrbfObject? target)
    {
        Name = name;
        Kind = kind;
        ClassName = className;
        Int32Value = int32;
        SingleValue = single;
        Target = target;
    }

    public string Name { get; }

    public NrbfMemberKind Kind { get; }

    /// <summary>The declared class of a reference member, written even when the value is null.</summary>
    public string? ClassName { get; }

    /// <summary>The value of an Int32 member, or 1/0 for a Boolean one.</summary>
    public int Int32Value { get; }

    public float SingleValue { get; }

    /// <summary>The referenced object of a reference member; null writes a null object.</summary>
    public NrbfObject? Target { get; }

    public static NrbfMember OfBoolean(string name, bool value) => new(name, NrbfMemberKind.Boolean, null, value ? 1 : 0, 0, null);

    public static NrbfMember OfInt32(string name, int value) => new(name, NrbfMemberKind.Int32, null, value, 0, null);

    public static NrbfMember OfSingle(string name, float value) => new(name, NrbfMemberKind.Single, null, 0, value, null);

    public static NrbfMember OfClass(string name, string className, NrbfObject? target) =>
        new(name, NrbfMemberKind.Class, className, 0, 0, target);

    public static NrbfMember OfSystemClass(string name, string className, NrbfObject? target) =>
        new(name, NrbfMemberKind.SystemClass, className, 0, 0, target);
}
