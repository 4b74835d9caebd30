/*
 * Turns the room's broadcasts and the client's match result into debug lines and session events.
 * BindBroadcasts runs on the network thread once the client has initialised, and it only attaches
 * handlers; what they queue through AddAction runs on the main thread at a later RunActions. Match
 * results go through OnMatch, which decides whether listeners hear of them at all.
 */
using System.Globalization;
using Engine.Net.Battle;

namespace Game.Lockstep.Session;

public sealed partial class BattleSession
{
    // Every handler only queues its work: the client raises them on its network thread.
    private void BindBroadcasts()
    {
        var room = new BattleRoom();
        room.Frame += frame => AddAction(() => OnFrameUpdateEvent?.Invoke(frame));
        room.ClientMessage += message => AddAction(() =>
        {
            OnRecvFromClientEvent?.Invoke(message);
            _appendTxt("收到信息:" + message.Text + "\r\n");
        });
        room.ServerMessage += data => AddAction(() => _appendTxt("服务器信息：" + data + "\r\n"));
        room.MemberLeft += notice => AddAction(() => _appendTxt("玩家退出" + notice.PlayerId + "\r\n"));
        room.RoomChanged += info => AddAction(() => _appendTxt(string.Format(CultureInfo.InvariantCulture, "房间状态改变：{0} \r\n", info)));
        room.MemberJoined += notice => AddAction(() => OnMemberJoined(notice));
        room.NetworkStateChanged += notice => AddAction(() =>
            _appendTxt(string.Format(CultureInfo.InvariantCulture, "玩家{0}状态改变：{1} \r\n", notice.PlayerId, notice.IsOnline ? "在线" : "离线")));
        room.FrameSyncStarted += () => AddAction(() =>
        {
            _appendTxt("收到开始帧同步！\r\n");
            OnStartFrameSyncEvent?.Invoke();
        });
        room.FrameSyncStopped += () => AddAction(() =>
        {
            isStartSys = false;
            _appendTxt("收到停止帧同步！\r\n");
            OnStopFrameSyncEvent?.Invoke();
        });
        // The field is volatile and set before the room is registered, so an action queued by a
        // broadcast already finds this room on the main thread.
        _room = room;
        _client.Register(room);
        _client.MatchResult += notice => AddAction(() => OnMatch(notice));
    }

    private void OnMemberJoined(MemberNotice notice)
    {
        _appendTxt("新玩家加入" + notice.PlayerId + ";房间最大人数" + notice.Room.MaxPlayers + "\r\n");
        foreach (var player in notice.Room.Players)
            _appendTxt("当前玩家：" + player.Name + "\r\n");
    }

    internal void OnMatch(MatchNotice notice)
    {
        if (notice.Code != BattleCodes.Ok || notice.Room is null)
        {
            // Failures come through the same event as successes, and Room may be null here even
            // with an Ok code, so listeners must check both.
            OnMatchEvent?.Invoke(notice);
            _appendTxt("onMatch匹配失败\r\n");
            return;
        }
        _appendTxt("onMatch匹配成功\r\n");
        foreach (var player in notice.Room.Players)
            _appendTxt("ID:" + player.Id + " IsRobot:" + player.IsRobot + " team:" + player.TeamId + "\r\n");
        // A room that is still filling raises nothing: at 3 of 4 players only the lines above are
        // written, at 4 of 4 the event follows.
        if (notice.Room.PlayerCount == notice.Room.MaxPlayers)
            OnMatchEvent?.Invoke(notice);
    }
}
