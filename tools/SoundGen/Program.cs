/*
 * Renders each sound and music id to a WAV file, collecting one JSON item per clip, then writes
 * the template that holds those items. The enums drive both loops, so a new id needs only a
 * recipe; without one the recipe throws and the template is not written. Write appends to the
 * shared items array, so both loops have to finish before the template is saved.
 */
using System.Globalization;
using Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SoundGen;

// SoundGen <content folder>: writes the clip of every sound and music id under
// Bundles/Assets/Res/Sound and the audio container template that maps each id to its clip.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundGen <content folder>");
    return 2;
}
var bundles = Path.Combine(Path.GetFullPath(args[0]), "Bundles");
var items = new JArray();

// The id serves as file name and as item key, so renaming an enum member changes both and leaves
// the old clip on disk.
void Write(string id, string category, bool loop, float[] samples)
{
    var assetPath = $"Assets/Res/Sound/{category}/{id}.wav";
    var file = Path.Combine(bundles, assetPath);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, Wav.Encode(samples, Synth.Rate));
    // Length is in seconds: 32000 samples at 16000 Hz give 2.
    var length = Math.Round((double)samples.Length / Synth.Rate, 4);
    items.Add(new JObject
    {
        ["Id"] = id,
        ["Category"] = category,
        ["Volume"] = 1,
        ["Loop"] = loop,
        ["Clips"] = new JArray(new JObject { ["Path"] = assetPath, ["Length"] = length }),
    });
}

foreach (var name in Enum.GetValues<SoundName>())
    Write(name.ToString(), AudioManager.SoundCategory, false, Recipes.Sound(name));
// Music loops and sounds do not; the category also names the clip's folder.
foreach (var name in Enum.GetValues<MusicName>())
    Write(name.ToString(), AudioManager.MusicCategory, true, Recipes.Music(name));

// The category names here are the same constants the items carry, so the two stay matched.
var template = new JObject
{
    ["name"] = AudioManager.ContainerName,
    ["components"] = new JArray(
        new JObject
        {
            ["type"] = "Engine.Audio.Toolkit.AudioToolkit",
            ["fields"] = new JObject
            {
                ["Categories"] = new JArray(
                    new JObject { ["Name"] = AudioManager.MusicCategory, ["Volume"] = 1 },
                    new JObject { ["Name"] = AudioManager.SoundCategory, ["Volume"] = 1 }),
                ["Items"] = items,
            },
        },
        new JObject { ["type"] = "Game.Core.AudioManager" }),
};
var prefab = Path.Combine(bundles, AudioManager.ContainerPath);
Directory.CreateDirectory(Path.GetDirectoryName(prefab)!);
File.WriteAllText(prefab, template.ToString(Formatting.Indented) + "\n");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SoundGen: {items.Count} clips and {AudioManager.ContainerPath}"));
return 0;
