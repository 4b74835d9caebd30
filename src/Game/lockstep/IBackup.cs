namespace Game.Lockstep;

/// <summary>A snapshot body: <see cref="ReadBackup"/> reads exactly what <see cref="WriteBackup"/> wrote, into a fresh object that needs no other set-up.</summary>
public interface IBackup
{
    void WriteBackup(Serializer writer);

    void ReadBackup(Deserializer reader);
}
