/*
 * Plays a parsed timeline on a small stage and checks when its activations, triggers and signals
 * take effect. Build puts the player and a Journal on the stage, with Fx and Model as children
 * that the tracks find by name. All calls land in the stage's journal, so its list of lines shows
 * their order across objects. The host moves time on by 0.1 s a step.
 */
using Engine.Animation.Timeline;
using Engine.Core;

namespace Engine.Tests.Animation.Timeline;

public class TimelinePlayerTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    /// <summary>
    /// The first Signal track lists its item at 0.5 before the one at 0.0, so firing in file order
    /// would show. Two tracks signal at 0.5, which tests that a tie goes by track order. Fx is on
    /// from 0.2 to 0.6.
    /// </summary>
    private const string Skill = """
    {
      "name": "skill", "duration": 1.0,
      "tracks": [
        { "Name": "Fx", "Kind": "Activation", "Items": [ { "Start": 0.2, "Duration": 0.4 } ] },
        { "Name": "Model", "Kind": "AnimatorTrigger", "Items": [ { "Start": 0.0, "Trigger": "Skill1" } ] },
        { "Name": "", "Kind": "Signal", "Items": [ { "Start": 0.5, "Method": "Note", "Argument": "late" },
                                                    { "Start": 0.0, "Method": "Note", "Argument": "first" } ] },
        { "Name": "", "Kind": "Signal", "Items": [ { "Start": 0.5, "Method": "Note", "Argument": "second track" } ] }
      ]
    }
    """;

    private (TimelinePlayer Player, GameObject Fx, Journal Journal) Build()
    {
        var stage = new GameObject("Stage");
        var fx = new GameObject("Fx");
        fx.Transform.SetParent(stage.Transform);
        // Fx begins inactive, so its track visibly switches it on, and inactive is the state that
        // a stop has to restore.
        fx.SetActive(false);
        var model = new GameObject("Model");
        model.Transform.SetParent(stage.Transform);
        var journal = stage.AddComponent<Journal>();
        // Model's journal writes into the stage's one; with separate lists the order of trigger
        // and signals would be lost.
        model.AddComponent<Journal>().Shared = journal;
        var player = stage.AddComponent<TimelinePlayer>();
        player.Asset = TimelineAsset.Parse(Skill, "skill.timeline");
        return (player, fx, journal);
    }

    [Fact]
    public void SignalsFireInTimeThenTrackOrderAndTheEndIsAnnouncedAfterThem()
    {
        var (player, fx, journal) = Build();
        player.Stopped += _ => journal.Note("stopped");
        player.Play();
        Assert.True(player.IsPlaying);
        // Items at time 0 fire inside Play itself, before any step, with the Model track ahead of
        // the Signal track.
        Assert.Equal(["trigger Skill1", "first"], journal.Lines);
        _host.Step(3);
        Assert.True(fx.ActiveSelf);
        // Seven steps make 0.7 s, past the end of the activation at 0.6; three more reach the full
        // second.
        _host.Step(4);
        Assert.False(fx.ActiveSelf);
        _host.Step(3);
        Assert.Equal(["trigger Skill1", "first", "late", "second track", "stopped"], journal.Lines);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void StoppingEndsAtOnceRestoresActivationAndFiresNothingMore()
    {
        var (player, fx, journal) = Build();
        player.Play();
        _host.Step(3);
        Assert.True(fx.ActiveSelf);
        player.Stop();
        Assert.False(fx.ActiveSelf);
        Assert.False(player.IsPlaying);
        // Ten steps would carry a running timeline past the signals at 0.5, so the unchanged
        // journal shows that the stop holds.
        _host.Step(10);
        Assert.Equal(["trigger Skill1", "first"], journal.Lines);

        // Playing again starts from the beginning, so the items at time 0 fire a second time.
        player.Play();
        Assert.Equal(["trigger Skill1", "first", "trigger Skill1", "first"], journal.Lines);
    }
}

public sealed class Journal : Component
{
    public readonly List<string> Lines = [];
    /// <summary>
    /// When set, lines go to that journal's list; when null, to this one's own.
    /// </summary>
    public Journal? Shared;

    public void Note(string text) => (Shared ?? this).Lines.Add(text);
    /// <summary>
    /// Model carries no Animator, so the trigger item arrives here. The prefix tells it apart from
    /// a signal's text.
    /// </summary>
    public void SetTrigger(string name) => (Shared ?? this).Lines.Add($"trigger {name}");
}
