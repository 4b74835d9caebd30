using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>Copies the shipped bundles into the unpack folder "Origin" when a copy is missing or
/// damaged, and brings them up to date from the update server: the newest patch set of this
/// version is downloaded into "DownLoad", each file checked by MD5 and fetched again up to
/// <see cref="DOWNLOADCOUNT"/> more times. The bundle loader reads a bundle from "DownLoad" only
/// when the current check delivered and verified it.</summary>
public sealed partial class HotPatchManager : Singleton<HotPatchManager>
{
    /// <summary>Re-download passes allowed after the first.</summary>
    public const int DOWNLOADCOUNT = 4;

    private readonly string m_UnPackPath = DataPaths.Persistent + "/Origin";
    private readonly string m_DownLoadPath = DataPaths.Persistent + "/DownLoad";
    private readonly string m_ServerXmlPath = DataPaths.Persistent + "/ServerInfo.xml";
    private readonly string m_LocalXmlPath = DataPaths.Persistent + "/LocalInfo.xml";

    private Component? m_Mono;

    /// <summary>The server's version list could not be fetched or read.</summary>
    public event Action? ServerInfoError;

    /// <summary>Files still damaged after the retries: each name followed by ";".</summary>
    public event Action<string>? ItemError;

    /// <summary>Every file of a download pass arrived and matched its digest.</summary>
    public event Action? LoadOver;

    public void Init(Component host)
    {
        m_Mono = host;
        ReadMD5();
    }

    /// <summary>The bundle's path in the download folder when the last version check listed it and
    /// its file there is present and not awaiting (or failed) verification; else "".</summary>
    public string ComputeABPath(string name)
    {
        if (!m_HotFixDict.ContainsKey(name) || m_DownLoadMD5Dict.ContainsKey(name))
            return "";
        var path = m_DownLoadPath + "/" + name;
        return File.Exists(path) ? path : "";
    }

    private Component Host => m_Mono is { IsAlive: true } host
        ? host
        : throw new InvalidOperationException("HotPatchManager has no live routine host; call Init with the start-up controller first.");
}
