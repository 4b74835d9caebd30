using Engine.Core;
using Engine.Net;

namespace Game.Resources;

/// <summary>Fetches one bundle file of a patch set. The file is replaced only by a complete answer
/// with a success status; a failed request leaves what was there.</summary>
public sealed class DownLoadAssetBundle(string url, string path, double timeoutSeconds) : DownLoadItem(url, path)
{
    private WebRequest? m_WebRequest;

    public override IEnumerator<Wait?> DownLoad(Action? callBack)
    {
        m_WebRequest = WebClient.Current.Download(m_Url, m_SaveFilePath, timeoutSeconds: timeoutSeconds);
        m_StartDownLoad = true;
        yield return Wait.For(m_WebRequest);
        m_StartDownLoad = false;
        if (!m_WebRequest.IsSuccess)
        {
            Log.Error("DownLoad Error " + m_WebRequest.Error);
            yield break;
        }
        callBack?.Invoke();
    }

    public override float GetProcess() => m_WebRequest?.Progress ?? 0;

    public override long GetCurLength() => m_WebRequest?.BytesReceived ?? 0;

    // The total size is not known before the answer, and by rule this item reports 0 rather than a guess.
    public override long GetLength() => 0;

    public override void Destory() => m_WebRequest = null;
}
