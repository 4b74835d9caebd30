/*
 * Builds a material from JSON text through the constructor and property setters, so a key left out
 * keeps its default; text that does not parse surfaces as a FormatException naming the path.
 */
using Engine.Core;
using Newtonsoft.Json.Linq;

namespace Engine.Rendering;

// A material asset (".mat"): {"Shader": "Unlit", "Color": [r, g, b, a], "RenderQueue": 3000, "Floats": {"_Alpha": 1}}.
public sealed partial class Material
{
    public static Material Parse(string json, string path)
    {
        JObject node;
        try
        {
            node = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new FormatException($"Material '{path}' is not valid JSON: {e.Message}", e);
        }
        var material = new Material((string?)node["Shader"] ?? LitShader, Path.GetFileNameWithoutExtension(path), path);
        // Three numbers give alpha 1; an array of fewer is ignored and the colour stays white.
        if (node["Color"] is JArray c && c.Count >= 3)
            material.Color = new Color((float)c[0], (float)c[1], (float)c[2], c.Count > 3 ? (float)c[3] : 1f);
        // Without this key the queue stays -1 and alpha decides: colour [1, 1, 1, 0.5] then counts
        // as transparent.
        if (node["RenderQueue"] is JValue queue)
            material.RenderQueue = (int)queue;
        if (node["Floats"] is JObject floats)
            foreach (var (name, value) in floats)
                if (value is not null)
                    material.SetFloat(name, (float)value);
        return material;
    }
}
