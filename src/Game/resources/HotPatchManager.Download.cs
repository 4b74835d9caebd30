using System.Globalization;
using Engine.Core;

namespace Game.Resources;

public sealed partial class HotPatchManager
{
    private readonly List<Patch> m_AlreadyDownLoadList = [];
    private DownLoadAssetBundle? m_CurDownLoad;
    private int m_TryDownLoadCount;

    /// <summary>True from the start of a download pass until its files verify or the retries give up.</summary>
    public bool StartDownLoad { get; private set; }

    public float GetProgress() => LoadSumSize > 0 ? GetLoadSize() / LoadSumSize : 0;

    /// <summary>Kilobytes done in the current pass, counting the file under way by its progress.</summary>
    public float GetLoadSize()
    {
        var done = m_AlreadyDownLoadList.Sum(p => p.Size);
        if (m_CurDownLoad is not null && m_DownLoadDict.TryGetValue(m_CurDownLoad.FileName, out var current) && !m_AlreadyDownLoadList.Contains(current))
            done += m_CurDownLoad.GetProcess() * current.Size;
        return done;
    }

    /// <summary>Downloads the files one at a time (all listed ones when <paramref name="allPatch"/> is
    /// null), then verifies them; damaged ones are fetched again by a new pass on the host.</summary>
    public IEnumerator<Wait?> StartDownLoadAB(Action? callBack, List<Patch>? allPatch = null)
    {
        m_AlreadyDownLoadList.Clear();
        StartDownLoad = true;
        Directory.CreateDirectory(m_DownLoadPath);
        var timeout = HotPatchSettings.Current.RequestTimeoutSeconds;
        var downloads = (allPatch ?? m_DownLoadList).Select(p => new DownLoadAssetBundle(p.Url, m_DownLoadPath, timeout)).ToList();
        foreach (var download in downloads)
        {
            m_CurDownLoad = download;
            yield return Wait.For(download.DownLoad(null));
            if (m_DownLoadDict.TryGetValue(download.FileName, out var patch))
                m_AlreadyDownLoadList.Add(patch);
            download.Destory();
        }
        VerifyMD5(downloads, callBack);
    }

    private void VerifyMD5(List<DownLoadAssetBundle> downloads, Action? callBack)
    {
        var damaged = new List<Patch>();
        foreach (var download in downloads)
        {
            if (!m_DownLoadMD5Dict.TryGetValue(download.FileName, out var md5))
                continue;
            if (MD5Manager.Instance.BuildFileMd5(download.SaveFilePath) != md5)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "此文件{0}MD5校验失败，即将重新下载", download.FileName));
                damaged.Add(m_DownLoadDict[download.FileName]);
            }
        }

        if (damaged.Count == 0)
        {
            m_DownLoadMD5Dict.Clear();
            StartDownLoad = false;
            callBack?.Invoke();
            LoadOver?.Invoke();
            return;
        }

        // Only the damaged files stay listed as awaiting verification, so none of them is read.
        m_DownLoadMD5Dict = damaged.ToDictionary(p => p.Name, p => p.MD5);
        if (m_TryDownLoadCount >= DOWNLOADCOUNT)
        {
            StartDownLoad = false;
            foreach (var patch in damaged)
                DeleteDamaged(m_DownLoadPath + "/" + patch.Name);
            var names = string.Concat(damaged.Select(p => p.Name + ";"));
            Log.Error("资源重复下载4次MD5校验失败，请检查资源 " + names);
            ItemError?.Invoke(names);
            return;
        }
        m_TryDownLoadCount++;
        Host.StartRoutine(StartDownLoadAB(callBack, damaged));
    }

    private static void DeleteDamaged(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still listed as unverified, so the bundle loader never reads it.
            Log.Warning("Damaged download could not be deleted: " + path + ", " + e.Message);
        }
    }
}
