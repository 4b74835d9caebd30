using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below this object to its rectangle
/// (the screen-aligned bounds of its corners).</summary>
public sealed class RectMask : Component;
