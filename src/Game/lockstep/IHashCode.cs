namespace Game.Lockstep;

/// <summary>
/// A term of the state hash. Each prime weight taken uses the running index and advances it by one,
/// so terms must be computed in a fixed order; all arithmetic wraps in 32 bits.
/// </summary>
public interface IHashCode
{
    int GetHash(ref int index);
}
