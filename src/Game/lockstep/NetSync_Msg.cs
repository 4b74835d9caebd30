namespace Game.Lockstep;

/// <summary>
/// A room message between members: the kind of message and the inner message's own JSON text,
/// written as an escaped JSON string. Texts come from other clients, so reading never throws.
/// </summary>
public sealed class NetSync_Msg
{
    public SyncMsg SyncMsg;
    public string? msgJson;

    /// <summary>The room message text proposing <paramref name="randomSeed"/>.</summary>
    public static string ReadySyncText(int randomSeed)
    {
        var inner = new ReadySync_Msg { randomSeed = randomSeed };
        var outer = new NetSync_Msg { SyncMsg = SyncMsg.ReadySync, msgJson = LockstepJson.Write(inner) };
        return LockstepJson.Write(outer);
    }

    /// <summary>The proposal carried by a room message; false for another kind of message or a text that is not one.</summary>
    public static bool TryReadReadySync(string? text, out ReadySync_Msg? ready)
    {
        ready = null;
        var outer = LockstepJson.TryRead<NetSync_Msg>(text);
        if (outer is null || outer.SyncMsg != SyncMsg.ReadySync)
        {
            return false;
        }
        ready = LockstepJson.TryRead<ReadySync_Msg>(outer.msgJson);
        return ready is not null;
    }
}
