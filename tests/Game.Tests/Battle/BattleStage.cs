/*
 * Holds what the battle tests share. Construction installs the asset resolver and hooks the log
 * before a derived test can call NewWorld, so messages raised while a world is being built land in
 * Errors as well. The static helpers look up a world's services and systems, turn doubles into
 * fixed-point values and step the simulation.
 */
using BattleRun;
using Engine.Core;
using FixedMath;
using FixedPhysics;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Tests.Battle;

/// <summary>A fresh engine loop and a started test world on the shipped templates, with the errors logged meanwhile.</summary>
public abstract class BattleStage : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly List<string> Errors = [];

    protected BattleStage()
    {
        Game.Resources.GameAssetResolver.Install();
        Log.MessageLogged += Collect;
    }

    /// <summary>
    /// The log event is static, so a handler left on it would go on collecting from later tests; an
    /// override must call this one.
    /// </summary>
    public virtual void Dispose() => Log.MessageLogged -= Collect;

    protected static TestWorld NewWorld(MatchInfo_Msg? roster = null, string? localPlayerId = "p1")
    {
        var world = new TestWorld { LocalPlayerId = localPlayerId }.Start();
        world.GetSystem<HeroSystem>()!.CreateHero(roster ?? ScriptedMatch.Roster());
        return world;
    }

    protected static EntityService Entities(TestWorld world) => world.GetService<EntityService>()!;

    protected static FixedPhysics.Space Space(TestWorld world) => world.GetSystem<DPhysicsSystem>()!.PhysiscSpace!;

    protected static HeroEntity[] Heroes(TestWorld world) => Entities(world).GetHeros();

    protected static BallEntity Ball(TestWorld world) => Entities(world).GetBalls().Single();

    /// <summary>
    /// Scales by 2^32 and rounds to the nearest raw step: 0.5 becomes raw 2147483648.
    /// </summary>
    protected static FixedPoint F(double value) => FixedPoint.FromRaw((long)Math.Round(value * 4294967296.0));

    protected static FixedVector2 Dir(double x, double z) => new(F(x), F(z));

    protected static PlayerInput_Msg Input(int player, FixedVector2 direction, bool held) =>
        new(0, player, new PlayerInput { moveDir = direction, isTouchDown = held });

    protected static void Settle(TestWorld world, int ticks = 120)
    {
        for (var i = 0; i < ticks; i++)
        {
            world.Simulate(null);
        }
    }

    private void Collect(string message, string stack, LogLevel level)
    {
        // Warnings are collected too, so an assertion that Errors is empty also fails on a
        // warning.
        if (level >= LogLevel.Warning)
        {
            Errors.Add(message);
        }
    }
}
