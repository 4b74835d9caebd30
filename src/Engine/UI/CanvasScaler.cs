using Engine.Core;

namespace Engine.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>Sets the scale factor of the root canvas on its object. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// the layout is authored at <see cref="ReferenceResolution"/> and scaled to the screen; <see cref="MatchWidthOrHeight"/>
/// blends between following the width (0) and the height (1), logarithmically, and may change at any time.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 ReferenceResolution = new(1080f, 1920f);
    public float MatchWidthOrHeight;
    public float ScaleFactor = 1f;

    /// <summary>The factor for a screen of that size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
            return ScaleFactor;
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var blend = MathEx.LerpUnclamped(logWidth, logHeight, MathEx.Clamp01(MatchWidthOrHeight));
        return MathF.Pow(2f, blend);
    }
}
