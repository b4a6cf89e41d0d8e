using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Kurokage.Game.Saving;

/// <summary>How saved values read in the dump: enumerations as their name and value, reals as JSON allows them.</summary>
internal static class SaveJson
{
    public static void WriteEnum<TEnum>(Utf8JsonWriter json, TEnum value) where TEnum : struct, Enum
    {
        json.WriteStartObject();
        json.WriteString("name", value.ToString());
        json.WriteNumber("value", Unsafe.BitCast<TEnum, int>(value));
        json.WriteEndObject();
    }

    /// <summary>JSON has no infinities or not-a-number; those are written as their names, in a string.</summary>
    public static void WriteSingle(Utf8JsonWriter json, string name, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(name, value);
        }
        else
        {
            json.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
