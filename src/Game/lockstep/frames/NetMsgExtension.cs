namespace Game.Lockstep.Frames;

public static class NetMsgExtension
{
    /// <summary>A new message of that type that has read its body from the reader.</summary>
    public static T Parse<T>(Deserializer reader) where T : BaseFormater, new()
    {
        var message = new T();
        message.Deserialize(reader);
        return message;
    }
}
