using Kurokage.Engine.Content.Binding;

namespace Kurokage.Engine.Content;

/// <summary>A component class of a template object and its compiled field values.</summary>
internal sealed class TemplateComponent
{
    public TemplateComponent(MemberMap map, MemberAssignment[] assignments)
    {
        Map = map;
        Assignments = assignments;
    }

    public MemberMap Map { get; }

    public MemberAssignment[] Assignments { get; }
}
