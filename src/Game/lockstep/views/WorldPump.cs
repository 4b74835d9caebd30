using Engine.Core;
using Engine.Input.Joystick;
using Game.Battle;
using Game.Core;
using Game.Resources;

namespace Game.Lockstep.Views;

/// <summary>
/// The engine side of a world: it turns frame times and fixed steps into fixed point for the world's
/// drivers, and gives the world the frame rate, timers on game time, the seed draw, a monotonic clock,
/// the overlay's counters, the scene's stick and the data folder. Frame time decides only when a tick is
/// tried, never what a tick does.
/// </summary>
public sealed class WorldPump : IWorldHost
{
    private TouchJoystick? _stick;
    private World? _stickWorld;

    public void Update(World world) => world.DoUpdate(MathConverter.Convert(Time.Delta));

    public void FixedUpdate(World world) => world.DoFixedUpdate(MathConverter.Convert(Time.FixedDelta));

    public void SetTargetFrameRate(int framesPerSecond) => Time.TargetFrameRate = framesPerSecond;

    public long StartTimer(int milliseconds, Action action) => TimerMgr.StartSimpletTimer(milliseconds / 1000f, action);

    public void StopTimer(long id) => TimerMgr.StopTimer(id);

    public int DrawSeed() => SharedRandom.Range(0, 10000);

    public long NowMilliseconds => Environment.TickCount64;

    public long UnixSeconds => Util.GetTimeStamp();

    public void Increment(StateKey key) => StateView.Instance?.Increment(key);

    public void Set(StateKey key, long value) => StateView.Instance?.Set(key, value);

    public bool IsRepeating => TestLunch.isRepeat;

    public int RepeatRunFrames => TestLunch.Soak.RunFrames;

    public void EndRepeatRun() => TestLunch.instance?.StopAndDestroy();

    public byte[] ReadFile(string relativePath) => FileTool.ReadFileBytes(relativePath);

    public string WriteNewFile(string folder, string name, string extension, byte[] bytes)
    {
        Directory.CreateDirectory(FileTool.RootPath + folder);
        for (var suffix = 0; ; suffix++)
        {
            var path = $"{folder}/{name}{(suffix == 0 ? "" : "_" + suffix)}{extension}";
            try
            {
                // CreateNew: a name another run took meanwhile is never overwritten.
                using var file = new FileStream(FileTool.RootPath + path, FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                return path;
            }
            catch (IOException) when (File.Exists(FileTool.RootPath + path))
            {
            }
        }
    }

    public void BindStick(World world)
    {
        _stick = SceneManager.FindComponent<TouchJoystick>();
        if (_stick is null)
        {
            Log.Warning("The lockstep scene has no touch joystick; the local hero gets no stick input.");
            return;
        }
        _stickWorld = world;
        _stick.TouchEnded += OnMoveEnd;
        _stick.TouchStarted += OnMoveStart;
        _stick.Moved += OnMove;
    }

    public void UnbindStick()
    {
        if (_stick is not null)
        {
            _stick.TouchEnded -= OnMoveEnd;
            _stick.TouchStarted -= OnMoveStart;
            _stick.Moved -= OnMove;
        }
        _stick = null;
        _stickWorld = null;
    }

    private void OnMove(System.Numerics.Vector2 v) => _stickWorld?.OnMove(MathConverter.ToVector2(v));

    private void OnMoveStart() => _stickWorld?.OnMoveStart();

    private void OnMoveEnd() => _stickWorld?.OnMoveEnd();
}
