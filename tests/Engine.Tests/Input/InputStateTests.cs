/*
 * Checks how raw pointer and key reports turn into per-frame input state. A report sets what the
 * device is doing, and the next host step turns it into touch phases and pressed, held or released
 * flags. Each test therefore reports first, steps once and then reads the state of that frame.
 */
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
        // Collects the phases of one frame; a frame without a touch adds nothing to the list.
        void Frame(Vector2 at, bool down)
        {
            _input.SetPointer(0, at, down);
            _host.Step();
            phases.AddRange(_input.Touches.Select(t => t.Phase));
        }
        // Five reports give four phases: press, same place, moved by 4, lifted. The fifth repeats
        // the lifted state and must not yield a touch or a second Ended.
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
        // No new report is made, so the key stays held from the earlier one while its pressed flag
        // lasts a single frame.
        _host.Step();
        Assert.False(_input.GetKeyDown(Key.Space));
        Assert.True(_input.GetKey(Key.Space));
        _input.SetKey(Key.Space, false);
        _host.Step();
        // In the release frame the up flag is set and the held flag is already off.
        Assert.True(_input.GetKeyUp(Key.Space));
        Assert.False(_input.GetKey(Key.Space));
    }

    // A tap reported between two frames: one frame down, released in the next, as a host that saw
    // only the press edge reports it after the button or key is already up again.
    [Fact]
    public void A_tap_is_down_for_one_frame_and_released_in_the_next()
    {
        var phases = new List<TouchPhase>();
        // Held is recorded beside the two edges because a tap must count as held in its first
        // frame, even for code that polls GetKey alone.
        var keys = new List<(bool Down, bool Held, bool Up)>();
        void Frame(Action report)
        {
            report();
            _host.Step();
            phases.AddRange(_input.Touches.Select(t => t.Phase));
            keys.Add((_input.GetKeyDown(Key.Escape), _input.GetKey(Key.Escape), _input.GetKeyUp(Key.Escape)));
        }
        // The tap is down in the first frame. The up report that follows brings Ended and the
        // key's release in the second, and repeating it in the third changes nothing, so a host
        // may keep reporting "up" without causing extra releases.
        Frame(() => { _input.TapPointer(0, new(5, 5)); _input.TapKey(Key.Escape); });
        Frame(() => { _input.SetPointer(0, new(5, 5), false); _input.SetKey(Key.Escape, false); });
        Frame(() => { _input.SetPointer(0, new(5, 5), false); _input.SetKey(Key.Escape, false); });
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], keys);
    }
}
