namespace BattleService;

/// <summary>One client link as the logic thread sees it: where to send, how to drop it, and what the
/// link has proved so far (its challenge, then its player).</summary>
internal abstract class ServerConnection
{
    public string Challenge = "";
    public ServerPlayer? Player;
    public int BadInRow;
    public bool IsDropped;

    public abstract string Address { get; }

    public abstract void Send(byte[] message);

    public abstract void Drop();
}
