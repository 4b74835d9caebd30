using System.Globalization;
using FixedMath;

namespace Game.Lockstep.Frames;

/// <summary>
/// The received and the locally sent frames of the last <see cref="_bufferSize"/> ticks in two rings
/// indexed by tick, and the input round-trip delay shown on the overlay.
/// </summary>
public sealed class FrameBuffer
{
    private static readonly FixedPoint DelayPeriod = FixedPoint.One;
    public const int MaxShownDelay = 1000;

    public World mWorld;
    public int _bufferSize;
    public int _maxClientPredictFrameCount;
    public ServerFrame?[] _serverBuffer;
    public ServerFrame?[] _clientBuffer;
    public int delayValue;
    public FixedPoint _delayCT;
    public Dictionary<int, long> _tick2DelayTimeDict = new();
    public List<long> delayTimes = new();
    public int maxServerTickInBuffer;
    public int maxLocalTickInBuffer;
    public int nextTickToCheck = 1;
    public bool needRollBack;
    public int curTickInServer;
    public int _nextClientTick;

    public FrameBuffer(World world, int bufferSize, int maxClientPredictFrameCount)
    {
        if (bufferSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(bufferSize), bufferSize, "A frame ring needs at least one slot.");
        }
        mWorld = world;
        _bufferSize = bufferSize;
        _maxClientPredictFrameCount = maxClientPredictFrameCount;
        _serverBuffer = new ServerFrame?[bufferSize];
        _clientBuffer = new ServerFrame?[bufferSize];
    }

    /// <summary>
    /// Stores a received frame unless its slot already holds a frame of the same tick (logged, the first
    /// stays). A negative tick has no slot and is refused with a log. False when the frame was not stored.
    /// </summary>
    public bool PushServerFrames(ServerFrame frame)
    {
        if (frame.tick < 0)
        {
            Views.LockstepLog.Error($"A server frame with the negative id {frame.tick} is refused.");
            return false;
        }
        TakeDelaySample(frame);
        curTickInServer = Math.Max(curTickInServer, frame.tick);
        maxServerTickInBuffer = Math.Max(maxServerTickInBuffer, frame.tick);
        var index = GetBufferIndex(frame.tick);
        if (_serverBuffer[index] is { } stored && stored.tick == frame.tick)
        {
            Views.LockstepLog.Error(string.Format(CultureInfo.InvariantCulture,
                "服务帧数据存放出现问题！ index:{0} server tick:{1} tick:{2}", index, stored.tick, frame.tick));
            return false;
        }
        _serverBuffer[index] = frame;
        return true;
    }

    /// <summary>Stores this client's frame of its client tick, replacing whatever held the slot; a missing
    /// frame is ignored and a negative tick refused with a log.</summary>
    public void PushLocalFrame(ServerFrame? frame)
    {
        if (frame is null)
        {
            return;
        }
        if (frame.clientTick < 0)
        {
            Views.LockstepLog.Error($"A local frame with the negative tick {frame.clientTick} is refused.");
            return;
        }
        maxLocalTickInBuffer = Math.Max(maxLocalTickInBuffer, frame.clientTick);
        _clientBuffer[GetBufferIndex(frame.clientTick)] = frame;
    }

    public ServerFrame? GetServerFrame(int tick)
    {
        if (tick < 0 || tick > maxServerTickInBuffer)
        {
            return null;
        }
        return _serverBuffer[GetBufferIndex(tick)] is { } frame && frame.tick == tick ? frame : null;
    }

    public ServerFrame? GetLocalFrame(int tick)
    {
        if (tick < 0 || tick >= _nextClientTick)
        {
            return null;
        }
        return _clientBuffer[GetBufferIndex(tick)] is { } frame && frame.tick == tick ? frame : null;
    }

    public ServerFrame? GetFrame(int tick) => GetServerFrame(tick) ?? GetLocalFrame(tick);

    public ServerFrame? GetLastServerFrame() => GetServerFrame(maxServerTickInBuffer);

    public ServerFrame? GetLastLocalFrame() =>
        _clientBuffer[GetBufferIndex(maxLocalTickInBuffer)] is { } frame && frame.tick == maxLocalTickInBuffer ? frame : null;

    /// <summary>The ring slot of a tick of 0 or more.</summary>
    public int GetBufferIndex(int tick) => tick % _bufferSize;

    public void SetClientTick(int tick) => _nextClientTick = tick + 1;

    public void OnSendInputToServer(int tick) => _tick2DelayTimeDict[tick] = Now;

    /// <summary>
    /// Once a second of frame time: the average of the round-trip samples since the last one becomes the
    /// shown delay (capped at 1000 ms) unless it is 0; a second without samples keeps the old value.
    /// </summary>
    public void UpdateFrame(FixedPoint frameTime)
    {
        _delayCT += frameTime;
        if (_delayCT <= DelayPeriod)
        {
            return;
        }
        _delayCT = FixedPoint.Zero;
        long sum = 0;
        foreach (var sample in delayTimes)
        {
            sum += sample;
        }
        var average = unchecked((int)(sum / Math.Max(delayTimes.Count, 1)));
        if (average != 0)
        {
            delayValue = Math.Min(average, MaxShownDelay);
        }
        delayTimes.Clear();
        mWorld.Host.Set(StateKey.delay, delayValue);
    }

    public void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
    }

    public void DoDestory()
    {
        _serverBuffer = [];
        _clientBuffer = [];
    }

    private long Now => mWorld.mTimeHelper?.realtimeSinceStartupMS() ?? 0;

    // The first entry whose tick has a send time gives one sample; that send time is used up.
    private void TakeDelaySample(ServerFrame frame)
    {
        foreach (var input in frame.allInputs)
        {
            if (_tick2DelayTimeDict.Remove(input.clientTick, out var sentAt))
            {
                delayTimes.Add(Now - sentAt);
                return;
            }
        }
    }
}
