/*
 * Writes records to disk and reads them back, either from a plain file path or from a text asset.
 * The path-based methods open the file themselves, while the asset-based ones pass a reading
 * delegate to FromTextAsset, which loads the asset, runs the delegate and releases the asset. Both
 * XML reading routes end in ReadXml. Exceptions of the listed kinds are logged and become false or
 * null, so callers must check the result; ReadBinary catches nothing.
 */
using System.Xml;
using System.Xml.Serialization;
using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

/// <summary>Records to files or text assets and back: XML through the XML serialiser (no DTDs),
/// binary through <see cref="RecordBinary"/>'s explicit encoding.</summary>
public static class BinarySerializeOpt
{
    public static bool Xmlserialize(string path, object record)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
            // Declared after the stream, so disposed before it: the writer flushes its buffer
            // while the stream is still open.
            using var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = new System.Text.UTF8Encoding(false), Indent = true });
            new XmlSerializer(record.GetType()).Serialize(writer, record);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Error("此类无法转换成xml " + record.GetType() + "," + e);
            return false;
        }
    }

    public static object? XmlDeserialize(string path, Type type)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return ReadXml(stream, type);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException or XmlException)
        {
            Log.Error("此xml无法转成二进制: " + path + "," + e);
            return null;
        }
    }

    /// <summary>
    /// The cast with "as" yields null both for a failed read and for a result of another type.
    /// </summary>
    public static T? XmlDeserialize<T>(string path) where T : class => XmlDeserialize(path, typeof(T)) as T;

    public static bool BinarySerilize(string path, object record)
    {
        try
        {
            File.WriteAllBytes(path, RecordBinary.Write(record));
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("此类无法转换成二进制 " + record.GetType() + "," + e);
            return false;
        }
    }

    public static T? BinaryDeserilize<T>(string path) where T : class => FromTextAsset<T>(path, bytes => ReadBinary<T>(bytes));

    public static T? XmlDeserializeRun<T>(string path) where T : class =>
        FromTextAsset<T>(path, bytes => (T?)ReadXml(new MemoryStream(bytes), typeof(T)));

    /// <summary>Reads a record from the binary form; throws <see cref="InvalidDataException"/> on damaged bytes.</summary>
    public static T ReadBinary<T>(byte[] bytes) => RecordBinary.Read<T>(bytes);

    private static T? FromTextAsset<T>(string path, Func<byte[], T?> read) where T : class
    {
        // A failed load returns before the try block, so the release below runs only for an asset
        // that was obtained.
        var asset = ResourceManager.Instance.LoadResource<TextAsset>(path);
        if (asset is null)
        {
            Log.Error("cant load TextAsset: " + path);
            return null;
        }
        try
        {
            return read(asset.Bytes);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or XmlException)
        {
            Log.Error("load TextAsset exception: " + path + "," + e);
            return null;
        }
        finally
        {
            // Runs after success and after any exception, including kinds not caught above, so
            // each successful load is paired with one release.
            ResourceManager.Instance.ReleaseResouce(path, true);
        }
    }

    private static object? ReadXml(Stream stream, Type type)
    {
        // A document with a DTD makes the reader throw, which the serialiser passes on as
        // InvalidOperationException; both callers catch that.
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        return new XmlSerializer(type).Deserialize(reader);
    }
}
