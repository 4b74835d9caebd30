using FixedMath;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Lockstep.Frames;

namespace Game.Lockstep;

// The tick rule and one tick. Frame time decides only when a tick is tried; the state changes only in
// Simulate, from the frame of the tick.
public sealed partial class World
{
    /// <summary>
    /// Once per rendered frame with its frame time: at most one tick attempt, made once the time not yet
    /// spent exceeds the tick length (a replay counts <see cref="replaySpeed"/> times the frame time). The
    /// attempt's time is spent whether or not a tick was simulated.
    /// </summary>
    public void DoUpdate(FixedPoint deltaTime)
    {
        if (!isStartUpdate)
        {
            return;
        }
        foreach (var view in mViewSystems!)
        {
            view.DoUpdate(deltaTime);
        }
        c_UpdateTimer += deltaTime;
        if (isReplayMode)
        {
            c_UpdateTimer += (FixedPoint)(replaySpeed - 1) * deltaTime;
        }
        if (c_UpdateTimer > ClientStepTime)
        {
            c_UpdateTimer -= ClientStepTime;
            DoOptimisticFixedUpdate(ClientStepTime);
        }
        mFrameBuffer?.UpdateFrame(deltaTime);
    }

    public void DoFixedUpdate(FixedPoint fixedStep)
    {
        if (!isStartUpdate)
        {
            return;
        }
        foreach (var view in mViewSystems!)
        {
            view.DoFixedUpdate(fixedStep);
        }
    }

    public void DoLateUpdate(FixedPoint deltaTime)
    {
        if (!isStartUpdate)
        {
            return;
        }
        foreach (var view in mViewSystems!)
        {
            view.DoLatedUpdate(deltaTime);
        }
    }

    /// <summary>One tick attempt: the replay's frame of the tick, or the service's once it is buffered.</summary>
    public void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        if (isReplayMode)
        {
            if (ReplayError is null && mRecordHelper?.GetServerFrame(clientTick) is (false, { } recorded))
            {
                Simulate(recorded);
            }
            return;
        }
        if (!hasRecvServerFrame)
        {
            return;
        }
        mFrameBuffer!.DoOptimisticFixedUpdate(deltaTime);
        if (isOfflineMode)
        {
            DoOfflineOptimisticUpdate();
        }
        else
        {
            DoLockStepUpdate();
        }
    }

    private void DoLockStepUpdate()
    {
        if (mFrameBuffer!.GetServerFrame(clientTick) is not { } frame)
        {
            return;
        }
        SendInputs(clientTick);
        Simulate(frame);
    }

    /// <summary>
    /// Stamps the input slots with the tick and sends the ones this client speaks for, as frame text; the
    /// text goes every tick, also without inputs ("{tick}^"). Slots without a hero are skipped.
    /// </summary>
    public void SendInputs(int tick)
    {
        var frame = LocalFrame(tick);
        mFrameBuffer!.PushLocalFrame(frame);
        inputStringBuilder.Clear();
        frame.AppendString(inputStringBuilder);
        Link?.SendFrame(inputStringBuilder.ToString());
        mFrameBuffer.OnSendInputToServer(tick);
        mDumpHelper?.DumpSendFrame(frame);
    }

    private ServerFrame LocalFrame(int tick)
    {
        var frame = new ServerFrame(tick) { clientTick = tick };
        frame.allInputs.Clear();
        var inputs = GetService<InputService>()!;
        var heroes = GetSystem<HeroSystem>()!.heroList;
        for (var i = 0; i < inputs.playerInput_Msgs.Count; i++)
        {
            var slot = inputs.playerInput_Msgs[i];
            slot.clientTick = tick;
            slot.playerIndex = i;
            if (i >= heroes.Count || !slot.IsNeedSend(heroes[i], inputs.GetLastFrameInput(i)))
            {
                continue;
            }
            inputs.HandleLastFramePlayerInput(i, slot);
            frame.allInputs.Add(slot.Clone());
        }
        return frame;
    }

    // Offline: the local inputs are the tick's frame; nothing is sent.
    private void DoOfflineOptimisticUpdate()
    {
        var frame = LocalFrame(clientTick);
        mFrameBuffer!.PushLocalFrame(frame);
        mFrameBuffer.PushServerFrames(frame);
        if (mFrameBuffer.GetFrame(clientTick) is { } stored)
        {
            Simulate(stored);
        }
    }

    /// <summary>One tick: snapshot, hash and dump of the state at its start, the frame's inputs, every logic system.</summary>
    public void Simulate(ServerFrame frame)
    {
        mTimeMachineHelper!.Backup(clientTick);
        mHashCodeHelper!.SetHash(clientTick, mHashCodeHelper.CalcHash());
        mDumpHelper?.DumpFrame(frame);
        GetSystem<HeroSystem>()!.ExecuteCommand(frame.allInputs);
        if (!isPause)
        {
            foreach (var system in mSystems!)
            {
                system.DoOptimisticFixedUpdate(ClientStepTime);
            }
            clientTick++;
            Host.Increment(StateKey.simulated_frames);
        }
        mDumpHelper?.FrameEnd();
        mFrameBuffer?.SetClientTick(clientTick);
    }
}
