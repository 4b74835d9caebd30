using System.Globalization;
using FixedMath;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Lockstep.Frames;
using Game.Lockstep.Services;
using Game.Lockstep.Views;

namespace Game.Lockstep;

// The match start (roster, heroes, ready messages and seed, start of frame synchronisation), the
// service's frames and the stick. Everything here arrives from the battle service on the main thread.
public sealed partial class World
{
    public const int ReadyDelayMilliseconds = 2000;
    public const int MaxHeroes = 4;
    public const int NoTeam = -1;

    /// <summary>
    /// A service frame: a gap in the ids is logged and dumped, then the frame is read (only the inputs
    /// its senders may give), buffered and, once stored, recorded. A negative id is refused.
    /// </summary>
    public void OnSysFrameUpdate(long frameId, IReadOnlyList<BroadcastItem> items, string description)
    {
        var id = unchecked((int)frameId);
        if (id < 0)
        {
            LockstepLog.Error($"A service frame with the negative id {id} is refused: {description}");
            return;
        }
        if (id - serverTick != 1)
        {
            var gap = string.Format(CultureInfo.InvariantCulture, "服务器跳帧了：{0} ==> {1}", serverTick, id);
            LockstepLog.Error(gap);
            LockstepLog.Error(description);
            mDumpHelper?.DumpString(gap + " : " + description);
        }
        serverTick = id;
        var frame = new ServerFrame(id);
        frame.DeserializeBattleServiceItems(items, mDumpHelper?.GetDumpStringBuilder(id), _senders);
        Host.Increment(StateKey.server_frames);
        if (mFrameBuffer!.PushServerFrames(frame))
        {
            mRecordHelper?.PushServerFrames(frame);
        }
        if (Host.IsRepeating && serverTick >= Host.RepeatRunFrames && isStartUpdate)
        {
            isStartUpdate = false;
            Host.EndRepeatRun();
        }
    }

    /// <summary>
    /// The matched room: players sorted by id in ordinal order (every client must derive the same hero
    /// indices), heroes made, and the ready message 2 s later. An error, a second match or more than four
    /// players is logged and changes nothing.
    /// </summary>
    public void OnMatchEvent(int code, IReadOnlyList<MatchPlayer> players)
    {
        if (code != 0)
        {
            return;
        }
        if (_roster is not null)
        {
            LockstepLog.Warning("A second match notice for a world that has its heroes is ignored.");
            return;
        }
        if (players.Count > MaxHeroes)
        {
            LockstepLog.Error($"A room of {players.Count} players is refused: a match has at most {MaxHeroes} heroes.");
            return;
        }
        var sorted = players.ToList();
        sorted.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        var roster = new MatchInfo_Msg { localPlayerId = Link?.LocalPlayerId };
        foreach (var player in sorted)
        {
            roster.playerList.Add(new PlayerMatchInfo_Msg { id = player.Id, isRobot = player.IsRobot, teamId = ParseTeam(player.TeamId) });
        }
        CreateHeroes(roster);
        _readyTimer = Host.StartTimer(ReadyDelayMilliseconds, SendReady);
    }

    /// <summary>Team ids are decimal text read invariantly; anything else means no team.</summary>
    public static int ParseTeam(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var team) ? team : NoTeam;

    private void CreateHeroes(MatchInfo_Msg roster)
    {
        _roster = roster;
        GetSystem<HeroSystem>()!.CreateHero(roster);
        _senders = InputSenders.From(roster, mainPlayerIndex);
    }

    // The room owner proposes the seed; the others send 0. Every member gets it, the sender too.
    private void SendReady()
    {
        _readyTimer = -1;
        var seed = IsRoomOwner() ? Host.DrawSeed() : 0;
        Link?.SendToMembers(NetSync_Msg.ReadySyncText(seed), GetSystem<HeroSystem>()!.heroIds);
    }

