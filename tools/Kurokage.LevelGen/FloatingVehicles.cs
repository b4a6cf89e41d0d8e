namespace Kurokage.LevelGen;

/// <summary>Places floating vehicles, their controller set up from a short list of field settings.</summary>
internal static class FloatingVehicles
{
    /// <summary>A vehicle of <paramref name="model"/>; each setting is a field of its controller.</summary>
    public static void Add(TiledMapWriter map, string name, string model, float x, float y, params (string Field, object Value)[] settings)
    {
        var properties = new (string Name, string Type, object Value)[settings.Length];
        for (var i = 0; i < settings.Length; i++)
        {
            var (field, value) = settings[i];
            var type = value switch
            {
                bool => "bool",
                float => "float",
                int => "object",
                _ => "string",
            };
            properties[i] = ("FloatingVehicleController." + field, type, value is float real ? real : value);
        }
        map.AddObject(name, "Vehicle/" + model, x, y, properties: properties);
    }
}
