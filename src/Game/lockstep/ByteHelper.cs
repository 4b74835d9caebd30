namespace Game.Lockstep;

// Argument-checked little-endian conversions for message code that reads arrays it did not write.
public static class ByteHelper
{
    public static void CopyBytes(short value, byte[] buffer, int index) => FastBitConverter.WriteLittleEndian(buffer, index, value);

    public static void CopyBytes(int value, byte[] buffer, int index) => FastBitConverter.WriteLittleEndian(buffer, index, value);

    public static short ToInt16(byte[] value, int startIndex) => (short)CheckedFromBytes(value, startIndex, 2);

    public static int ToInt32(byte[] value, int startIndex) => (int)CheckedFromBytes(value, startIndex, 4);

    /// <summary>Reads <paramref name="bytesToConvert"/> bytes little-endian after checking that they lie inside the array.</summary>
    public static long CheckedFromBytes(byte[]? buffer, int startIndex, int bytesToConvert)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (startIndex < 0 || startIndex > buffer.Length - bytesToConvert)
        {
            throw new ArgumentOutOfRangeException(nameof(startIndex), startIndex,
                $"{bytesToConvert} bytes from this index do not fit in an array of {buffer.Length}.");
        }
        return (long)FastBitConverter.ReadLittleEndian(buffer, startIndex, bytesToConvert);
    }
}
