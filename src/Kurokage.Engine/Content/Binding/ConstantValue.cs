namespace Kurokage.Engine.Content.Binding;

/// <summary>A value every instance shares: numbers, strings, vectors, colours, sprites, clips, templates, materials.</summary>
internal sealed class ConstantValue : ValueSource
{
    public static readonly ConstantValue Null = new(null);

    public ConstantValue(object? value) => Value = value;

    public object? Value { get; }

    public override object? Produce(SceneObject[] nodes) => Value;
}
