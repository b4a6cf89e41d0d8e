using System.Reflection;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Content.Binding;

/// <summary>One compiled "set this member to this value".</summary>
internal readonly record struct MemberAssignment(BindableMember Member, ValueSource Value)
{
    /// <summary>Sets every member on <paramref name="target"/>; a property setter that throws is reported and skipped.</summary>
    public static void ApplyAll(MemberAssignment[] assignments, object target, SceneObject[] nodes)
    {
        foreach (var assignment in assignments)
        {
            try
            {
                assignment.Member.Set(target, assignment.Value.Produce(nodes));
            }
            catch (TargetInvocationException error)
            {
                EngineConsole.Log($"{target.GetType().Name}.{assignment.Member.Name} could not be set: {error.InnerException?.Message}");
            }
        }
    }
}
