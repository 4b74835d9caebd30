/*
 * Runs tweens, sequences, paths, jumps and interval timers against a headless host and checks
 * values, callback order and clean-up. Time moves only when a test calls the host's Step, by 0.1
 * seconds a frame, so expected values follow from counting frames. Tests that check a value
 * part-way use linear easing, which keeps the arithmetic simple. Active tweens are listed in
 * Tweens.Current, which must be empty again once they have ended.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The frame length is fixed because the expected numbers below depend on it; changing it means
    /// recalculating them.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Just before the end the curve must already be near 1, which catches an ease that only
        // reaches its end value by a final jump. The range leaves room for a slight overshoot.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
    }

    /// <summary>
    /// Read from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Fact]
    public void ATweenReachesItsEndOnceAndRunsItsCompletionOnce()
    {
        var o = new GameObject("o");
        var done = 0;
        o.Transform.MoveTo(new Vector3(10, 0, 0), 1f).WithEase(Ease.Linear).WhenDone(() => done++);
        // Five frames are 0.5 s of a 1 s move, so X is halfway to 10.
        _host.Step(5);
        Assert.Equal(5f, o.Transform.Position.X, 3);
        // Runs to 1.5 s, past the end, so a repeated completion would show in the counter.
        _host.Step(10);
        Assert.Equal(10f, o.Transform.Position.X, 3);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.Current.Count);
    }

    [Fact]
    public void KillStopsWithoutCompletingUnlessAsked()
    {
        var o = new GameObject("o");
        var done = new List<string>();
        o.Transform.LocalMoveXTo(10f, 1f).WithEase(Ease.Linear).WithId("a").WhenDone(() => done.Add("a"));
        o.Transform.ScaleTo(3f, 1f).WhenDone(() => done.Add("b"));
        _host.Step(3);
        // Killed after 0.3 s without completing, so X stays at 3 and "a" is never logged.
        Assert.Equal(1, Tweens.Kill("a"));
        // Only the scale tween is left to count; completing it jumps to scale 3 and runs its
        // callback.
        Assert.Equal(1, o.Transform.KillTweens(complete: true));
        _host.Step(10);
        Assert.Equal(3f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector3(3f), o.Transform.LocalScale);
        Assert.Equal(["b"], done);
    }

    [Fact]
    public void SequenceTimingAppendJoinInsertIntervalAndCallbacks()
    {
        var log = new List<string>();
        // The tween changes nothing; it only logs its name and the time at which it started.
        Tween Step(string name, float duration) =>
            Tween.Value(0, 1, duration, _ => { }).WhenStarted(() => log.Add($"{name}@{Time.SinceStart:0.0}"));
        // Places on the timeline: a from 0 to 0.5, b beside it from 0, c from 0.5 to 0.7, the
        // interval up to 1.0 and the callback there. Insert puts d at 0.2 without moving or
        // lengthening the rest, so the duration stays 1.0.
        var sequence = Tween.NewSequence()
            .Append(Step("a", 0.5f))
            .Join(Step("b", 0.3f))
            .Append(Step("c", 0.2f))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add($"call@{Time.SinceStart:0.0}"))
            .Insert(0.2f, Step("d", 0.1f));
        sequence.WhenDone(() => log.Add($"done@{Time.SinceStart:0.0}"));
        Assert.Equal(1.0f, sequence.Duration, 4);
        _host.Step(12);
        // Every tween starts on the first frame that reaches its place: frames are 0.1 s long.
        Assert.Equal(["a@0.1", "b@0.1", "d@0.2", "c@0.5", "call@1.0", "done@1.0"], log);
    }

    [Fact]
    public void ALaterTweenOfASequenceStartsFromWhereTheEarlierLeftOff()
    {
        var o = new GameObject("o");
        // Both tweens are created while the scale is 1, but the second has to begin from the 1.2
        // reached by the first.
        var seq = Tween.NewSequence()
            .Append(o.Transform.ScaleTo(1.2f, 0.2f))
            .Append(o.Transform.ScaleTo(1f, 0.2f));
        var peak = 0f;
        // Sampled during updates because the peak falls in the middle, on the second frame; the
        // final scale alone would not show it.
        seq.WhenUpdated(() => peak = MathF.Max(peak, o.Transform.LocalScale.X));
        _host.Step(5);
        Assert.Equal(1.2f, peak, 3);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void KillingASequenceWithoutCompletingRunsNoCallback()
    {
        var log = new List<string>();
        var seq = Tween.NewSequence().AppendInterval(0.5f).AppendCallback(() => log.Add("cb"));
        seq.WhenDone(() => log.Add("done"));
        // Stops at 0.2 s, before the callback's place at 0.5. The later steps run well past it, so
        // anything still alive would log.
        _host.Step(2);
        seq.Kill();
        _host.Step(10);
        Assert.Empty(log);
    }

    [Fact]
    public void RestartingLoopsGoBackToTheStartAndYoyoComesBack()
    {
        var finger = new GameObject("finger");
        var loop = Tween.NewSequence()
            .Append(finger.Transform.LocalMoveTo(new Vector3(50, 0, 0), 0.4f).WithEase(Ease.Linear))
            .Append(finger.Transform.LocalMoveTo(new Vector3(50, 40, 0), 0.4f).WithEase(Ease.Linear))
            .WithLoops(-1);
        _host.Step(8); // 0.8 s: one loop done
        _host.Step(2); // 0.2 s into the second loop: half way along the first move again
        // Halfway along the first move means X = 25 and Y = 0, which holds only if the new loop
        // started from the origin and not from (50, 40).
        Assert.True(Vector3.Distance(new Vector3(25, 0, 0), finger.Transform.LocalPosition) < 1e-3f);
        Assert.True(loop.IsActive);

        var ball = new GameObject("ball");
        ball.Transform.LocalMoveXTo(10f, 0.5f).WithEase(Ease.Linear).WithLoops(2, LoopType.Yoyo);
        // 0.7 s is one full pass of 0.5 s plus 0.2 s of the way back: 10 minus 4 gives 6.
        _host.Step(7);
        Assert.Equal(6f, ball.Transform.LocalPosition.X, 3);
        _host.Step(5);
        // After both passes, 1.0 s in total, a yoyo with an even loop count ends where it began.
        Assert.Equal(0f, ball.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void UnscaledTweensRunWhileScaledTimeIsStopped()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.LocalMoveXTo(1f, 0.5f);
        b.Transform.LocalMoveXTo(1f, 0.5f).Unscaled();
        Time.Scale = 0f;
        // 0.6 s of real frames would finish both moves, but with the scale at zero only the
        // unscaled one advances.
        _host.Step(6);
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(1f, b.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsQuietly()
    {
        var o = new GameObject("o");
        var done = false;
        o.Transform.MoveTo(Vector3.One, 1f).WhenDone(() => done = true);
        o.Destroy();
        // Runs beyond the tween's 1 s, so a completion still pending for the destroyed object
        // would have fired.
        _host.Step(15);
        Assert.False(done);
        Assert.Equal(0, Tweens.Current.Count);
    }

    [Fact]
    public void PathsPassTheirPointsAndJumpsLandOnTheTarget()
    {
        var coin = new GameObject("coin");
        Vector3[] points = [new(0, 10, 0), new(10, 10, 0)];
        coin.Transform.PathTo(points, 1f, resolution: 10).WithEase(Ease.Linear);
        var highest = 0f;
        // Steps frame by frame to catch the highest point on the way, since the end position says
        // nothing about the route.
        for (var i = 0; i < 10; i++)
        {
            _host.Step();
            highest = MathF.Max(highest, coin.Transform.Position.Y);
        }
        Assert.Equal(points[^1], coin.Transform.Position);
        // The upper limit lets the path bulge slightly above its points, as a curve through them
        // may.
        Assert.InRange(highest, 9.9f, 11f);

        var letter = new GameObject("letter");
        letter.Transform.LocalJumpTo(new Vector3(4, 0, 0), 30f, 1, 0.4f).WithEase(Ease.Linear);
        _host.Step(2);
        // Halfway through a single jump the height is at its full 30 while X has covered 2 of 4.
        Assert.Equal(30f, letter.Transform.LocalPosition.Y, 3);
        Assert.Equal(2f, letter.Transform.LocalPosition.X, 3);
        _host.Step(2);
        Assert.Equal(new Vector3(4, 0, 0), letter.Transform.LocalPosition);
    }

    [Fact]
    public void GraphicCanvasGroupAndMaterialTweens()
    {
        var o = GameObject.Create<RectTransform>("img");
        var image = o.AddComponent<Image>();
        var group = o.AddComponent<CanvasGroup>();
        image.Material = new Material(Material.UnlitShader, "sweep");
        image.ColorTo(new Color(0.8f, 0.8f, 0.8f), 0.2f);
        group.FadeTo(0f, 0.2f);
        image.Material.TextureOffsetTo("_MaskTex", new Vector2(1, 0), 0.2f);
        // Offsets of two texture properties on the same material run side by side, so neither may
        // replace or overwrite the other.
        image.Material.TextureOffsetTo(Material.MainTextureProperty, new Vector2(0, 2), 0.2f);
        image.Material.FloatTo("_Glow", 3f, 0.2f);
        image.Material.ColorTo(Material.ColorProperty, Color.Red, 0.2f);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfViewTo(30f, 0.2f);
        ((RectTransform)o.Transform).AnchorPosYTo(-139.3f, 0.2f);
        // 0.3 s is one frame more than the 0.2 s tweens need, so the end values are checked after
        // they have finished.
        _host.Step(3);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f), image.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(1, 0), image.Material.GetTextureOffset("_MaskTex"));
        Assert.Equal(new Vector2(0, 2), image.Material.MainTextureOffset);
        Assert.Equal((3f, Color.Red), (image.Material.GetFloat("_Glow"), image.Material.Color));
        Assert.Equal(30f, camera.FieldOfView, 4);
        Assert.Equal(-139.3f, ((RectTransform)o.Transform).AnchoredPosition.Y, 3);
    }

    [Fact]
    public void IntervalTimersTickUntilDisposed()
    {
        var ticks = 0;
        var timer = IntervalTimer.Every(0.25f, () => ticks++);
        _host.Step(10);
        // 0.25 s is not a whole number of frames, so leftover time must carry over: 1.0 s gives 4
        // ticks, while restarting from zero after a tick would fire at 0.3, 0.6 and 0.9 only.
        Assert.Equal(4, ticks);
        timer.Dispose();
        _host.Step(10);
        // Another second passes after Dispose and the count must not move.
        Assert.Equal(4, ticks);
    }
}
