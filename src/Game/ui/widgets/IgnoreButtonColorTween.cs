using Engine.Core;

namespace Game.UI;

/// <summary>Keeps this object's drawable at its own colour while a <see cref="UIButtonTween"/> above it is pressed.</summary>
public sealed class IgnoreButtonColorTween : Component;
