using Engine.Core;
using Game.Core;

namespace Game.Match.Tasks;

/// <summary>How a task in the lockstep scene finds the computer-player component of the hero whose view
/// carries its tree. The lockstep characters install the resolver; until then nothing binds.</summary>
public static class RobotBinding
{
    private static readonly Func<GameObject, IRobotPlayer?> None = static _ => null;

    static RobotBinding() => SingletonRegistry.Register(static () => Resolver = None);

    public static Func<GameObject, IRobotPlayer?> Resolver { get; set; } = None;
}
