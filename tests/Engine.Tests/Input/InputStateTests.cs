using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input = InputState.Current;

    [Fact]
    public void PointerReportsBecomeTouchPhases()
    {
        var phases = new List<TouchPhase>();
        void Frame(Vector2 at, bool down)
        {
            _input.SetPointer(0, at, down);
            _host.Step();
            phases.AddRange(_input.Touches.Select(t => t.Phase));
        }
        Frame(new(10, 10), true);
        Frame(new(10, 10), true);
        Frame(new(14, 10), true);
        Frame(new(14, 10), false);
        Frame(new(14, 10), false);
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
    }

    [Fact]
    public void KeysArePressedOnceAndReleasedOnce()
    {
        _input.SetKey(Key.Space, true);
        _host.Step();
        Assert.True(_input.GetKeyDown(Key.Space));
        _host.Step();
        Assert.False(_input.GetKeyDown(Key.Space));
        Assert.True(_input.GetKey(Key.Space));
        _input.SetKey(Key.Space, false);
        _host.Step();
        Assert.True(_input.GetKeyUp(Key.Space));
        Assert.False(_input.GetKey(Key.Space));
    }
}
