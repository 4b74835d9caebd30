/*
 * Pairs writing a body with reading it back; with no field names passed, both must follow one
 * order.
 */
namespace Game.Lockstep;

public interface ISerializable
{
    void Serialize(Serializer writer);

    void Deserialize(Deserializer reader);
}
