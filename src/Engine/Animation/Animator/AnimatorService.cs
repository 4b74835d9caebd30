/*
 * Registers one step with the engine loop on construction; each run advances the registered
 * animators that are active and enabled, in the order they were added.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every enabled animator once per frame in the animation phase, by scaled time.</summary>
public sealed class AnimatorService
{
    private readonly List<Animator> _animators = [];

    public AnimatorService() => EngineLoop.Current.AddStep(FramePhase.Animation, Step);

    public static AnimatorService Current => EngineLoop.Current.Service<AnimatorService>();

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    private void Step()
    {
        var delta = Time.Delta;
        // The copy lets Add and Remove change the list during the loop without breaking the
        // enumeration.
        foreach (var animator in _animators.ToArray())
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            // One failing animator must not keep the rest from advancing.
            try
            {
                animator.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Animator on '{animator.GameObject.Path}'");
            }
        }
    }
}
