/*
 * Resolves the method names in a state's events to delegates, so that firing an event needs no
 * reflection. Animator calls Bind on the first tick of a state and keeps the array until its
 * states are reindexed; components added after that are not seen. Bind tries each event on each
 * component, and BindOne picks the overload and parses the argument once.
 */
using System.Globalization;
using System.Reflection;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Animation;

/// <summary>Turns a state's events into ready calls on the components of one object, once, by reflection.</summary>
internal static class AnimationEventBinder
{
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types in BindOne: private methods of a base
    /// class are returned only when that class itself is asked.
    /// </summary>
    private const BindingFlags Methods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The result keeps the order of events, then of components, and Animator fires calls sharing a
    /// frame in that order.
    /// </summary>
    public static BoundAnimationEvent[] Bind(AnimatorState state, SceneObject owner)
    {
        // Most states have no events, and a state is often first played mid-level (a death, a rare attack).
        if (state.events.Count == 0)
        {
            return [];
        }
        var bound = new List<BoundAnimationEvent>();
        foreach (var animationEvent in state.events)
        {
            if (string.IsNullOrEmpty(animationEvent.method))
            {
                continue;
            }
            var received = false;
            foreach (var component in owner.Components)
            {
                var call = BindOne(component, animationEvent);
                if (call is not null)
                {
                    // No break here: one event reaches every component that has a matching method.
                    bound.Add(new BoundAnimationEvent(animationEvent.frame, component, call));
                    received = true;
                }
            }
            if (!received)
            {
                EngineConsole.Log($"Animation event '{animationEvent.method}' of state '{state.name}' on '{owner.Name}' has no receiver");
            }
        }
        return [.. bound];
    }

    private static Action? BindOne(Component target, AnimatorEvent animationEvent)
    {
        MethodInfo? bare = null;
        MethodInfo? withArgument = null;
        // Goes from the most derived type upwards, and ??= keeps the first match, so a derived
        // method wins over a base one of the same shape.
        for (var type = target.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Methods))
            {
                // The Action delegates made below need a void return and no open type parameters.
                if (method.Name != animationEvent.method || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    bare ??= method;
                }
                else if (parameters.Length == 1 && IsArgumentType(parameters[0].ParameterType))
                {
                    withArgument ??= method;
                }
            }
        }
        // The argument decides between overloads, with the other shape as fallback: "3" prefers
        // Hit(int) over Hit(), while an empty argument prefers Hit().
        var chosen = string.IsNullOrEmpty(animationEvent.argument) ? bare ?? withArgument : withArgument ?? bare;
        if (chosen is null)
        {
            return null;
        }
        if (chosen.GetParameters().Length == 0)
        {
            return chosen.CreateDelegate<Action>(target);
        }
        var text = animationEvent.argument ?? "";
        var parameterType = chosen.GetParameters()[0].ParameterType;
        if (parameterType == typeof(string))
        {
            var call = chosen.CreateDelegate<Action<string>>(target);
            return () => call(text);
        }
        if (parameterType == typeof(float))
        {
            var call = chosen.CreateDelegate<Action<float>>(target);
            // Invariant culture reads "1.5" alike on every machine; text that does not parse gives
            // 0.
            var value = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
            return () => call(value);
        }
        // Only int is left, since IsArgumentType admits three types; a type added there needs its
        // own branch here.
        var callInt = chosen.CreateDelegate<Action<int>>(target);
        var number = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsedInt) ? parsedInt : 0;
        return () => callInt(number);
    }

    private static bool IsArgumentType(Type type) => type == typeof(string) || type == typeof(float) || type == typeof(int);
}