    /// <summary>A member's text: a ready message goes on to <see cref="CheckReadyFrameSync"/>; a text that is
    /// not such a message is logged and ignored.</summary>
    public void OnRecvFromClientEvent(string senderId, string text)
    {
        if (LockstepJson.TryRead<NetSync_Msg>(text) is not { } message)
        {
            LockstepLog.Warning($"A member text of '{senderId}' that is not a room message is ignored.");
            return;
        }
        if (message.SyncMsg != SyncMsg.ReadySync)
        {
            return;
        }
        if (LockstepJson.TryRead<ReadySync_Msg>(message.msgJson) is not { } ready)
        {
            LockstepLog.Warning($"A ready message of '{senderId}' without a readable seed is ignored.");
            return;
        }
        CheckReadyFrameSync(senderId, ready);
    }

    /// <summary>
    /// Only frames change the state once frame synchronisation has started, so a later ready message is
    /// ignored; before, the owner's last seed wins. A sender without a hero is ignored. Once every human
    /// hero is ready, the owner asks the service to start, once.
    /// </summary>
    public void CheckReadyFrameSync(string senderId, ReadySync_Msg ready)
    {
        if (_syncStartedOnce)
        {
            LockstepLog.Warning($"A ready message of '{senderId}' after the start of frame synchronisation is ignored.");
            return;
        }
        var heroes = GetSystem<HeroSystem>()!;
        if (!heroes.id2Index.TryGetValue(senderId, out var index))
        {
            LockstepLog.Warning($"A ready message of '{senderId}', who has no hero, is ignored.");
            return;
        }
        if (IsRoomOwner(senderId))
        {
            GetService<RandomService>()!.SetSeed(ready.randomSeed);
            if (mRecordHelper?.recordInfoMsg is { } record)
            {
                record.randomSeed = ready.randomSeed;
            }
        }
        heroes.heroList[index].readyToSync = true;
        if (!_startRequested && IsRoomOwner() && heroes.heroList.All(h => h.IsRobot || h.readyToSync))
        {
            _startRequested = true;
            Link?.SendStartFrameSync();
        }
    }

    /// <summary>Frame synchronisation runs. The first start of the match stores and records the empty
    /// frame of tick 0; the service's frames follow from id 1.</summary>
    public void OnStartFrameSyncEvent()
    {
        hasRecvServerFrame = true;
        if (_syncStartedOnce)
        {
            return;
        }
        _syncStartedOnce = true;
        var first = new ServerFrame(0);
        if (mFrameBuffer!.PushServerFrames(first))
        {
            mRecordHelper?.PushServerFrames(first);
        }
    }

    public void OnStopFrameSyncEvent() => hasRecvServerFrame = false;

    public bool IsRoomOwner(string? playerId = null)
    {
        var owner = Link?.RoomOwnerId;
        return !string.IsNullOrEmpty(owner) && owner == (playerId ?? Link?.LocalPlayerId);
    }

    /// <summary>The stick moved; counted only while the room's frame synchronisation runs.</summary>
    public void OnMove(FixedVector2 moveDir)
    {
        if (Link?.IsFrameSyncStarted != true)
        {
            return;
        }
        tempOnMoveV = moveDir;
        HandleLocalStick(moveDir, true);
    }

    public void OnMoveStart()
    {
    }

    /// <summary>The stick let go: the last direction stays, the held flag clears.</summary>
    public void OnMoveEnd()
    {
        if (Link?.IsFrameSyncStarted != true)
        {
            return;
        }
        HandleLocalStick(tempOnMoveV, false);
    }

    private void HandleLocalStick(FixedVector2 moveDir, bool held)
    {
        if (GetSystem<HeroSystem>() is not { } heroes || GetService<InputService>() is not { } inputs)
        {
            return;
        }
        var index = heroes.localPlayerIndex;
        if (index >= 0 && index < inputs.playerInput_Msgs.Count)
        {
            inputs.HandlePlayerInput(index, moveDir, held);
        }
    }
}
