using Tests.Shared;
using System.Globalization;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Engine.Net;
using Engine.UI;
using Game.Core;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Resources;

/// <summary>The game started through its hot-update entry, headless, on a fresh data folder: the game's
/// own scenes (the first one with its <see cref="Launcher"/> enabled), bundles and built-in resources,
/// the update settings pointing at <paramref name="serverAddress"/>, and a patch of the script bundle
/// built from the game's content with one marker line added.</summary>
internal sealed class HotPatchEntryStage : IDisposable
{
    public const string PatchedBundle = "luacode";
    public const string Marker = "Lua_UIAlertPanel.patchMarker = 'patched'";

    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _work = Directory.CreateTempSubdirectory("hot-entry-").FullName;

    public HotPatchEntryStage(string serverAddress)
    {
        Data = Path.Combine(_work, "data");
        var builtIn = Path.Combine(_work, "BuiltIn");
        CopyFolder(BuiltInResources.DefaultRoot, builtIn);
        File.WriteAllText(Path.Combine(builtIn, HotPatchSettings.AssetPath + ".json"), JsonConvert.SerializeObject(
            new HotPatchSettings { ServerAddress = serverAddress, DesktopPlatform = "StandaloneDesktop", RequestTimeoutSeconds = 10 }));
        Host = new HeadlessHost(new EntryScenes(), dataDirectory: Data);
        BuiltInResources.Root = builtIn;
        Log = new LogRecorder();
        Version = File.ReadAllText(Path.Combine(builtIn, "Version.txt")).Split(';')[0].Split('|')[1];
        (PatchBytes, PatchSize) = BuildPatch();
        Reachability.Provider = () => Network;
    }

    public HeadlessHost Host { get; }
    public LogRecorder Log { get; }
    public string Data { get; }
    public string Version { get; }
    public byte[] PatchBytes { get; }
    public float PatchSize { get; }
    public string PatchMD5 => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(PatchBytes));
    public NetworkReachability Network { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Start() => SceneManager.LoadScene("Launcher");

    public UITipsPanel? OpenTips =>
        UIManager.Instance.TryGetPanel<UITipsPanel>(out var tips) ? tips : null;

    /// <summary>The panel object, open or closed.</summary>
    public UIHotFixPanel HotFixPanel => SceneManager.FindComponent<UIHotFixPanel>(includeInactive: true)
        ?? throw new InvalidOperationException("The hot-update panel was never opened.");

    public string[] Events() => File.Exists(Path.Combine(Data, AnalyticsLog.FileName))
        ? [.. File.ReadAllLines(Path.Combine(Data, AnalyticsLog.FileName)).Select(l => (string)JObject.Parse(l)["event"]!)]
        : [];

    /// <summary>Runs frames while real time passes (the server answers from another thread), within a bound.</summary>
    public bool StepUntil(Func<bool> condition, Action? eachFrame = null, double realSeconds = 20) =>
        Host.StepUntilInRealTime(condition, realSeconds, eachFrame);

    /// <summary>The question shown now, answered with its confirm or cancel button.</summary>
    public string Answer(bool confirm)
    {
        var tips = OpenTips ?? throw new InvalidOperationException("No question is open.");
        var text = tips.tmp_Tips!.Text;
        var button = confirm ? tips.btn_Confirm! : tips.btn_Cancle!;
        button.OnClick.Invoke(button);
        return text;
    }

    /// <summary>A version list for this build's version whose newest patch set holds these files.</summary>
    public string ServerList(params (string Name, string Url, string MD5, float Size)[] files)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ServerInfo>\n");
        xml.Append(CultureInfo.InvariantCulture, $"  <GameVersion Version=\"{Version}\">\n    <Patches Version=\"1\" Des=\"entry\">\n");
        foreach (var f in files)
            xml.Append(CultureInfo.InvariantCulture,
                $"      <Files Name=\"{f.Name}\" Url=\"{f.Url}\" Platform=\"Android;IOS;StandaloneDesktop\" MD5=\"{f.MD5}\" Size=\"{f.Size}\" />\n");
        xml.Append("    </Patches>\n  </GameVersion>\n</ServerInfo>\n");
        return xml.ToString();
    }

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(_work, recursive: true);
    }

    // The game's bundle content with the marker appended to one script, packed as the build packs it.
    private (byte[] Bytes, float Size) BuildPatch()
    {
        var source = Path.Combine(_work, "PatchSource");
        CopyFolder(ContentBundles(), source);
        File.AppendAllText(Path.Combine(source, "Assets/Res/LuaCode/UIAlertPanel.lua.txt"), "\n" + Marker + "\n");
        var resources = Path.Combine(_work, "PatchResources");
        BundleBuilder.BundleBuild.Run(source, Path.Combine(_work, "Patch"), resources, CipherSettings.Current.BundleKey, Version, "Patch");
        var digest = RecordBinary.Read<ABMD5>(File.ReadAllBytes(Path.Combine(resources, "ABMD5.bytes"))).ABMD5List.Single(d => d.Name == PatchedBundle);
        return (File.ReadAllBytes(Path.Combine(_work, "Patch", PatchedBundle)), digest.Size);
    }

    private static string ContentBundles()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var bundles = Path.Combine(dir.FullName, "content", "Bundles");
            if (File.Exists(Path.Combine(bundles, BundleBuilder.BundleBuild.LayoutFile)))
                return bundles;
        }
        throw new DirectoryNotFoundException("content/Bundles was not found above the test's folder.");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    // The game's scenes; the first scene as a hot-update build ships it, with its entry enabled.
    private sealed class EntryScenes : ISceneSource
    {
        private readonly FolderSceneSource _folder = new(Scenes);

        public bool TryRead(string sceneName, out string json)
        {
            if (!_folder.TryRead(sceneName, out json))
                return false;
            if (sceneName == FirstScene)
            {
                var scene = JObject.Parse(json);
                var entry = scene.SelectTokens("$..components[?(@.type == 'Launcher')]").Single();
                entry["enabled"] = true;
                json = scene.ToString();
            }
            return true;
        }

        private const string FirstScene = "Launcher";
    }
}
