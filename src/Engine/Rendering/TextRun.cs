using Engine.Core;

namespace Engine.Rendering;

/// <summary>A stretch of text with one style; null colour or size means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold, bool Italic);
