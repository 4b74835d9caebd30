/*
 * Holds the address and target path of one download and leaves the transfer to subclasses. The
 * constructor derives the file name and save path once from the address, and subclasses write to
 * that path and keep the started flag up to date.
 */
using Engine.Core;

namespace Game.Resources;

/// <summary>One file to fetch into a folder, saved under the last part of its address.</summary>
public abstract class DownLoadItem
{
    protected readonly string m_Url;
    protected readonly string m_SavePath;
    protected readonly string m_FileNameWithoutExt;
    protected readonly string m_FileExt;
    protected readonly string m_FileName;
    protected readonly string m_SaveFilePath;
    protected bool m_StartDownLoad;

    protected DownLoadItem(string url, string path)
    {
        m_Url = url;
        m_SavePath = path;
        var name = FileNameOf(url);
        m_FileNameWithoutExt = Path.GetFileNameWithoutExtension(name);
        m_FileExt = Path.GetExtension(name);
        m_FileName = m_FileNameWithoutExt + m_FileExt;
        m_SaveFilePath = m_SavePath + "/" + m_FileName;
    }

    public string Url => m_Url;
    public string SavePath => m_SavePath;
    public string FileNameWithoutExt => m_FileNameWithoutExt;
    public string FileExt => m_FileExt;
    public string FileName => m_FileName;
    public string SaveFilePath => m_SaveFilePath;
    public bool StartDownLoad => m_StartDownLoad;

    /// <summary>
    /// The base version waits one frame, fetches nothing and does not invoke the callback.
    /// </summary>
    public virtual IEnumerator<Wait?> DownLoad(Action? callBack)
    {
        yield return Wait.NextFrame;
    }

    /// <summary>0..1.</summary>
    public abstract float GetProcess();

    /// <summary>Bytes received so far.</summary>
    public abstract long GetCurLength();

    public abstract long GetLength();

    public abstract void Destory();

    /// <summary>The last part of the address's path, unescaped, without query or fragment.</summary>
    public static string FileNameOf(string url)
    {
        // An absolute address drops its query and fragment through AbsolutePath; anything else is
        // cut at the first ? or #. For example, "patch/ui%20main.ab?v=2" becomes
        // "patch/ui%20main.ab", and then "ui main.ab".
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url.Split('?', '#')[0];
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole text.
        // Unescaping comes last, so an escaped slash does not affect where the cut falls.
        return Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
    }
}
