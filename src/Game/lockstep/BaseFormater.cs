namespace Game.Lockstep;

/// <summary>
/// A lockstep message: a binary body through <see cref="Serializer"/> and <see cref="Deserializer"/>,
/// and a JSON text for logs. Subclasses override <see cref="Serialize"/> and <see cref="Deserialize"/> only.
/// </summary>
[SelfImplement]
public abstract class BaseFormater : ISerializable, ISerializablePacket
{
    public override string ToString() => LockstepJson.WritePublicFields(this);

    public virtual void Serialize(Serializer writer)
    {
    }

    public virtual void Deserialize(Deserializer reader)
    {
    }

    /// <summary>Exactly the written bytes of the body.</summary>
    public byte[] ToBytes()
    {
        var writer = new Serializer();
        Serialize(writer);
        return writer.CopyData();
    }

    public void FromBytes(byte[] bytes) => Deserialize(new Deserializer(bytes));

    /// <summary>Reads from <paramref name="offset"/> up to the index <paramref name="size"/> (an end index, not a length).</summary>
    public void FromBytes(byte[] bytes, int offset, int size) => Deserialize(new Deserializer(bytes, offset, size));

    public static T FromBytes<T>(byte[] bytes) where T : BaseFormater, new() => FromBytes<T>(bytes, 0, bytes.Length);

    public static T FromBytes<T>(byte[] bytes, int offset, int size) where T : BaseFormater, new()
    {
        var message = new T();
        message.FromBytes(bytes, offset, size);
        return message;
    }
}
