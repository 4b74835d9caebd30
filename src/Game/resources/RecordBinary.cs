using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Game.Resources;

/// <summary>An explicit binary form of plain records: public instance fields in declaration order;
/// numbers little-endian; texts, lists, arrays, dictionaries and nested records with a presence flag
/// and a count. Reading checks every count against the bytes left, so damaged input fails cleanly.</summary>
public static class RecordBinary
{
    private static readonly byte[] Magic = "CDRB"u8.ToArray();
    private const byte Version = 1;
    private const int MaxDepth = 64;

    public static byte[] Write(object record)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            WriteValue(writer, record, record.GetType(), 0);
        }
        return memory.ToArray();
    }

    public static T Read<T>(byte[] bytes) => (T)Read(bytes, typeof(T))!;

    public static object? Read(byte[] bytes, Type type)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (bytes.Length < Magic.Length + 1 || !reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadByte() != Version)
                throw new InvalidDataException("the bytes are not a record written by this program");
            var value = ReadValue(reader, type, 0);
            if (reader.BaseStream.Position != bytes.Length)
                throw new InvalidDataException("bytes are left over after the record");
            return value;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or InvalidCastException or OverflowException)
        {
            throw new InvalidDataException($"damaged record of {type.Name}: {e.Message}", e);
        }
    }

    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken);

    private static void WriteValue(BinaryWriter w, object? value, Type type, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException($"{type.Name} nests deeper than {MaxDepth} levels.");
        if (type.IsEnum)
        {
            w.Write(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            return;
        }
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: w.Write((bool)value!); return;
            case TypeCode.Byte: w.Write((byte)value!); return;
            case TypeCode.SByte: w.Write((sbyte)value!); return;
            case TypeCode.Int16: w.Write((short)value!); return;
            case TypeCode.UInt16: w.Write((ushort)value!); return;
            case TypeCode.Int32: w.Write((int)value!); return;
            case TypeCode.UInt32: w.Write((uint)value!); return;
            case TypeCode.Int64: w.Write((long)value!); return;
            case TypeCode.UInt64: w.Write((ulong)value!); return;
            case TypeCode.Single: w.Write((float)value!); return;
            case TypeCode.Double: w.Write((double)value!); return;
            case TypeCode.String:
                w.Write(value is not null);
                if (value is not null)
                    w.Write((string)value);
                return;
        }
        if (!type.IsValueType)
        {
            w.Write(value is not null);
            if (value is null)
                return;
        }
        if (ElementType(type) is { } element)
        {
            var list = (IList)value!;
            w.Write(list.Count);
            foreach (var item in list)
                WriteValue(w, item, element, depth + 1);
            return;
        }
        if (DictionaryTypes(type) is (Type key, Type item2))
        {
            var map = (IDictionary)value!;
            w.Write(map.Count);
            foreach (DictionaryEntry entry in map)
            {
                WriteValue(w, entry.Key, key, depth + 1);
                WriteValue(w, entry.Value, item2, depth + 1);
            }
            return;
        }
        foreach (var field in Fields(type))
            WriteValue(w, field.GetValue(value), field.FieldType, depth + 1);
    }

    private static object? ReadValue(BinaryReader r, Type type, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException($"{type.Name} nests deeper than {MaxDepth} levels.");
        if (type.IsEnum)
            return Enum.ToObject(type, r.ReadInt64());
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return r.ReadBoolean();
            case TypeCode.Byte: return r.ReadByte();
            case TypeCode.SByte: return r.ReadSByte();
            case TypeCode.Int16: return r.ReadInt16();
            case TypeCode.UInt16: return r.ReadUInt16();
            case TypeCode.Int32: return r.ReadInt32();
            case TypeCode.UInt32: return r.ReadUInt32();
            case TypeCode.Int64: return r.ReadInt64();
            case TypeCode.UInt64: return r.ReadUInt64();
            case TypeCode.Single: return r.ReadSingle();
            case TypeCode.Double: return r.ReadDouble();
            case TypeCode.String: return r.ReadBoolean() ? r.ReadString() : null;
        }
        if (!type.IsValueType && !r.ReadBoolean())
            return null;
        if (ElementType(type) is { } element)
        {
            var count = Count(r);
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), count)!;
            for (var i = 0; i < count; i++)
                items.Add(ReadValue(r, element, depth + 1));
            if (!type.IsArray)
                return items;
            var array = Array.CreateInstance(element, count);
            items.CopyTo(array, 0);
            return array;
        }
        if (DictionaryTypes(type) is (Type key, Type item2))
        {
            var count = Count(r);
            var map = (IDictionary)Activator.CreateInstance(type)!;
            for (var i = 0; i < count; i++)
                map[ReadValue(r, key, depth + 1)!] = ReadValue(r, item2, depth + 1);
            return map;
        }
        var record = Activator.CreateInstance(type)
            ?? throw new InvalidDataException($"{type.Name} cannot be made.");
        foreach (var field in Fields(type))
            field.SetValue(record, ReadValue(r, field.FieldType, depth + 1));
        return record;
    }

    private static int Count(BinaryReader r)
    {
        var count = r.ReadInt32();
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position)
            throw new InvalidDataException($"a count of {count} does not fit the bytes left");
        return count;
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static (Type Key, Type Value)? DictionaryTypes(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? (type.GetGenericArguments()[0], type.GetGenericArguments()[1])
            : null;
}
