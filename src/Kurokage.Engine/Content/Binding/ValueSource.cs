namespace Kurokage.Engine.Content.Binding;

/// <summary>
/// A compiled field value. Immutable values are shared constants; lists, plain objects and references into the
/// instance being built are made fresh for each instance.
/// </summary>
internal abstract class ValueSource
{
    public abstract object? Produce(SceneObject[] nodes);
}
