using Newtonsoft.Json;

namespace Game.Lockstep;

// JSON of the lockstep messages with settings of its own: process-wide defaults set elsewhere must not
// change texts that other clients read. Defaults: no indentation, enumerations as numbers.
internal static class LockstepJson
{
    private static readonly JsonSerializer Plain = JsonSerializer.Create(new JsonSerializerSettings());

    private static readonly JsonSerializer PublicFields =
        JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = PublicFieldsContractResolver.Instance });

    public static string Write(object value) => Write(Plain, value);

    public static string WritePublicFields(object value) => Write(PublicFields, value);

    /// <summary>The object a text holds; none for a missing text or one that is not such an object.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            return Plain.Deserialize<T>(reader);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Write(JsonSerializer serializer, object value)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }
}
