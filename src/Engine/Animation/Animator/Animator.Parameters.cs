/*
 * Keeps the animator's parameter values in one float array, where slot i belongs to the
 * controller's parameter i. Public setters and getters reach a slot by name through Index, which
 * also checks the type. Transition code instead asks ConditionsHold first and, for the transition
 * it takes, then calls ConsumeTriggers. ResetParameters has to size the array for the current
 * controller before any of this finds a value.
 */
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Bools and triggers are stored as 0 or 1 and integers as floats, which are exact up to
    /// 16,777,216. Stays empty until Rebind runs.
    /// </summary>
    private float[] _values = [];

    public bool HasParameter(string name) => _controller?.FindParameter(name) >= 0;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0;
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>
    /// Rebind calls this, so values set earlier are lost; without a controller the array becomes
    /// empty.
    /// </summary>
    private void ResetParameters()
    {
        var parameters = _controller?.Parameters ?? [];
        _values = new float[parameters.Count];
        for (var i = 0; i < _values.Length; i++)
            _values[i] = parameters[i].Default;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Index(name, type) is var i and >= 0)
            _values[i] = value;
    }

    /// <summary>
    /// A failed lookup reads as 0, so the public getters answer false or 0 after the warning.
    /// </summary>
    private float Get(string name, AnimatorParameterType type) => Index(name, type) is var i and >= 0 ? _values[i] : 0;

    /// <summary>The parameter's slot; a missing or differently typed parameter is logged once and answers -1.</summary>
    private int Index(string name, AnimatorParameterType type)
    {
        // No controller counts as a missing parameter.
        var index = _controller?.FindParameter(name) ?? -1;
        if (index >= 0 && index < _values.Length && _controller!.Parameters[index].Type == type)
            return index;
        var why = index < 0 ? "does not exist" : $"is a {_controller!.Parameters[index].Type}, not a {type}";
        // The type is part of the key, so asking for one name as Bool and later as Float can warn
        // twice.
        WarnOnce($"parameter:{name}:{type}", $"Animator on '{GameObject.Path}': parameter '{name}' {why}.");
        return -1;
    }

    internal float BlendValue(AnimatorState state)
    {
        var i = _controller?.FindParameter(state.BlendParameter!) ?? -1;
        return i >= 0 && i < _values.Length ? _values[i] : 0;
    }

    /// <summary>
    /// All conditions must hold; an empty list holds, leaving a transition with only an exit time
    /// to that time.
    /// </summary>
    internal bool ConditionsHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
        {
            // No check for -1 here: the reader refuses conditions on undeclared parameters.
            var i = _controller!.FindParameter(c.Parameter);
            var v = _values[i];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>A taken transition uses up the triggers it tested.</summary>
    internal void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
        {
            // Only triggers are cleared; a tested bool or number keeps its value for later
            // transitions.
            var i = _controller!.FindParameter(c.Parameter);
            if (_controller.Parameters[i].Type == AnimatorParameterType.Trigger)
                _values[i] = 0;
        }
    }
}
