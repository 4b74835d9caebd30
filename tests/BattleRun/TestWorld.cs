using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Lockstep;
using Game.Lockstep.Services;
using Game.Lockstep.Views;

namespace BattleRun;

/// <summary>
/// The smallest world that runs the match content: the services, the four logic systems and the view
/// system in the world's set-up order, one tick at a time (snapshot, state hash, inputs, systems), with the
/// state hash of every tick kept. The battle service and the frame buffer are left out.
/// </summary>
public sealed class TestWorld : IWorld
{
    /// <summary>0.05 s, truncated: the tick length of the lockstep match.</summary>
    public static readonly FixedPoint ClientStepTime = FixedPoint.FromRaw(214748364);

    private readonly List<ServiceBase> _services = new();
    private readonly List<SystemBase> _systems = new();
    private readonly List<ViewSystemBase> _viewSystems = new();
    private readonly List<IHashCode> _hashed = new();
    private readonly List<ITimeMachine> _snapshotted = new();
    private readonly Dictionary<int, int> _tick2Hash = new();

    public TestWorld()
    {
        Register(new IdService());
        Register(new RandomService());
        Register(new Game.Battle.InputService());
        Register(new LogicBindViewService());
        Register(new EntityService());
        Register(new DPhysicsSystem());
        Register(new GroundSystem());
        Register(new HeroSystem());
        Register(new BallSystem());
        Register(new ViewEntitySystem());
    }

    public int ClientTick { get; private set; }

    public int MainPlayerIndex { get; set; } = -1;

    public Game.Match.GameState GameState { get; set; } = Game.Match.GameState.Pause;

    public bool EnemyMove { get; set; } = true;

    public Game.Battle.Heroes.HeroEntity? BallHolder => null;

    public bool autoRotate { get; set; }

    public bool IsReplayMode { get; set; }

    public string? LocalPlayerId { get; set; }

    public IReadOnlyDictionary<int, int> Hashes => _tick2Hash;

    public T? GetService<T>() where T : ServiceBase => _services.OfType<T>().FirstOrDefault(s => s.GetType() == typeof(T));

    public T? GetSystem<T>() where T : SystemBase => _systems.OfType<T>().FirstOrDefault(s => s.GetType() == typeof(T));

    public T? GetViewSystem<T>() where T : ViewSystemBase => _viewSystems.OfType<T>().FirstOrDefault(s => s.GetType() == typeof(T));

    public int GetCurTickHash() => _tick2Hash.GetValueOrDefault(ClientTick);

    /// <summary>Services, then logic systems, then view systems; then every system's start (the ground and the ball are made here).</summary>
    public TestWorld Start()
    {
        WorldTables.Clear();
        _services.ForEach(s => s.Init(this));
        _systems.ForEach(s => s.DoAwake(this));
        _viewSystems.ForEach(s => s.DoAwake(this));
        _systems.ForEach(s => s.DoStart());
        _viewSystems.ForEach(s => s.DoStart());
        return this;
    }

    /// <summary>One tick: snapshot and hash of the state at its start, the inputs, then every logic system.</summary>
    public void Simulate(IReadOnlyList<PlayerInput_Msg>? inputs)
    {
        SnapshotAndHash(ClientTick);
        GetSystem<HeroSystem>()!.ExecuteCommand(inputs);
        _systems.ForEach(s => s.DoOptimisticFixedUpdate(ClientStepTime));
        ClientTick++;
    }

    /// <summary>Snapshots the current state under the tick and stores its hash there; returns the hash.</summary>
    public int SnapshotAndHash(int tick)
    {
        _snapshotted.ForEach(t => t.Backup(tick));
        return _tick2Hash[tick] = CalcHash();
    }

    /// <summary>Each registered term in order, weighted by the prime of the index it left, the index then advanced once more.</summary>
    public int CalcHash()
    {
        unchecked
        {
            int index = 0, hash = 0;
            foreach (var term in _hashed)
            {
                var value = term.GetHash(ref index);
                hash += value * PrimeTool.GetPrimer(index++);
            }
            return hash;
        }
    }

    public void Destroy()
    {
        _systems.ForEach(s => s.DoDestory());
        _viewSystems.ForEach(s => s.DoDestory());
        _services.ForEach(s => s.DoDestory());
    }

    private void Register(object part)
    {
        switch (part)
        {
            case SystemBase system:
                _systems.Add(system);
                break;
            case ViewSystemBase view:
                _viewSystems.Add(view);
                break;
            case ServiceBase service:
                _services.Add(service);
                break;
        }
        if (part is ITimeMachine timeMachine)
        {
            _snapshotted.Add(timeMachine);
        }
        if (part is IHashCode hash)
        {
            _hashed.Add(hash);
        }
    }
}
