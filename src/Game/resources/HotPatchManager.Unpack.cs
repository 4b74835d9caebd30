using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

public sealed partial class HotPatchManager
{
    private readonly Dictionary<string, ABMD5Base> m_PackedMd5 = [];
    private readonly List<string> m_UnPackedList = [];

    public bool StartUnPack { get; private set; }

    /// <summary>Kilobytes listed for unpacking; every computation adds to it.</summary>
    public float UnPackSumSize { get; private set; }

    /// <summary>Kilobytes copied (or given up on); every copied file adds to it.</summary>
    public float AlreadyUnPackSize { get; private set; }

    public float GetUnpackProgress() => UnPackSumSize > 0 ? AlreadyUnPackSize / UnPackSumSize : 0;

    /// <summary>Lists every shipped bundle whose unpacked copy is missing or differs from the shipped
    /// digest; true when there is any. Hashes every unpacked bundle.</summary>
    public bool ComputeUnPackFile()
    {
        Directory.CreateDirectory(m_UnPackPath);
        m_UnPackedList.Clear();
        foreach (var (name, shipped) in m_PackedMd5)
        {
            var path = m_UnPackPath + "/" + name;
            if (!File.Exists(path) || MD5Manager.Instance.BuildFileMd5(path) != shipped.MD5)
                m_UnPackedList.Add(name);
        }
        foreach (var name in m_UnPackedList)
            UnPackSumSize += m_PackedMd5[name].Size;
        return m_UnPackedList.Count > 0;
    }

    /// <summary>Copies the listed bundles from the shipped folder, one per frame, then calls back.
    /// A file that cannot be read is logged and skipped; the next start lists it again.</summary>
    public void StartUnackFile(Action? callBack)
    {
        StartUnPack = true;
        Host.StartRoutine(UnPackToPersistentDataPath(callBack));
    }

    private IEnumerator<Wait?> UnPackToPersistentDataPath(Action? callBack)
    {
        var shipped = DataPaths.Shipped;
        foreach (var name in m_UnPackedList.ToArray())
        {
            try
            {
                FileTool.CreateFile(m_UnPackPath + "/" + name, File.ReadAllBytes(Path.Combine(shipped, name)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("UnPack Error" + e.Message);
            }
            AlreadyUnPackSize += m_PackedMd5[name].Size;
            yield return Wait.NextFrame;
        }
        try
        {
            callBack?.Invoke();
        }
        finally
        {
            StartUnPack = false;
        }
    }

    private void ReadMD5()
    {
        m_PackedMd5.Clear();
        var asset = BuiltInResources.Load<TextAsset>("ABMD5");
        if (asset is null)
        {
            Log.Error("未读取到本地MD5");
            return;
        }
        ABMD5 list;
        try
        {
            list = BinarySerializeOpt.ReadBinary<ABMD5>(asset.Bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error("未读取到本地MD5 " + e.Message);
            return;
        }
        foreach (var item in list.ABMD5List)
            m_PackedMd5[item.Name] = item;
    }
}
