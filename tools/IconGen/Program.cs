/*
 * Gathers sprite paths from the JSON of assets, prefabs and scenes into one set, then draws and
 * writes a PNG for each. The equipment table has to be complete before drawing starts, because a
 * path found in it selects the equipment recipe. Other paths are told apart by the first folder
 * below the sprite folder, and controls are tested ahead of the table. An exception ends the run
 * and leaves the icons already written in place.
 */
using System.Globalization;
using IconGen;
using Newtonsoft.Json.Linq;

// IconGen <content folder>: draws every icon that a configuration asset, a layout or a scene names under
// Assets/Res/Sprites, as a PNG at that path under Bundles.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconGen <content folder>");
    return 2;
}
const string SpriteFolder = "Assets/Res/Sprites/";
const int Size = 128;
var bundles = Path.Combine(Path.GetFullPath(args[0]), "Bundles");
var configs = Path.Combine(bundles, "Assets/Res/Data/AssetConfig");

// Equipment rows tell a piece's type, suit and quality by its icon's path.
var pieces = new Dictionary<string, (int Id, string Type, int Suit, string Quality)>();
// A set draws an icon named by several files only once. AddSpritePaths captures it, so it is
// declared before the first call.
var paths = new SortedSet<string>(StringComparer.Ordinal);
foreach (var file in Directory.GetFiles(configs, "*.asset").Order(StringComparer.Ordinal))
{
    var root = JToken.Parse(File.ReadAllText(file));
    AddSpritePaths(root);
    // A repeated iconPath keeps its last row, and a row without a quality counts as R.
    foreach (var row in root.SelectTokens("EquipmentConfig_DefaultConfigList[*]"))
        pieces[(string)row["iconPath"]!] = ((int)row["id"]!, (string)row["type"]!, (int)row["parentID"]!, (string?)row["quality"] ?? "R");
}
foreach (var file in Directory.GetFiles(Path.Combine(bundles, "Assets/Res/Prefabs"), "*.prefab", SearchOption.AllDirectories)
    .Concat(Directory.GetFiles(Path.Combine(Path.GetFullPath(args[0]), "Scenes"), "*.json")).Order(StringComparer.Ordinal))
    AddSpritePaths(JToken.Parse(File.ReadAllText(file)));

foreach (var path in paths)
{
    // The path is joined to the output folder below, so dot and empty segments are refused before
    // its file is written.
    if (path.Split('/').Any(p => p is ".." or "." or ""))
        throw new InvalidDataException($"Icon path '{path}' leaves the sprite folder.");
    var name = Path.GetFileNameWithoutExtension(path);
    // Assets/Res/Sprites/Goods/Coin.png gives "Goods"; a file directly in the sprite folder gives
    // its own file name, which matches no group.
    var group = path[SpriteFolder.Length..].Split('/')[0];
    // On-screen controls are drawn large, so their edges stay smooth.
    var canvas = new IconCanvas(group == "Controls" ? 2 * Size : Size);
    if (group == "Controls")
        Recipes.Control(canvas, name);
    else if (pieces.TryGetValue(path, out var piece))
        Recipes.Equipment(canvas, piece.Id, piece.Type, piece.Suit, piece.Quality);
    else if (group == "Goods")
        Recipes.Goods(canvas, name);
    else if (group == "Buff")
        Recipes.Buff(canvas, name);
    else
    {
        Recipes.Tile(canvas, new Engine.Core.Color(0.3f, 0.32f, 0.4f, 1));
        canvas.Fill(PixelFont.Text(Recipes.Initials(name), 0.5f, 0.5f, 0.05f), new Engine.Core.Color(1, 1, 1, 1));
    }
    var target = Path.Combine(bundles, path);
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, canvas.ToPng());
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"IconGen: {paths.Count} icons under {SpriteFolder}"));
return 0;

void AddSpritePaths(JToken root)
{
    // Looks at values of any depth; both tests are case-sensitive, so a name ending in ".PNG" is
    // passed over.
    foreach (var value in root.SelectTokens("$..*").OfType<JValue>())
        if (value.Value is string text && text.StartsWith(SpriteFolder, StringComparison.Ordinal) && text.EndsWith(".png", StringComparison.Ordinal))
            paths.Add(text);
}
