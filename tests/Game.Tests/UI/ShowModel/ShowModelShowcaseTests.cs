/*
 * Tests how ShowModelMgr on the player's model binds end events to the skill clips, plays skill
 * timelines and brings the animator back to idle. Each test calls Start first: it builds a
 * ShowModelStage, shows the home panel and steps one frame, and it fills the field that Dispose
 * reads. Tests that play a timeline then call Skills, which swaps in small signal timelines,
 * before UseSkillPlay.
 */
using Engine.Animation;
using Engine.Animation.Timeline;
using Engine.Core;
using Game.UI;

namespace Game.Tests.UI;

public sealed class ShowModelShowcaseTests : IDisposable
{
    private ShowModelStage _s = null!;

    public void Dispose() => _s.Dispose();

    private ShowModelStage Start(string? sceneName = null)
    {
        _s = new ShowModelStage(sceneName);
        _s.Stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, true);
        _s.Host.Step();
        return _s;
    }

    /// <summary>
    /// Only end events are listed, so a clip without one prints as "Idle:" and a doubled binding
    /// would show as "HeadRotete:0.90,0.90". The invariant culture keeps the decimal point on every
    /// machine.
    /// </summary>
    private static string EventTimes(Animator animator) => string.Join(" ", animator.Clips.Select(c =>
        $"{c.Name}:{string.Join(",", c.Events.Where(e => e.FunctionName == ShowModelMgr.SkillEndEventName).Select(e => e.Time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}"));

    // Fixture clip lengths: HeadRotete 1.0, PangTou 1.1, BuJiangWuDe 1.2, HaoZiWeiZhi2 1.3, KuDangCangLei 2.0, WuHuQiFei 1.5.
    private const string BoundOnce = "Idle: HeadRotete:0.90 PangTou:1.00 BuJiangWuDe:1.10 HaoZiWeiZhi2:1.20 KuDangCangLei:0.50 WuHuQiFei:1.40";

    [Fact]
    public void The_skill_clips_get_one_end_event_each_and_later_models_add_none()
    {
        var s = Start();
        Assert.True(s.Stage.isBindShowModelAnimEvent);
        // Five clips get their event 0.1 s before they end, such as PangTou at 1.1 - 0.1 = 1.00;
        // KuDangCangLei gets it at 0.50 of its 2.0 s.
        Assert.Equal(BoundOnce, EventTimes(s.PlayerAnimator));
        Assert.Equal(s.PlayerAnimator.Clips, s.Showcase.clips);

        // A second showcase on another model of the same controller, and a second stage copy made by the same run.
        s.Stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.MatchSuccess, true);
        s.Stage.p2.charaModel.AddComponent<ShowModelMgr>();
        s.Host.Step();
        var again = s.Player.charaModel.AddComponent<ShowModelMgr>();
        s.Host.Step();

        Assert.Equal(BoundOnce, EventTimes(s.PlayerAnimator));
        // The late showcase did no binding, so its own clip list stays empty.
        Assert.Empty(again.clips);
    }

    [Fact]
    public void In_the_lockstep_test_scene_no_events_are_bound()
    {
        // The scene name goes through Start because the scene has to be active before the stage is
        // built.
        var s = Start("ATestECSScene");

        Assert.False(s.Stage.isBindShowModelAnimEvent);
        Assert.Empty(s.PlayerAnimator.Clips.SelectMany(c => c.Events));
    }

    [Theory]
    [InlineData(new[] { 1 }, "Skill1")]
    [InlineData(new[] { 4 }, "Skill4")]
    [InlineData(new[] { 5 }, "Skill5")]
    [InlineData(new[] { 1, 4 }, "Skill4")]
    // Any other id replays the timeline set last, or the layout's own when none was set.
    [InlineData(new[] { 5, 2 }, "Skill5")]
    [InlineData(new[] { 3 }, "Skill0")]
    public void Each_tap_starts_its_skills_timeline_from_the_beginning_over_a_running_one(int[] taps, string playing)
    {
        var s = Start();
        var director = Skills(s, 1, 4, 5);

        foreach (var id in taps)
        {
            s.Showcase.UseSkillPlay(id);
            // Half a second is shorter than the 1.5 s timeline, so the next tap interrupts a
            // running one. For taps 1, 4 a timeline that carried on would read 1.0 at the end
            // instead of 0.5.
            s.Host.StepSeconds(0.5);
        }

        Assert.Equal(playing, director.Asset!.Name);
        Assert.True(director.IsPlaying);
        Assert.Equal(0.5f, director.Time, 0.05f);
    }

    [Fact]
    public void A_skill_without_its_timeline_is_logged_and_the_current_one_replays()
    {
        var s = Start();
        // With a single timeline in the list, index 2, which skill 5 uses, is out of range.
        var director = Skills(s, 1);
        s.Showcase.UseSkillPlay(1);
        s.Host.StepSeconds(0.5);

        s.Showcase.UseSkillPlay(5);

        Assert.Contains(s.Log.Errors, e => e.Contains("no timeline 2 for skill 5", StringComparison.Ordinal));
        Assert.Equal("Skill1", director.Asset!.Name);
        // No frame is stepped after the tap, so the rewind from 0.5 s to 0 happens inside
        // UseSkillPlay.
        Assert.Equal(0f, director.Time);
        Assert.True(director.IsPlaying);
    }

    [Fact]
    public void A_played_skill_runs_its_clip_and_the_end_event_puts_the_model_back_to_idle()
    {
        var s = Start();
        Skills(s, 1, 4, 5);
        var animator = s.PlayerAnimator;

        s.Showcase.UseSkillPlay(1);
        Assert.Equal((1, true), (animator.GetInteger("SkillID"), animator.GetBool("Skill")));
        s.Host.StepSeconds(0.8);
        Assert.Equal("HeadRotete", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.GetBool("Skill"));

        // HeadRotete lasts 1 s; its end event fires 0.1 s before.
        s.Host.StepSeconds(0.15);
        // 0.8 + 0.15 = 0.95 s, just past the event at 0.90 and still short of the clip's end.
        Assert.Equal((0, false), (animator.GetInteger("SkillID"), animator.GetBool("Skill")));
        s.Host.StepSeconds(0.2);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Skill_end_fires_the_reset_and_clears_the_skill_flag()
    {
        var s = Start();
        s.Player.PlaySkillAnim(4, true);

        s.Player.SkillEnd();

        Assert.True(s.PlayerAnimator.GetTrigger("Reset"));
        Assert.False(s.PlayerAnimator.GetBool("Skill"));
        // SkillEnd leaves the id at 4. It is called by hand here and no frame follows it.
        Assert.Equal(4, s.PlayerAnimator.GetInteger("SkillID"));
    }

    /// <summary>The showcase's timelines for the given skills, in its order; the player starts on a "Skill0" timeline as the layout's.</summary>
    private static TimelinePlayer Skills(ShowModelStage s, params int[] skills)
    {
        var director = s.Player.charaModel.GetComponent<TimelinePlayer>()!;
        // Gives the player an asset of its own, so that a skill id without a timeline has "Skill0"
        // to replay when nothing was set before.
        director.Asset = ShowModelStage.SkillTimeline(0);
        s.Showcase.playableAssets = [.. skills.Select(ShowModelStage.SkillTimeline)];
        return director;
    }
}
