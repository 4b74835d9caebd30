using Engine.Core;

namespace Game.Tests.Resources;

/// <summary>Writes its creation and start into a shared journal, so tests see when a loaded scene wakes.</summary>
public sealed class SceneLoadProbe : Component
{
    public static readonly List<string> Journal = [];

    protected internal override void OnCreate() => Journal.Add(GameObject.Name + ":create");

    protected internal override void OnStart() => Journal.Add(GameObject.Name + ":start");
}
