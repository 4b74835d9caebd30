namespace Game.Lockstep;

// Slot tables: offsets written by message code at a known place, read without moving the position.
public sealed partial class Deserializer
{
    /// <summary>
    /// Makes the value of slot <paramref name="idx"/> of the table at <paramref name="vTblOffset"/> the read position.
    /// Slots are 2 or 4 bytes wide; any other width means 1 byte. True when the slot is not 0.
    /// </summary>
    public bool SetSlotOffset(int vTblOffset, int slotSize, int idx)
    {
        var width = slotSize is 2 or 4 ? slotSize : 1;
        var at = Look(vTblOffset + (long)slotSize * idx, width);
        var value = (int)FastBitConverter.ReadLittleEndian(_data!, at, width);
        _position = value;
        return value != 0;
    }

    public ushort ReadSlotInt16(int offset, int idx) => FastBitConverter.ToUInt16(_data!, Look(offset + 2L * idx, 2));

    public uint ReadSlotInt32(int offset, int idx) => FastBitConverter.ToUInt32(_data!, Look(offset + 4L * idx, 4));
}
