/*
 * Carries a server connection over one LiteNetLib peer; reliable ordered delivery keeps messages
 * in send order.
 */
using LiteNetLib;

namespace BattleService;

internal sealed class PeerConnection(LiteNetPeer peer) : ServerConnection
{
    public override string Address => peer.ToString() ?? "?";

    public override void Send(byte[] message) => peer.Send(message, DeliveryMethod.ReliableOrdered);

    public override void Drop() => peer.Disconnect();
}
