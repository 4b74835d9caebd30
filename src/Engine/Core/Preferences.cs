/*
 * Keeps the settings in a dictionary that is filled from the JSON file on first access and answers
 * reads from memory after that. Setters and deletes change the dictionary first and then rewrite
 * the whole file from it through AtomicFile. A getter returns its fallback when the key is missing
 * or holds a value of another kind.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Core;

/// <summary>Small string, int and float values by key, kept in "preferences.json" in the persistent
/// folder. Every change is written at once through a temporary file, so a crash loses nothing.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, JValue>? _values;

    private static string FilePath => Path.Combine(DataPaths.Persistent, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// No conversion is tried: after SetInt("a", 5), GetString("a", "x") returns "x".
    /// </summary>
    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.Type == JTokenType.String ? (string)v! : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == JTokenType.Integer ? (int)v : fallback;

    /// <summary>
    /// Integers are accepted too, so a value stored with SetInt as 2 reads back as 2f; GetInt does
    /// not take floats in return.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && v.Type is JTokenType.Float or JTokenType.Integer ? (float)v : fallback;

    public static void SetString(string key, string value) => Set(key, new JValue(value));
    public static void SetInt(string key, int value) => Set(key, new JValue(value));
    public static void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public static void DeleteKey(string key)
    {
        // Removing an absent key leaves the file untouched.
        if (Values.Remove(key))
            Write();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Write();
    }

    private static Dictionary<string, JValue> Values => _values ??= Read();

    private static void Set(string key, JValue value)
    {
        Values[key] = value;
        Write();
    }

    private static Dictionary<string, JValue> Read()
    {
        var values = new Dictionary<string, JValue>();
        if (!File.Exists(FilePath))
            return values;
        try
        {
            var root = JObject.Parse(File.ReadAllText(FilePath));
            // Only plain values are taken; nested objects and arrays are skipped and so vanish
            // from the file at the next write.
            foreach (var (key, token) in root)
                if (token is JValue value)
                    values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // Moving the unreadable file away keeps the next write from replacing it; the caller
            // starts with an empty set.
            var aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); kept aside as '{aside}'.");
            File.Move(FilePath, aside, overwrite: true);
        }
        return values;
    }

    private static void Write()
    {
        var root = new JObject();
        foreach (var (key, value) in Values)
            root[key] = value;
        AtomicFile.WriteAllText(FilePath, root.ToString(Formatting.Indented));
    }

    /// <summary>
    /// Drops only the memory copy, so the next access reads the file again.
    /// </summary>
    internal static void Reset() => _values = null;
}
