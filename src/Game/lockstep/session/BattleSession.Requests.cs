/*
 * Sends the session's requests to the battle client: matching, rooms, frame synchronisation,
 * messages and frames. Answers wrapped by OnMain are queued and handled on the main thread at a
 * later RunActions, where they become debug lines and, for some requests, session events.
 * SendFrame does its own queuing, and ReadyToBattle sends nothing.
 */
using System.Globalization;
using Engine.Core;
using Engine.Net.Battle;

namespace Game.Lockstep.Session;

public sealed partial class BattleSession
{
    /// <summary>The cancel request's kind of matchmaking that player matching is.</summary>
    private const int PlayerMatchKind = 2;

    // An answer arrives on the network thread; its handling runs on the main thread.
    private Action<BattleAnswer> OnMain(Action<BattleAnswer> handle) => answer => AddAction(() => handle(answer));

    /// <summary>
    /// Read when a match request is made, so a changed PlayerMatchType counts from the next
    /// Btn_MatchPlayer and not for one already sent.
    /// </summary>
    private string MatchCode => PlayerMatchType switch
    {
        PlayerMatchType.V11 => _settings.matchCodeV11,
        PlayerMatchType.V22 => _settings.matchCodeV22,
        _ => "",
    };

    public void Btn_MatchPlayer()
    {
        _appendTxt("开始匹配玩家\r\n");
        var name = "玩家" + SharedRandom.Range(1, 100000).ToString(CultureInfo.InvariantCulture);
        var player = new PlayerInfo(name, 0, "", [new MatchAttribute("1", 2)]);
        _client.MatchPlayers(MatchCode, player, OnMain(answer =>
        {
            if (answer.Code != BattleCodes.Ok)
            {
                _appendTxt("player匹配失败:" + answer.Code.ToString(CultureInfo.InvariantCulture) + "\r\n");
                // A refused match also sends the stop and leave requests, and only then raises the
                // event below, so listeners are told of failure too and must check the code.
                Btn_LeaveRoom();
            }
            else
            {
                _appendTxt("player匹配中...\r\n");
            }
            OnStartMatchEvent?.Invoke(answer);
        }));
    }

    public void Btn_MatchRoom()
    {
        _appendTxt("开始匹配房间\r\n");
        _client.MatchRoom(2, MyRoomType, playerInfoPara, OnMain(answer =>
        {
            if (!answer.IsOk)
            {
                _appendTxt("room匹配失败\r\n");
                return;
            }
            _appendTxt("room匹配成功...\r\n");
            // This already runs inside RunActions, which has swapped the list out, so the queued
            // call lands in the new list and runs at the next RunActions, after the log line
            // below.
            if (answer.Room is { IsFull: true })
                AddAction(ReadyToBattle);
            Log.Info(answer.ToString());
        }));
    }

    public void Btn_CreateRoom() =>
        _client.CreateRoom(new RoomRequest(2, false, "测试房间", MyRoomType, "0", playerInfoPara), OnMain(answer =>
        {
            if (!answer.IsOk)
            {
                _appendTxt("创建房间失败，MSG：" + answer.Message);
                return;
            }
            _appendTxt("创建房间成功");
        }));

    public void Btn_CancelPlayerMatch() =>
        _client.CancelPlayerMatch(PlayerMatchKind, OnMain(answer =>
        {
            _appendTxt(answer.IsOk ? "取消匹配成功" : "取消匹配失败 " + answer.Message);
            OnCancelMatchEvent?.Invoke(answer);
        }));

    public void Btn_LeaveRoom()
    {
        // The leave request does not wait for the answer to the stop request and goes out even if
        // stopping is refused later.
        Btn_StopStep();
        _client.LeaveRoom(OnMain(answer => _appendTxt(answer.IsOk ? "离开房间\r\n" : "离开失败\r\n")));
    }

    public void Btn_StopStep() =>
        _client.StopFrameSync(OnMain(answer =>
        {
            // A refusal leaves isStartSys as it was. Success clears it but raises no event:
            // OnStopFrameSyncEvent comes only from the stop broadcast.
            if (!answer.IsOk)
                return;
            isStartSys = false;
            _appendTxt("结束帧同步成功!\r\n");
        }));

    /// <summary>
    /// Unlike SendStartFrameSync, the answer here raises no start event; listeners hear of the
    /// start through the broadcast alone.
    /// </summary>
    public void Btn_StartStep() =>
        _client.StartFrameSync(OnMain(answer =>
        {
            if (answer.IsOk)
                _appendTxt("开启帧同步成功!\r\n");
        }));

    /// <summary>Starts frame synchronisation; the answer raises the start event, and so does the broadcast after it.</summary>
    public void SendStartFrameSync() =>
        _client.StartFrameSync(OnMain(answer =>
        {
            if (!answer.IsOk)
            {
                _appendTxt("帧同步失败：" + answer.Message);
                return;
            }
            _appendTxt("开始帧同步");
            OnStartFrameSyncEvent?.Invoke();
        }));

    public void Btn_DismisRoom() =>
        _client.DismissRoom(OnMain(answer =>
        {
            Log.Info("Dismiss room answered with code " + answer.Code.ToString(CultureInfo.InvariantCulture));
            if (answer.IsOk)
                _appendTxt("解散成功\r\n");
        }));

    /// <summary>
    /// A null recipient list is sent as an empty one, and the debug line is written whether or not
    /// the answer is a success.
    /// </summary>
    public void SendToClientMsg(string text, ReceiveType receiveType, IReadOnlyList<string>? recipientIds) =>
        _client.SendToClients(text, receiveType, recipientIds ?? [], OnMain(_ => _appendTxt("发送消息!\r\n")));

    public void Btn_SendMsg() => SendToClientMsg("123", ReceiveType.All, []);

    /// <summary>
    /// Only reports the player count, which is 0 while there is no room handle or it has no
    /// description yet.
    /// </summary>
    public void ReadyToBattle() =>
        _appendTxt("准备战斗 人数：" + (_room?.Info?.PlayerCount ?? 0).ToString(CultureInfo.InvariantCulture) + "\r\n");

    /// <summary>A refused frame changes nothing in the match; it is only logged.</summary>
    public void SendFrame(string text) =>
        _client.SendFrame(text, answer =>
        {
            // Accepted frames queue nothing, so regular frame traffic adds no work to the main
            // thread's queue.
            if (!answer.IsOk)
                AddAction(() => Log.Warning($"Frame text refused by the battle service: {answer.Message} (code {answer.Code})"));
        });
}
