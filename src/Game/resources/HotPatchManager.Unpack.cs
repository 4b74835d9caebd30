using System.Security.Cryptography;
using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

public sealed partial class HotPatchManager
{
    private readonly Dictionary<string, ABMD5Base> m_PackedMd5 = [];
    private readonly List<string> m_UnPackedList = [];
    private readonly List<string> _damaged = [];

    /// <summary>The text that names damaged shipped bundles, followed by their names.</summary>
    public const string DamagedInstallMessage = "the installed game files are damaged: ";

    public bool StartUnPack { get; private set; }

    /// <summary>Kilobytes listed for unpacking; every computation adds to it.</summary>
    public float UnPackSumSize { get; private set; }

    /// <summary>Kilobytes copied (or given up on); every copied file adds to it.</summary>
    public float AlreadyUnPackSize { get; private set; }

    public float GetUnpackProgress() => UnPackSumSize > 0 ? AlreadyUnPackSize / UnPackSumSize : 0;

    /// <summary>Shipped bundles that the last unpacking found missing or unlike their shipped digest;
    /// nothing of them was written into "Origin", and start-up cannot go on without them.</summary>
    public IReadOnlyList<string> DamagedBundles => _damaged;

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

    /// <summary>Copies the listed bundles from the shipped folder, one per frame, then calls back. Each
    /// copy is checked against the shipped digest first: a shipped bundle that is missing or damaged is
    /// not written, and is named in <see cref="DamagedBundles"/> and in one error line.</summary>
    public void StartUnackFile(Action? callBack)
    {
        StartUnPack = true;
        Host.StartRoutine(UnPackToPersistentDataPath(callBack));
    }

    private IEnumerator<Wait?> UnPackToPersistentDataPath(Action? callBack)
    {
        var shipped = DataPaths.Shipped;
        _damaged.Clear();
        foreach (var name in m_UnPackedList.ToArray())
        {
            try
            {
                var bytes = File.ReadAllBytes(Path.Combine(shipped, name));
                if (MD5Manager.FormatMD5(MD5.HashData(bytes)) == m_PackedMd5[name].MD5)
                    FileTool.CreateFile(m_UnPackPath + "/" + name, bytes);
                else
                    _damaged.Add(name);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                Log.Error("UnPack Error" + e.Message);
                _damaged.Add(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("UnPack Error" + e.Message);
            }
            AlreadyUnPackSize += m_PackedMd5[name].Size;
            yield return Wait.NextFrame;
        }
        if (_damaged.Count > 0)
            Log.Error(DamagedInstallMessage + string.Join(", ", _damaged));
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
