namespace Game.Lockstep;

/// <summary>The random seed a room member proposes; carried as JSON inside a <see cref="NetSync_Msg"/>.</summary>
public sealed class ReadySync_Msg
{
    public int randomSeed;
}
