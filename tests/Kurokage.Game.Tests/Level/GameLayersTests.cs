/*
 * Reflects over the public constants of GameLayers and fails when two of them carry the same
 * number, naming both.
 */
using System.Reflection;
using Kurokage.Game.Level;

namespace Kurokage.Game.Tests.Level;

public class GameLayersTests
{
    [Fact]
    public void Every_named_layer_has_a_number_of_its_own()
    {
        var layers = new Dictionary<int, string>();
        foreach (var field in typeof(GameLayers).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // GetRawConstantValue works on constants but throws for ordinary static fields; names
            // ending in Mask stay out of the comparison.
            if (field.IsLiteral && !field.Name.EndsWith("Mask", StringComparison.Ordinal))
            {
                var layer = (int)field.GetRawConstantValue()!;
                Assert.True(layers.TryAdd(layer, field.Name), $"{field.Name} shares layer {layer} with {layers.GetValueOrDefault(layer)}");
            }
        }
    }
}
