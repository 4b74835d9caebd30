namespace Game.Core;

/// <summary>The shared host of routines that have no component of their own (the frame timers).</summary>
public sealed class CoroutineManager : MonoSingletonBase<CoroutineManager>
{
    public override void Init() => GameObject.Name = "CoroutineManager";
}
