// Content sets these fields by reflection.
#pragma warning disable CS0649

namespace Kurokage.Engine.Tests.Content;

/// <summary>Notes its creation, and what its partner's fields held at that moment, in a journal per test thread.</summary>
internal sealed class HookProbe : Component
{
    [ThreadStatic]
    private static List<string>? _journal;

    public string label = string.Empty;
    public HookProbe? partner;

    public static List<string> Journal => _journal ??= [];

    protected internal override void OnCreate() => Journal.Add($"{label} created, partner {partner?.label ?? "none"}");
}
