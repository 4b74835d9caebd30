using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Notes each clip event it hears with the clip time of the animator's first layer.</summary>
public sealed class EventReceiver : Component
{
    public readonly List<(string Name, float ClipTime, object? Argument)> Heard = [];

    private void Note(string name, object? argument = null)
    {
        var info = GetComponent<Animator>()!.GetCurrentStateInfo();
        Heard.Add((name, info.NormalizedTime * info.Length, argument));
    }

    public void Hit() => Note(nameof(Hit));
    public void End() => Note(nameof(End));
    public void Step(int foot) => Note(nameof(Step), foot);
}
