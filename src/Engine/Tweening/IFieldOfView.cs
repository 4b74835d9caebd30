namespace Engine.Tweening;

/// <summary>A camera whose vertical field of view (degrees) tweens can animate.</summary>
public interface IFieldOfView
{
    float FieldOfView { get; set; }
}
