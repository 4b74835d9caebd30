/*
 * Checks which events the character's animation clips carry, when they are bound, and that a
 * playing clip delivers them to the character. Binding is done by InitAnimEvent and guarded by
 * GameManager.isBindAnimEvent, which belongs to the match scene: later characters find it set, and
 * a new scene binds afresh. The tests read the events off the human's clips, or listen through
 * EventClock, a component put on the same object.
 */
using Engine.Animation;
using Engine.Core;
using Game.Match;
using Game.Match.Character;
using Game.Tests.UI;

namespace Game.Tests.Match;

// The character template's driver and controller in the game's own match scene (start-up's first
// match, a tutorial with the human alone).
public sealed class AnimatorMgrTests : IDisposable
{
    private readonly GameStage _stage = new();

    /// <summary>
    /// One step lets start-up build its match; until then the player list has no human to read.
    /// </summary>
    public AnimatorMgrTests() => _stage.Host.Step();

    public void Dispose() => _stage.Dispose();

    private static PlayerBase Human => GameManager.Instance.playerList[0];

    /// <summary>
    /// Times become text with at most three decimals, which hides float noise. Single also fails
    /// the test if the clip is missing or present twice.
    /// </summary>
    private static string[] Events(string clip) =>
        [.. Human.animator!.anim.Clips.Single(c => c.Name == clip).Events.Select(e => $"{e.FunctionName}@{e.Time:0.###}")];

    private static int EventCount() => Human.animator!.anim.Clips.Sum(c => c.Events.Count);

    // Events in time order, as the clip keeps them.
    [Theory]
    [InlineData("Attack_L", "AttackStartAnimEvent@0.005", "CheckAttackAnimEvent@0.2", "AttackEndAnimEvent@0.4")]
    [InlineData("Shoot", "ShootBallAnimEvent@0.27", "ShootDoneAnimEvent@0.5")]
    [InlineData("StorageShoot", "ShootBallAnimEvent@0.4", "ShootDoneAnimEvent@0.7")]
    [InlineData("StorageAttack", "SlideEndAnimEvent@0.7")]
    [InlineData("VertigoEnd", "VertigoEndAnimEvent@0.5")]
    [InlineData("Ball_End", "BallEndAnimEvent@0.5")]
    [InlineData("HaoZiWeiZhi2", "SkillEndEvent@0.9")]
    [InlineData("WuHuQiFei", "QiFeiUpEvent@0.012", "QiFeiDownEvent@0.444", "SkillAttackEvent@0.72", "SkillEndEvent@1.1")]
    [InlineData("Idle")]
    public void Clip_events_are_bound_at_the_configured_share_or_just_before_the_end(string clip, params string[] events)
    {
        Assert.Equal(events, Events(clip));
    }

    [Fact]
    public void Events_are_bound_once_per_match_and_again_in_the_next_match_scene()
    {
        var bound = EventCount();

        // A second character is added to the running match. If it bound again, the total would
        // grow, as the events sit on the clips and add up.
        GameManager.Instance.InitPlayer(1, true, false);
        Assert.Equal(bound, EventCount());

        SceneManager.LoadScene("GameScene");
        _stage.Host.Step(2);
        Assert.True(GameManager.Instance.isBindAnimEvent);
        Assert.Equal(bound, EventCount());
    }

    [Fact]
    public void A_clip_missing_from_the_controller_is_skipped()
    {
        const string controller = """
            { "parameters": [], "clips": [ { "name": "Idle", "length": 1 }, { "name": "PangTou", "length": 1 } ],
              "layers": [ { "name": "Base", "states": [ { "name": "Idle", "clip": "Idle" } ] } ] }
            """;
        var driver = Human.animator!;
        driver.anim.Controller = AnimatorController.Parse(controller, "fixture");
        // Start-up has already set the flag, so it is cleared to let the new controller's clips be
        // bound.
        GameManager.Instance.isBindAnimEvent = false;

        driver.InitAnimEvent();

        Assert.Empty(_stage.Log.Errors);
        // Clips[1] is PangTou, the one clip of this small controller expected to get events; all
        // the other configured clips are absent and must not log an error.
        Assert.Equal(["SkillAttackEvent", "SkillEndEvent"], driver.anim.Clips[1].Events.Select(e => e.FunctionName));
    }

    [Fact]
    public void The_leap_clip_sends_its_landing_and_its_end_on_time_and_its_end_puts_the_character_back_on_its_feet()
    {
        var human = Human;
        var heard = human.GameObject.AddComponent<EventClock>();
        human.playerState = PlayerState.Skill;
        human.skillMgr.skillId = 6;
        human.animator!.UseSkill(true, 6);

        _stage.Host.StepSeconds(1.3);

        // SkillAttackEvent also lies on this clip, at 0.72, but EventClock has no method of that
        // name and so does not note it.
        Assert.Equal(["QiFeiUpEvent", "QiFeiDownEvent", "SkillEndEvent"], heard.Heard.Select(h => h.Name));
        var frame = _stage.Host.FrameSeconds;
        // Only gaps between events are compared, so the moment the clip starts does not matter:
        // 0.444 - 0.012 = 0.432 and 1.1 - 0.012 = 1.088, each within one frame.
        Assert.InRange(heard.Heard[1].At - heard.Heard[0].At, 0.432 - frame, 0.432 + frame);
        Assert.InRange(heard.Heard[2].At - heard.Heard[0].At, 1.088 - frame, 1.088 + frame);
        Assert.Equal(PlayerState.Stand, human.playerState);
        Assert.False(human.animator.anim.GetBool("Skill"));
    }

    // Notes when the clip events reach the character's object, in seconds of play.
    private sealed class EventClock : Component
    {
        private float _clock;

        public List<(string Name, float At)> Heard { get; } = [];

        protected internal override void OnUpdate() => _clock += Time.Delta;

        /// <summary>
        /// The method names have to match the events' function names, as that is how an event finds
        /// its receiver.
        /// </summary>
        public void QiFeiUpEvent() => Heard.Add((nameof(QiFeiUpEvent), _clock));
        public void QiFeiDownEvent() => Heard.Add((nameof(QiFeiDownEvent), _clock));
        public void SkillEndEvent() => Heard.Add((nameof(SkillEndEvent), _clock));
    }
}
