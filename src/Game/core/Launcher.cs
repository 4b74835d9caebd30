using Engine.Core;
using Game.UI;

namespace Game.Core;

/// <summary>The entry of builds that start with the hot update: it only opens the hot-update panel,
/// which later runs <see cref="GameController.StartGame"/>.</summary>
public sealed class Launcher : Component
{
    protected override void OnStart() => UIManager.Instance.OpenPanel<UIHotFixPanel>(null, true);
}
