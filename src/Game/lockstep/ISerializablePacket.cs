/*
 * Converts a whole object to a byte array and fills an existing object from one.
 */
namespace Game.Lockstep;

public interface ISerializablePacket
{
    byte[] ToBytes();

    void FromBytes(byte[] bytes);
}
