namespace Kurokage.Game.Combat;

/// <summary>The tag string of each <see cref="TagId"/>, made once so per-frame comparisons allocate nothing.</summary>
public static class TagNames
{
    private static readonly string[] Names = Enum.GetNames<TagId>();

    public static string Of(TagId tagId) => (uint)tagId < (uint)Names.Length ? Names[(int)tagId] : tagId.ToString();
}
