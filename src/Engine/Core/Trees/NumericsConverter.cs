/*
 * Reads and writes the numeric types as flat JSON arrays with their components in a fixed order.
 * ReadJson loads the whole value, checks that it holds only numbers, and fills missing trailing
 * components with defaults before building the target type. WriteJson emits the full component
 * count, so its quaternions are read back as components and not as Euler angles.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>Vectors, quaternions and colours as JSON arrays: [x, y], [x, y, z], [x, y, z, w];
/// a quaternion of three numbers is Euler degrees; a colour is [r, g, b(, a)] or "#RRGGBB(AA)".</summary>
public sealed class NumericsConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4)
        || objectType == typeof(Quaternion) || objectType == typeof(Color);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (objectType == typeof(Color) && token.Type == JTokenType.String)
            return Color.TryParseHex((string)token!, out var hex) ? hex : throw new JsonSerializationException($"'{token}' is not a colour.");
        // An empty array passes this check and yields the defaults; JSON null does not and throws.
        if (token is not JArray array || array.Any(t => t.Type is not (JTokenType.Integer or JTokenType.Float)))
            throw new JsonSerializationException($"Expected an array of numbers for {objectType.Name}, found {token.Type}.");
        var v = array.Select(t => (float)t).ToArray();
        // Short arrays are filled up and extra numbers ignored: as a Vector3, [1, 2] gives (1, 2,
        // 0) and [1, 2, 3, 4] gives (1, 2, 3).
        float At(int i, float fallback = 0f) => i < v.Length ? v[i] : fallback;
        if (objectType == typeof(Vector2))
            return new Vector2(At(0), At(1));
        if (objectType == typeof(Vector3))
            return new Vector3(At(0), At(1), At(2));
        if (objectType == typeof(Vector4))
            return new Vector4(At(0), At(1), At(2), At(3));
        if (objectType == typeof(Color))
            return new Color(At(0), At(1), At(2), At(3, 1f));
        // Exactly three numbers mean degrees. Any other length is read as components with w
        // defaulting to 1, so [] gives identity and [0, 0, 0, 2] is normalised to it.
        return v.Length == 3 ? MathEx.Euler(v[0], v[1], v[2]) : Quaternion.Normalize(new Quaternion(At(0), At(1), At(2), At(3, 1f)));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        float[] numbers = value switch
        {
            Vector2 a => [a.X, a.Y],
            Vector3 a => [a.X, a.Y, a.Z],
            Vector4 a => [a.X, a.Y, a.Z, a.W],
            Quaternion q => [q.X, q.Y, q.Z, q.W],
            Color c => [c.R, c.G, c.B, c.A],
            _ => throw new JsonSerializationException($"Cannot write {value?.GetType().Name}."),
        };
        writer.WriteStartArray();
        // The "R" format keeps enough digits to parse back to the same float. A culture with
        // decimal commas would turn 0.5 into two array items.
        foreach (var n in numbers)
            writer.WriteRawValue(n.ToString("R", CultureInfo.InvariantCulture));
        writer.WriteEndArray();
    }
}
