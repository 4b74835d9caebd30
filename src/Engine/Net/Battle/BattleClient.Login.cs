/*
 * Carries the link through its login: Dispatch passes the service's challenge to SendLogin and the
 * reply to OnLoginAnswer. Both act only in the LoggingIn state and touch link state under _gate,
 * while callbacks run once the lock is released. Success makes the link Ready and sends the
 * waiting requests; refusal stops it and fails them.
 */
using LiteNetLib;

namespace Engine.Net.Battle;

public sealed partial class BattleClient
{
    // Logins travel outside the request table: they are what makes the table sendable.
    private const int LoginRequestId = -1;

    private void SendLogin(string challenge)
    {
        lock (_gate)
        {
            if (_state != LinkState.LoggingIn || _peer is null)
                return;
            var resume = _hasLoggedIn;
            // -1 asks for no missed frames: on a first login, or when automatic requests for them
            // are off.
            var lastFrame = resume && _connection.AutoRequestMissingFrames ? Interlocked.Read(ref _lastFrameId) : -1;
            var proof = BattleSecret.Proof(Global.SecretKey, challenge, Global.GameId, PlayerIdentity);
            var writer = BattleProtocol.Begin(BattleMessageKind.Login, LoginRequestId);
            new LoginRequest(Global.GameId, PlayerIdentity, proof, resume, lastFrame).Write(writer);
            _peer.Send(writer.ToArray(), DeliveryMethod.ReliableOrdered);
        }
    }

    private void OnLoginAnswer(BattleAnswer answer)
    {
        Action<int>? completed;
        lock (_gate)
        {
            if (_state != LinkState.LoggingIn)
                return;
            // Taken and cleared under the lock, so a later login after a resume does not report
            // initialisation again.
            completed = _initCompleted;
            _initCompleted = null;
            if (!answer.IsOk)
            {
                _state = LinkState.Stopped;
                _peer?.Disconnect();
                _peer = null;
            }
            else
            {
                _state = LinkState.Ready;
                _hasLoggedIn = true;
                _localPlayerId = answer.Data;
                // Sent before the lock is released, so older waiting requests go out ahead of new
                // ones.
                SendAllPendingLocked();
            }
        }
        if (!answer.IsOk)
        {
            Core.Log.Error($"Battle service refused the login: {answer.Message} (code {answer.Code}).");
            FailAllPending(answer.Code, "the login was refused");
        }
        if (completed is not null)
            Guard(() => completed(answer.Code));
    }
}
