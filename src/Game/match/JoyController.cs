using Engine.Core;
using Game.Core;

namespace Game.Match;

/// <summary>The on-screen joystick. Until the stick is wired in, showing and hiding it change nothing.</summary>
public sealed class JoyController : MonoSingletonBase<JoyController>
{
    /// <summary>True when a joystick is in the loaded scenes; unlike <see cref="MonoSingletonBase{T}.Instance"/> it makes none.</summary>
    public static bool Exists => SceneManager.FindComponent<JoyController>() is not null;

    public override void Init() { }

    public void ShowOrHideJoyStick(bool isShow) { }
}
