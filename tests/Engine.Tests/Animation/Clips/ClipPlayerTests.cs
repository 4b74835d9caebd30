/*
 * Drives a clip player over a small panel and checks the pose and the events that come out. Build
 * makes a fresh panel with the player and an EventLog on its root, and the host advances it by 0.1
 * s a step, so expected values follow from the number of steps. The pose is read from the body,
 * badge and canvas group, while events arrive in EventLog.Marks as their integer arguments. A test
 * sets a state's time and speed before it calls Play or Sample.
 */
using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.Animation.Clips;

public class ClipPlayerTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    /// <summary>
    /// Half a second long, so five steps play it through and Body rises 20 units a step. The event
    /// at 0.25 falls between the second and third step, and Badge switches on at 0.3.
    /// </summary>
    private const string OpenClip = """
    {
      "name": "open", "length": 0.5,
      "curves": [
        { "path": "Body", "property": "AnchoredPositionY", "keys": [[0, -100], [0.5, 0]] },
        { "path": "", "property": "CanvasGroupAlpha", "keys": [[0, 0], [0.5, 1]] },
        { "path": "Badge", "property": "Active", "keys": [[0, 0], [0.3, 1]] }
      ],
      "events": [ { "time": 0.25, "function": "Mark", "argument": 3 } ]
    }
    """;

    /// <summary>
    /// The curves find their targets by path from the player's object: the children must be named
    /// Body and Badge, and an empty path means the root itself. EventLog sits beside the player,
    /// where the clip's Mark events reach it. Pass a clip to let several players share one.
    /// </summary>
    private (ClipPlayer Player, RectTransform Body, GameObject Badge, EventLog Log) Build(AnimationClip? clip = null)
    {
        var root = GameObject.Create<RectTransform>("Panel");
        root.AddComponent<CanvasGroup>();
        var body = GameObject.Create<RectTransform>("Body");
        body.Transform.SetParent(root.Transform, false);
        var badge = GameObject.Create<RectTransform>("Badge");
        badge.Transform.SetParent(root.Transform, false);
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip ?? AnimationClip.Parse(OpenClip, "open.clip"));
        return (player, (RectTransform)body.Transform, badge, root.AddComponent<EventLog>());
    }

    [Fact]
    public void PlaysForwardToAClampedEndFiringEachEventOnce()
    {
        var (player, body, badge, log) = Build();
        Assert.True(player.Play("open"));
        _host.Step();
        // One step is 0.1 of 0.5 s, a fifth of the way: -100 + 100 * 0.2 = -80.
        Assert.Equal(-80f, body.AnchoredPosition.Y, 3);
        Assert.False(badge.ActiveSelf);
        _host.Step(3);
        Assert.Equal([3], log.Marks);
        Assert.True(badge.ActiveSelf);
        // Eight steps make 0.8 s, well past the end, so the values must hold at their last keys
        // and the event must not repeat.
        _host.Step(4);
        Assert.Equal(0f, body.AnchoredPosition.Y, 3);
        Assert.Equal(1f, player.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(player.IsPlaying);
        Assert.Equal([3], log.Marks);
    }

    [Fact]
    public void PlaysBackwardFromTheEndWithNegativeSpeedAndFiresOnTheWayBack()
    {
        var (player, body, _, log) = Build();
        var state = player["open"]!;
        // The time goes to the end first, which gives speed -1 the whole clip to run back through.
        state.Time = state.Length;
        state.Speed = -1f;
        player.Sample();
        player.Play("open");
        _host.Step(2);
        // Two steps back from 0.5 leave 0.3 s: -100 + 100 * 0.6 = -40. The event at 0.25 has not
        // been crossed yet.
        Assert.Equal(-40f, body.AnchoredPosition.Y, 3);
        Assert.Empty(log.Marks);
        _host.Step(5);
        Assert.Equal(-100f, body.AnchoredPosition.Y, 3);
        Assert.Equal([3], log.Marks);
        Assert.False(player.IsPlaying);
        Assert.True(state.Speed < 0f);
    }

    [Fact]
    public void EventsAtTheStartFireOnPlayAndEventsAddedAtRunTimeReachEveryPlayerOfTheClip()
    {
        // Both players hold this same clip object. The new events lie on its two edges, 0 and 0.5,
        // and are added after the one at 0.25, so the expected 1, 3, 9 is the order of time and
        // not of adding.
        var clip = AnimationClip.Parse(OpenClip, "open.clip");
        clip.AddEvent(new ClipEvent("Mark", 0f, 1));
        clip.AddEvent(new ClipEvent("Mark", 0.5f, 9));
        var first = Build(clip);
        var second = Build(clip);
        first.Player.Play("open");
        second.Player.Play("open");
        _host.Step(6);
        Assert.Equal([1, 3, 9], first.Log.Marks);
        Assert.Equal([1, 3, 9], second.Log.Marks);
    }

    [Fact]
    public void PosingAtATimeLeavesNothingPlaying()
    {
        var (player, body, _, log) = Build();
        // The pose-at-a-frame recipe of the panels: stop, set time, play at speed 0, sample, stop.
        player.Stop();
        var state = player["open"]!;
        state.Time = 0.25f;
        state.Speed = 0f;
        player.Play("open");
        player.Sample();
        state.Speed = 1f;
        player.Stop("open");
        _host.Step(3);
        // Halfway through the clip gives -50, and three steps after the stop do not move it. The
        // event at exactly 0.25 stays silent too, because the pose was sampled and not played
        // through.
        Assert.Equal(-50f, body.AnchoredPosition.Y, 3);
        Assert.False(player.IsPlaying);
        Assert.Empty(log.Marks);
    }

    [Fact]
    public void BadClipFilesAreRefusedWithTheirPath()
    {
        // Sound JSON with an unknown property name; the second case is not JSON at all. Both must
        // surface as FormatException.
        var e = Assert.Throws<FormatException>(() => AnimationClip.Parse("""{"length": 1, "curves": [{"path": "", "property": "Bogus", "keys": [[0, 1]]}]}""", "bad.clip"));
        Assert.Contains("bad.clip", e.Message);
        Assert.Throws<FormatException>(() => AnimationClip.Parse("{ not json", "broken.clip"));
    }
}

/// <summary>
/// The clip event's function name selects Mark, and its argument arrives as the integer value.
/// </summary>
public sealed class EventLog : Component
{
    public readonly List<int> Marks = [];
    public void Mark(int value) => Marks.Add(value);
}
