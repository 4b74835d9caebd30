namespace FixedPhysics.Collision;

/// <summary>An unordered pair of groups: (a, b) and (b, a) are the same key.</summary>
public readonly struct CollisionGroupPair : IEquatable<CollisionGroupPair>
{
    public CollisionGroupPair(CollisionGroup a, CollisionGroup b)
    {
        A = a;
        B = b;
    }

    public CollisionGroup A { get; }
    public CollisionGroup B { get; }

    public bool Equals(CollisionGroupPair other) =>
        (ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B)) || (ReferenceEquals(A, other.B) && ReferenceEquals(B, other.A));

    public override bool Equals(object? obj) => obj is CollisionGroupPair other && Equals(other);

    // Only used for look-ups, never for iteration order, so reference hashes cannot affect results.
    public override int GetHashCode() =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(A) ^ System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(B);
}
