/*
 * Lets tests assert the order of component hooks, since the overridden hooks and Ping append
 * through Note to one static list in call order.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every hook it hears into a shared journal as "name:hook".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Shared by all recorders and kept between tests, so a test clears it before comparing
    /// entries.
    /// </summary>
    public static readonly List<string> Journal = [];

    public Action<Recorder>? OnUpdateDo;

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate()
    {
        Note("update");
        // Runs after the note, so anything the callback journals follows "update".
        OnUpdateDo?.Invoke(this);
    }
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");

    public void Ping() => Note("ping");
}
