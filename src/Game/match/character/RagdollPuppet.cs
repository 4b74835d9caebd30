using Engine.Core;

namespace Game.Match.Character;

/// <summary>Stand-in for the physical puppet under a match character's template root: it keeps the mapping
/// weights the match sets (0 while shooting, 1 otherwise), one for the whole puppet and one per muscle.</summary>
public sealed class RagdollPuppet : Component
{
    public float mappingWeight = 1f;

    public float[] muscleWeights = [];
}
