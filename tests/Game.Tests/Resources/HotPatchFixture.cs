using Tests.Shared;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Game.Core;
using Game.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Resources;

/// <summary>A game install for the hot update: the fixture bundles built into a shipped folder, built-in
/// resources holding their "ABMD5" and "Version" (1.2.3) and the update settings, a patch of the "common"
/// bundle built by the same builder, and a routine host kept across loads. <see cref="Restart"/> starts
/// the game again on the same data folder.</summary>
internal sealed class HotPatchFixture : IDisposable
{
    public const string Version = "1.2.3";
    public const string Words = "Assets/Res/Common/Words.txt";
    public const string Coin = "Assets/Res/Prefabs/Coin.prefab";

    private static readonly string PatchSource = Path.Combine(AppContext.BaseDirectory, "Fixtures", "HotPatch");
    private readonly string _work = Directory.CreateTempSubdirectory("hot-patch-").FullName;

    public HotPatchFixture(string serverAddress, double timeoutSeconds = 10)
    {
        Shipped = Path.Combine(_work, "Shipped");
        BuiltIn = Path.Combine(_work, "BuiltIn");
        Directory.CreateDirectory(BuiltIn);
        File.Copy(Path.Combine(BuiltInResources.DefaultRoot, CipherSettings.AssetPath + ".json"), Path.Combine(BuiltIn, CipherSettings.AssetPath + ".json"));
        WriteSettings(serverAddress, timeoutSeconds);
        Host = Start(null);
        ShippedFiles = BundleBuilder.BundleBuild.Run(BundleFixture.Source, Shipped, BuiltIn, CipherSettings.Current.BundleKey, Version, "Fixture");
        var patchResources = Path.Combine(_work, "PatchResources");
        BundleBuilder.BundleBuild.Run(PatchSource, Path.Combine(_work, "Patch"), patchResources, CipherSettings.Current.BundleKey, Version, "Patch");
        PatchBytes = File.ReadAllBytes(Path.Combine(_work, "Patch", "common"));
        PatchDigest = RecordBinary.Read<ABMD5>(File.ReadAllBytes(Path.Combine(patchResources, "ABMD5.bytes"))).ABMD5List.Single(d => d.Name == "common");
        StartPatcher();
    }

    public HeadlessHost Host { get; private set; }
    public Component Controller { get; private set; } = null!;
    public string Shipped { get; }
    public string BuiltIn { get; }
    public IReadOnlyList<string> ShippedFiles { get; }
    public byte[] PatchBytes { get; }
    public ABMD5Base PatchDigest { get; }

    public string Origin => Path.Combine(Host.DataDirectory, "Origin");
    public string DownLoad => Path.Combine(Host.DataDirectory, "DownLoad");
    public HotPatchManager Patcher => HotPatchManager.Instance;

    public void WriteSettings(string serverAddress, double timeoutSeconds) =>
        File.WriteAllText(Path.Combine(BuiltIn, HotPatchSettings.AssetPath + ".json"), JsonConvert.SerializeObject(
            new HotPatchSettings { ServerAddress = serverAddress, DesktopPlatform = "StandaloneDesktop", RequestTimeoutSeconds = timeoutSeconds }));

    /// <summary>A new run of the game on the same persistent folder: every singleton starts afresh.</summary>
    public void Restart()
    {
        Host = Start(Host.DataDirectory);
        StartPatcher();
    }

    /// <summary>The text asset as the game loads it now: from "DownLoad" when the check delivered it, else "Origin".</summary>
    public string? LoadWords()
    {
        AssetBundleManager.Instance.LoadAssetBundleConfig();
        return ResourceManager.Instance.LoadResource<TextAsset>(Words)?.Text;
    }

    /// <summary>Runs frames while real time passes (the server answers from another thread), within a bound.</summary>
    public bool StepUntil(Func<bool> condition, double realSeconds = 10) => Host.StepUntilInRealTime(condition, realSeconds);

    /// <summary>Unpacks the shipped bundles as the first start does.</summary>
    public void Unpack()
    {
        var done = false;
        if (Patcher.ComputeUnPackFile())
            Patcher.StartUnackFile(() => done = true);
        else
            done = true;
        Host.StepUntil(() => done, maxFrames: 100);
    }

    /// <summary>Checks the version and, when files are listed, downloads them; answers the check's verdict.</summary>
    public bool? CheckAndDownload(Action? downloaded = null)
    {
        bool? verdict = null;
        var over = false;
        void End() => over = true;
        void EndWithNames(string _) => over = true;
        Patcher.ItemError += EndWithNames;
        Patcher.LoadOver += End;
        Patcher.ServerInfoError += End;
        Patcher.CheckVersion(hasFiles =>
        {
            verdict = hasFiles;
            if (hasFiles)
                Controller.StartRoutine(Patcher.StartDownLoadAB(() => downloaded?.Invoke()));
        });
        StepUntil(() => over || verdict == false);
        Patcher.ItemError -= EndWithNames;
        Patcher.LoadOver -= End;
        Patcher.ServerInfoError -= End;
        return verdict;
    }

    /// <summary>A version list for 1.2.3 whose newest patch set holds these files, in the documented layout.</summary>
    public static byte[] ServerList(params (string Name, string Url, string Platform, string MD5, float Size)[] files)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<ServerInfo>\n");
        xml.Append("  <GameVersion Version=\"1.0.0\">\n    <Patches Version=\"9\" Des=\"other version\" />\n  </GameVersion>\n");
        xml.Append($"  <GameVersion Version=\"{Version}\">\n    <Patches Version=\"1\" Des=\"first\" />\n    <Patches Version=\"2\" Des=\"newest\">\n");
        foreach (var f in files)
            xml.Append(CultureInfo.InvariantCulture,
                $"      <Files Name=\"{f.Name}\" Url=\"{f.Url}\" Platform=\"{f.Platform}\" MD5=\"{f.MD5}\" Size=\"{f.Size}\" />\n");
        xml.Append("    </Patches>\n  </GameVersion>\n</ServerInfo>\n");
        return Encoding.UTF8.GetBytes(xml.ToString());
    }

    public static string Digest(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public void Dispose()
    {
        DataPaths.Shipped = Path.Combine(AppContext.BaseDirectory, DataPaths.ShippedFolderName);
        Directory.Delete(_work, recursive: true);
    }

    private HeadlessHost Start(string? dataDirectory)
    {
        var host = new HeadlessHost(dataDirectory: dataDirectory);
        BuiltInResources.Root = BuiltIn;
        DataPaths.Shipped = Shipped;
        return host;
    }

    private void StartPatcher()
    {
        var controller = new GameObject("controller");
        controller.KeepAcrossLoads();
        Controller = controller.AddComponent<RoutineHost>();
        HotPatchManager.Instance.Init(Controller);
    }

    // Hosts the hot update's routines, as the start-up controller does.
    private sealed class RoutineHost : Component;
}
