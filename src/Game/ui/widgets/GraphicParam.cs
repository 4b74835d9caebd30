using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>A drawable of a pressable button and the colour it had when the button was created.</summary>
public readonly record struct GraphicParam(Graphic graphic, Color originalColor);
