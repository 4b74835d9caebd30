using System.Globalization;
using Game.Lockstep.Views;

namespace Game.Lockstep.Keepers;

/// <summary>
/// One 32-bit state hash per tick: each registered owner's term weighted by the prime of the running
/// index it leaves, the index then advanced once more; wrapping arithmetic, 0 with no owner.
/// </summary>
public sealed class HashCodeHelper
{
    public World? mWorld;
    public List<IHashCode> mHashCodes = new();
    public Dictionary<int, int> _tick2Hash = new();

    public HashCodeHelper(World? world) => mWorld = world;

    public int Tick => mWorld?.clientTick ?? 0;

    public void Register(IHashCode owner) => mHashCodes.Add(owner);

    public int CalcHash()
    {
        unchecked
        {
            int index = 0, hash = 0;
            foreach (var owner in mHashCodes)
            {
                var value = owner.GetHash(ref index);
                hash += value * PrimeTool.GetPrimer(index);
                index++;
            }
            return hash;
        }
    }

    public void SetHash(int tick, int hash) => _tick2Hash[tick] = hash;

    public bool TryGetHash(int tick, out int hash) => _tick2Hash.TryGetValue(tick, out hash);

    public int GetCurTickHash() => _tick2Hash.GetValueOrDefault(Tick);

    public bool CheckRollBackHash(int tick)
    {
        if (!_tick2Hash.TryGetValue(tick, out var stored))
        {
            LockstepLog.Error(string.Format(CultureInfo.InvariantCulture, "没有第{0}帧的哈希值！", tick));
            return false;
        }
        if (stored != CalcHash())
        {
            LockstepLog.Error(string.Format(CultureInfo.InvariantCulture, "第{0}帧的哈希值跟保存的值不一致！", tick));
            return false;
        }
        return true;
    }
}
