/*
 * Checks the AnimationEx and AnimatorEx helpers on a real clip player and animator, stepped by a
 * headless host at 0.125 seconds a frame. The shared clip "Slide" moves local X from 0 to 10 in
 * half a second, so a full run takes four frames of 2.5 units each. A test calls a helper, steps
 * frames, and reads the position, the clip's state and events, the arguments EventReceiver heard
 * or the recorded errors.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Core;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI;

public class AnimationExTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so four frames add up to precisely the clip's 0.5
    /// seconds.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.125f);
    private readonly LogRecorder _log = new();
    private readonly ClipPlayer _anim;
    private readonly EventReceiver _receiver;

    public AnimationExTests()
    {
        var target = new GameObject("Target");
        _anim = target.AddComponent<ClipPlayer>();
        _anim.AddClip(new AnimationClip("Slide", 0.5f, [new ClipCurve("", ClipProperty.LocalPositionX, [new(0f, 0f), new(0.5f, 10f)])]));
        // Sits on the same object as the player; the clip's events name its method "Ended" as
        // text, so renaming that method breaks them.
        _receiver = target.AddComponent<EventReceiver>();
    }

    public void Dispose() => _log.Dispose();

    private ClipState Slide => _anim.GetState("Slide")!;
    private float X => _anim.Transform.LocalPosition.X;

    public sealed class EventReceiver : Component
    {
        public List<object?> Heard { get; } = [];

        public void Ended(object? argument) => Heard.Add(argument);
    }

    [Fact]
    public void BackwardsStartsAtTheEndAndRunsToTheStart()
    {
        // The pose is applied at once: time 0.5, speed -1 and X 10 hold before any frame has run.
        AnimationEx.PlayBackward(_anim, "Slide");
        Assert.Equal((0.5f, -1f), (Slide.Time, Slide.Speed));
        Assert.Equal(10f, X);
        Assert.False(AnimationEx.IsAnimForwardPlaying(_anim, "Slide"));

        // Two frames are 0.25 seconds, half the clip, so X is back from 10 to 5.
        _host.Step(2);
        Assert.Equal(5f, X, 3);
        _host.Step(2);
        Assert.Equal(0f, X, 3);
        Assert.False(_anim.IsPlaying);

        AnimationEx.PlayForward(_anim, "Slide");
        Assert.True(AnimationEx.IsAnimForwardPlaying(_anim, "Slide"));
        _host.Step(1);
        Assert.Equal(2.5f, X, 3);
    }

    [Fact]
    public void SettingAFramePosesWithoutPlayingAndCountsAsForwards()
    {
        // Leaves the speed at -1 and the clip playing, so that the checks below show SetAnimFrame
        // changing both.
        AnimationEx.PlayBackward(_anim, "Slide");
        AnimationEx.SetAnimFrame(_anim, "Slide", 0.25f);

        Assert.Equal(5f, X, 3);
        Assert.False(_anim.IsPlaying);
        Assert.Equal(1f, Slide.Speed);
        Assert.True(AnimationEx.IsAnimForwardPlaying(_anim, "Slide"));
        // Four frames would carry a playing clip through its whole length; the unchanged X shows
        // that it stands still.
        _host.Step(4);
        Assert.Equal(5f, X, 3);
    }

    [Fact]
    public void EveryOperationOnAMissingClipLogsAndDoesNothing()
    {
        AnimationEx.PlayForward(_anim, "Nope");
        AnimationEx.PlayBackward(_anim, "Nope");
        AnimationEx.SetAnimFrame(_anim, "Nope", 0f);
        AnimationEx.AddAnimCallBackEnd(_anim, "Nope", "Ended", null);
        // A missing clip counts as forwards, and the question logs as well, which makes it the
        // fifth error.
        Assert.True(AnimationEx.IsAnimForwardPlaying(_anim, "Nope"));

        Assert.Equal(Enumerable.Repeat("没有这个动画  ====  Nope", 5), _log.Errors);
        Assert.False(_anim.IsPlaying);
    }

    [Fact]
    public void AnEndEventIsAddedOncePerFunctionNameAndFiresWithItsArgument()
    {
        AnimationEx.AddAnimCallBackEnd(_anim, "Slide", "Ended", 1);
        // Same function name, so it is dropped although the argument differs. The start event
        // below is dropped too, although its time differs: only argument 1 at 0.5 remains.
        AnimationEx.AddAnimCallBackEnd(_anim, "Slide", "Ended", 2);
        AnimationEx.AddAnimCallBackStart(_anim, "Slide", "Ended", 3);

        Assert.Equal([new ClipEvent("Ended", 0.5f, 1)], Slide.Clip.Events);
        AnimationEx.PlayForward(_anim, "Slide");
        // One frame more than the clip needs, so the event at its very end has been passed.
        _host.Step(5);
        Assert.Equal([1], _receiver.Heard);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// Both ends are allowed: 0 and 0.5 are accepted, while a hundredth beyond either logs an error
    /// and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, false)]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void AnEventTimeMustLieWithinTheClip(float time, bool added)
    {
        AnimationEx.AddAnimCallBackInSomeTime(_anim, "Slide", time, "Ended", null);

        Assert.Equal(added, Slide.Clip.HasEvent("Ended"));
        Assert.Equal(added ? [] : ["输入的时间超出动画时长 或 小于0"], _log.Errors);
    }

    /// <summary>
    /// Each row is the given argument and what the event keeps. The type decides, not the value: 7
    /// survives as an int but becomes null as a long, and 1.5 survives as a float but not as a
    /// double.
    /// </summary>
    public static TheoryData<object?, object?> Arguments => new()
    {
        { 7, 7 },
        { 1.5f, 1.5f },
        { "text", "text" },
        { 7L, null },
        { 1.5d, null },
        { new Vector3(1, 2, 3), null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void OnlyIntegersFloatsTextsAndEngineObjectsAreKeptAsArguments(object? given, object? kept)
    {
        AnimationEx.AddAnimEvent(Slide, "Slide", 0.1f, "Ended", given);
        // Single also shows that a refused argument does not stop the event: it is added with
        // null.
        Assert.Equal(kept, Slide.Clip.Events.Single().Argument);
    }

    [Fact]
    public void AnEngineObjectIsKeptAsAnArgument()
    {
        AnimationEx.AddAnimEvent(Slide, "Slide", 0.1f, "Ended", _anim.GameObject);
        Assert.Same(_anim.GameObject, Slide.Clip.Events.Single().Argument);
    }

    [Fact]
    public void AnimatorEventsGoOnEveryClipOfTheNameOncePerEventName()
    {
        // No state uses "Kick", so the events below can only reach it by clip name.
        var controller = AnimatorController.Parse("""
            { "clips": [ { "name": "Kick", "length": 2.0 }, { "name": "Idle", "length": 1.0 } ],
              "layers": [ { "name": "Base", "states": [ { "name": "Idle", "clip": "Idle" } ] } ] }
            """, "Fixture.controller");
        var animator = new GameObject("Hero").AddComponent<Animator>();
        animator.Controller = controller;
        var kick = controller.FindClip("Kick")!;

        // 0.75 of a clip of 2.0 seconds is 1.5 seconds. The next "Hit" is dropped because the name
        // is taken, while "Land" is added.
        AnimatorEx.SetAnimEventByPercentage(animator, "Kick", 0.75f, "Hit");
        AnimatorEx.SetAnimEventByTime(animator, "Kick", 0.2f, "Hit");
        AnimatorEx.SetAnimEventByTime(animator, "Kick", 0.2f, "Land");
        AnimatorEx.SetAnimEventByTime(animator, "Missing", 0.2f, "Land");

        // Ordered by time, not by adding: "Land" at 0.2 comes before the earlier added "Hit". The
        // missing clip leaves no log line, unlike in AnimationEx.
        Assert.Equal([new AnimatorClipEvent("Land", 0.2f), new AnimatorClipEvent("Hit", 1.5f)], kick.Events);
        Assert.Empty(controller.FindClip("Idle")!.Events);
        Assert.Empty(_log.Lines);
    }
}
