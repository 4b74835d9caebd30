using Engine.Assets;
using Engine.Core;
using Engine.Net;

namespace Game.Resources;

public sealed partial class HotPatchManager
{
    private const string WindowsPlatform = "StandaloneWindows64";
    private const string AndroidPlatform = "Android";
    private const string IOSPlatform = "IOS";

    private string m_CurVersion = "";
    internal string m_CurPackName = "";
    private ServerInfo? m_ServerInfo;
    private ServerInfo? m_LocalInfo;
    private VersionInfo? m_GameVersion;
    private Patches? m_CurPatches;

    private readonly Dictionary<string, Patch> m_HotFixDict = [];
    private readonly List<Patch> m_DownLoadList = [];
    private readonly Dictionary<string, Patch> m_DownLoadDict = [];
    private Dictionary<string, string> m_DownLoadMD5Dict = [];

    public string CurVersion => m_CurVersion;

    public int LoadFileCount { get; private set; }

    /// <summary>Kilobytes to download.</summary>
    public float LoadSumSize { get; private set; }

    /// <summary>Fetches the server's version list and lists the files of this version's newest patch
    /// set that this platform needs and the download folder lacks; then calls back with whether
    /// any are to be downloaded. An unusable list raises <see cref="ServerInfoError"/> instead.</summary>
    public void CheckVersion(Action<bool>? hotCallBack) => Host.StartRoutine(CheckVersionRoutine(hotCallBack));

    private IEnumerator<Wait?> CheckVersionRoutine(Action<bool>? hotCallBack)
    {
        // Nothing of an earlier check may decide this one.
        m_TryDownLoadCount = 0;
        m_HotFixDict.Clear();
        m_ServerInfo = null;
        m_GameVersion = null;
        m_CurPatches = null;
        ClearDownLoadTables();
        LoadFileCount = 0;
        LoadSumSize = 0;
        ReadVersion();

        var settings = HotPatchSettings.Current;
        var request = WebClient.Current.Get(settings.ServerAddress.TrimEnd('/') + "/ServerInfo.xml", timeoutSeconds: settings.RequestTimeoutSeconds);
        yield return Wait.For(request);
        if (!request.IsSuccess)
            Log.Error("Download Error" + request.Error);
        else
        {
            FileTool.CreateFile(m_ServerXmlPath, request.Body);
            if (File.Exists(m_ServerXmlPath))
                m_ServerInfo = BinarySerializeOpt.XmlDeserialize<ServerInfo>(m_ServerXmlPath);
            else
                Log.Error("热更配置读取错误");
        }

        if (m_ServerInfo is null)
        {
            ServerInfoError?.Invoke();
            yield break;
        }
        m_GameVersion = m_ServerInfo.GameVersion.FirstOrDefault(v => v.Version == m_CurVersion);
        var files = Newest(m_GameVersion)?.Files.Where(IsSafePatch).ToList() ?? [];
        GetHotAB(files);
        var localIsOld = CheckLoaclAndServerPatch();
        ComputeDownLoad(files);
        if (localIsOld && File.Exists(m_ServerXmlPath))
        {
            if (File.Exists(m_LocalXmlPath))
                File.Delete(m_LocalXmlPath);
            File.Move(m_ServerXmlPath, m_LocalXmlPath);
        }
        LoadFileCount = m_DownLoadList.Count;
        LoadSumSize = m_DownLoadList.Sum(p => p.Size);
        hotCallBack?.Invoke(LoadFileCount > 0);
    }

    private void ReadVersion()
    {
        var asset = BuiltInResources.Load<TextAsset>("Version");
        if (asset is null)
        {
            Log.Error("未读到本地版本");
            return;
        }
        var fields = asset.Text.Split('\n')[0].TrimEnd('\r').Split(';');
        m_CurVersion = ValueOf(fields[0]);
        m_CurPackName = fields.Length > 1 ? ValueOf(fields[1]) : "";
    }

    // "label|value"; a field without a label is its own value.
    private static string ValueOf(string field) => field[(field.IndexOf('|') + 1)..];

    private static Patches? Newest(VersionInfo? version) => version is { Patches.Count: > 0 } ? version.Patches[^1] : null;

    private void GetHotAB(List<Patch> files)
    {
        foreach (var patch in files)
            m_HotFixDict.TryAdd(patch.Name, patch);
    }

    /// <summary>True when there is no kept list yet, or the kept and the fetched lists' newest patch
    /// sets of this version differ in number.</summary>
    private bool CheckLoaclAndServerPatch()
    {
        if (!File.Exists(m_LocalXmlPath))
            return true;
        m_LocalInfo = BinarySerializeOpt.XmlDeserialize<ServerInfo>(m_LocalXmlPath);
        if (m_LocalInfo is null)
            return false;
        var local = Newest(m_LocalInfo.GameVersion.FirstOrDefault(v => v.Version == m_CurVersion));
        var server = Newest(m_GameVersion);
        return local is not null && server is not null && local.Version != server.Version;
    }

    /// <summary>The files of the newest patch set (already checked to be safe) that this platform
    /// needs and the download folder lacks; of two with one name the first is kept.</summary>
    private void ComputeDownLoad(List<Patch> files)
    {
        ClearDownLoadTables();
        m_CurPatches = Newest(m_GameVersion);
        var tokens = PlatformTokens();
        foreach (var patch in files)
        {
            if (!tokens.Any(patch.Platform.Contains) || m_DownLoadDict.ContainsKey(patch.Name))
                continue;
            var path = m_DownLoadPath + "/" + patch.Name;
            if (File.Exists(path) && MD5Manager.Instance.BuildFileMd5(path) == patch.MD5)
                continue;
            m_DownLoadList.Add(patch);
            m_DownLoadDict[patch.Name] = patch;
            m_DownLoadMD5Dict[patch.Name] = patch.MD5;
        }
    }

    private void ClearDownLoadTables()
    {
        m_DownLoadList.Clear();
        m_DownLoadDict.Clear();
        m_DownLoadMD5Dict = [];
    }

    /// <summary>The tokens of the server files meant for the running build.</summary>
    private static string[] PlatformTokens() => [.. BuildPlatformTokens().Where(t => t.Length > 0)];

    private static string[] BuildPlatformTokens() => Application.Platform switch
    {
        AndroidPlatform => [AndroidPlatform],
        IOSPlatform => [IOSPlatform],
        Application.DesktopPlatform when OperatingSystem.IsWindows() => [WindowsPlatform, HotPatchSettings.Current.DesktopPlatform],
        Application.DesktopPlatform => [HotPatchSettings.Current.DesktopPlatform],
        _ => [],
    };

    /// <summary>A server file is taken only when its name is a plain file name that stays inside the
    /// download folder and is the name its address saves it under.</summary>
    private bool IsSafePatch(Patch patch)
    {
        var name = patch.Name;
        var plain = name.Length > 0 && name is not ("." or "..")
            && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            && Path.GetDirectoryName(Path.GetFullPath(Path.Combine(m_DownLoadPath, name))) == Path.GetFullPath(m_DownLoadPath);
        if (plain && DownLoadItem.FileNameOf(patch.Url) == name)
            return true;
        Log.Error($"Patch file '{name}' ({patch.Url}) is refused: its name must be a plain file name, the last part of its address.");
        return false;
    }
}
