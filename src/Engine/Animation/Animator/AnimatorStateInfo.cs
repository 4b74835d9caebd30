namespace Engine.Animation;

/// <summary>What a layer plays: the state's name, its normalised time (1 is the end of the first pass;
/// it keeps growing while the state plays on), its length in seconds and whether it loops.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => Name == name;
}
