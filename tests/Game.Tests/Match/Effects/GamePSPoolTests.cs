/*
 * Checks how GamePSPool hands out, places, times and takes back pooled particle effects. The
 * constructor fills a spawn pool with two templates and initialises the effect pool; each test
 * then requests effects and mostly advances time by calling LateUpdateFrame itself with a chosen
 * step. A request puts its parameter object in PSList at once, but the effect becomes active only
 * in a later frame step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Pooling;
using Engine.Rendering;
using Game.Match;

namespace Game.Tests.Match.Effects;

public class GamePSPoolTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly GamePSPool _pool;

    /// <summary>
    /// The spawn pool has to hold its templates under GamePSPool.PoolName before Init runs. The
    /// source objects can be destroyed because spawning works from the templates taken from them.
    /// </summary>
    public GamePSPoolTests()
    {
        var spawn = new GameObject(GamePSPool.PoolName).AddComponent<SpawnPool>();
        foreach (var name in new[] { "tx_hit_01", "tx_Pelbin_headTrail_L" })
        {
            var effect = new GameObject(name);
            effect.AddComponent<ParticleSystem>();
            spawn.Add(Template.FromObject(effect));
            effect.Destroy();
        }
        _pool = new GameObject("GameManager").AddComponent<GamePSPool>();
        _host.Step();
        _pool.Init();
    }

    /// <summary>
    /// The returned object is the very one the pool lists, so a test sees its psTrans and delayTime
    /// change as the pool works.
    /// </summary>
    private GamePSParam Play(string name, float recycle, Transform? parent = null, float delay = 0f)
    {
        var param = new GamePSParam(name, recycle, parent, delay, new Vector3(0f, 1f, 0f), Vector3.One, Vector3.Zero);
        Assert.NotNull(_pool.PlayPS(ref param));
        return param;
    }

    [Fact]
    public void An_unknown_name_is_absent_and_nothing_is_kept()
    {
        var param = new GamePSParam("tx_nothing", 2f, (Transform?)null);
        Assert.Null(_pool.PlayPS(ref param));
        Assert.Empty(_pool.PSList);
    }

    /// <summary>
    /// Time runs from placement: the first step places the effect, three more make 1.5 s and leave
    /// it listed, and the fourth reaches 4 x 0.5 = 2 s and recycles it, which also clears psTrans.
    /// </summary>
    [Fact]
    public void Placed_in_the_first_step_then_recycled_in_the_first_step_reaching_its_lifetime()
    {
        var parent = new GameObject("Chara").Transform;
        var param = Play("tx_hit_01", 2f, parent);
        var effect = param.psTrans!;
        Assert.False(effect.GameObject.ActiveSelf);

        _pool.LateUpdateFrame(0.5f);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal((parent, new Vector3(0f, 1f, 0f)), (effect.Parent, effect.LocalPosition));
        Assert.True(param.ps!.IsPlaying);

        for (var i = 0; i < 3; i++)
            _pool.LateUpdateFrame(0.5f);
        Assert.Contains(param, _pool.PSList);
        _pool.LateUpdateFrame(0.5f);
        Assert.DoesNotContain(param, _pool.PSList);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Null(param.psTrans);
    }

    /// <summary>
    /// Each step tests the time gathered in earlier steps: 0, then 0.2, then 0.4, the first value
    /// to reach 0.3. A delayTime of -1 marks the effect as placed.
    /// </summary>
    [Fact]
    public void A_delayed_effect_waits_for_its_counter_to_reach_the_delay()
    {
        var param = Play("tx_hit_01", 1f, delay: 0.3f);
        _pool.LateUpdateFrame(0.2f);
        _pool.LateUpdateFrame(0.2f);
        Assert.False(param.psTrans!.GameObject.ActiveSelf);
        _pool.LateUpdateFrame(0.2f);
        Assert.True(param.psTrans!.GameObject.ActiveSelf);
        Assert.Equal(-1f, param.delayTime);
    }

    [Fact]
    public void A_negative_lifetime_stays_until_recycled_by_hand()
    {
        var param = Play("tx_hit_01", -1f);
        for (var i = 0; i < 500; i++)
            _pool.LateUpdateFrame(0.1f);
        Assert.Contains(param, _pool.PSList);
        _pool.Recycle(param);
        Assert.Empty(_pool.PSList);
    }

    [Fact]
    public void TryRecycle_takes_the_older_of_two_and_false_when_none()
    {
        var older = Play("tx_Pelbin_headTrail_L", -1f);
        var newer = Play("tx_Pelbin_headTrail_L", -1f);
        Assert.True(_pool.TryRecycle("tx_Pelbin_headTrail_L"));
        Assert.Equal([newer], _pool.PSList);
        Assert.Null(older.psTrans);
        Assert.False(_pool.TryRecycle("tx_hit_01"));
    }

    /// <summary>
    /// With a lifetime of 0 the first step places the effect and the second recycles it.
    /// </summary>
    [Fact]
    public void A_recycled_effect_is_handed_out_again()
    {
        var first = Play("tx_hit_01", 0f);
        var effect = first.psTrans!;
        _pool.LateUpdateFrame(0.02f);
        _pool.LateUpdateFrame(0.02f);
        Assert.Same(effect, Play("tx_hit_01", 1f).psTrans);
    }

    /// <summary>
    /// The first step attaches the effect to its parent, so it is already placed when the parent
    /// goes.
    /// </summary>
    [Fact]
    public void An_effect_whose_parent_is_gone_leaves_the_list()
    {
        var parent = new GameObject("Chara");
        Play("tx_hit_01", 2f, parent.Transform);
        _pool.LateUpdateFrame(0.02f);
        parent.Destroy();
        _host.Step();
        _pool.LateUpdateFrame(0.02f);
        Assert.Empty(_pool.PSList);
    }
}
