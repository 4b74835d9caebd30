using Engine.Animation;
using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;

namespace Game.Match;

/// <summary>Hands out the match's short-lived effects by name from the spawn pool "GamePSPool", places
/// each after its delay and takes it back when its lifetime has run out. Placed once in the match scene;
/// the match manager steps it while play runs, so nothing is placed or expired during a pause.</summary>
public sealed class GamePSPool : Component
{
    public const string PoolName = "GamePSPool";

    private static GamePSPool? instance;

    static GamePSPool() => Game.Core.SingletonRegistry.Register(static () => instance = null);

    public static GamePSPool? Instance => instance is { IsAlive: true } pool ? pool : null;

    private SpawnPool? pool;

    /// <summary>Live effects in request order.</summary>
    public readonly List<GamePSParam> PSList = [];

    protected override void OnCreate() => instance = this;

    public void Init() => pool = SpawnPools.TryGet(PoolName, out var found) ? found : null;

    /// <summary>The spawned effect's object, or null when the pool has no effect of that name. The effect
    /// is positioned by the next <see cref="LateUpdateFrame"/>.</summary>
    public GameObject? PlayPS(ref GamePSParam param)
    {
        if (pool is not { IsAlive: true } || !pool.Contains(param.psName))
            return null;
        var spawned = pool.Spawn(param.psName);
        if (spawned is null)
            return null;
        // Waits unseen until it is placed.
        spawned.GameObject.SetActive(false);
        param.psTrans = spawned;
        param.ps = spawned.GameObject.GetComponent<ParticleSystem>();
        param.anim = spawned.GameObject.GetComponent<Animator>();
        if (param.anim is not null)
            param.anim.Speed = param.animSpeed;
        param.recycleCountTime = 0f;
        param.delayCountTime = 0f;
        PSList.Add(param);
        return spawned.GameObject;
    }

    public void LateUpdateFrame(float dt)
    {
        for (var i = PSList.Count - 1; i >= 0; i--)
        {
            if (i >= PSList.Count)
                continue;
            var param = PSList[i];
            // An effect that went with its parent, or whose parent went before it was placed, is dropped.
            if (param.psTrans is not { GameObject.IsAlive: true } || param.psParent is { GameObject.IsAlive: false })
                Recycle(param);
            else if (param.delayTime >= 0f)
            {
                if (param.delayTime > param.delayCountTime)
                    param.delayCountTime += dt;
                else
                    Place(param);
            }
            else if (param.recycleTime >= 0f)
            {
                param.recycleCountTime += dt;
                if (param.recycleTime <= param.recycleCountTime)
                    Recycle(param);
            }
        }
    }

    public void Recycle(GamePSParam? param)
    {
        if (param?.psTrans is not { } trans)
        {
            if (param is not null)
                PSList.Remove(param);
            return;
        }
        if (pool is { IsAlive: true } && trans.GameObject.IsAlive)
            pool.Despawn(trans);
        PSList.Remove(param);
        param.psParent = null;
        param.psTrans = null;
        param.ps = null;
        param.anim = null;
        param.delayTime = -1f;
    }

    /// <summary>Recycles the oldest live effect of that name; false when there is none.</summary>
    public bool TryRecycle(string name)
    {
        var param = PSList.Find(p => p.psName == name);
        if (param is null)
            return false;
        Recycle(param);
        return true;
    }

    public void GamePause(bool isPause)
    {
        foreach (var param in PSList)
        {
            if (isPause)
                param.ps?.Pause();
            else
                param.ps?.Play();
            if (param.anim is not null)
                param.anim.Speed = isPause ? 0f : param.animSpeed;
        }
    }

    private static void Place(GamePSParam param)
    {
        var trans = param.psTrans!;
        if (param.psParent is { } parent)
            trans.SetParent(parent, worldPositionStays: false);
        trans.LocalPosition = param.m_pos;
        trans.LocalScale = param.m_scale;
        trans.LocalEulerAngles = param.m_rotate;
        trans.GameObject.SetActive(true);
        param.ps?.Play();
        param.delayTime = -1f;
    }
}
