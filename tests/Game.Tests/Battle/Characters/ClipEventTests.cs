/*
 * Checks the animation events that creating heroes puts on their clips. The expected times are
 * worked out from the clip lengths and the configured fractions, then compared with the clips of
 * each hero in a started world. The second test calls the bridge component directly on a clip of
 * its own.
 */
using Engine.Animation;
using Engine.Assets;
using Game.Battle.Heroes;
using Game.Battle.Views;

namespace Game.Tests.Battle.Characters;

public sealed class ClipEventTests : BattleStage
{
    [Fact]
    public void Four_heroes_on_one_controller_leave_each_clip_exactly_the_tables_events()
    {
        var controller = BuiltInResources.Load<AnimatorController>("Animator/PlayerChar1")!;
        // Planted before any hero exists. The expected table does not list it, so it must be gone
        // once the heroes are bound.
        Clip(controller.Clips, "Shoot").AddEvent("LeftOver", 0.2f);

        var world = NewWorld();

        var lengths = controller.Clips.ToDictionary(c => c.Name, c => c.Length);
        var expected = new Dictionary<string, (string, float)[]>
        {
            // The action falls at a configured fraction of the clip and the end event 0.1 before
            // its end.
            ["Attack_L"] = [("CheckAttackAnimEvent", lengths["Attack_L"] * Fraction("Attack_L")), ("AttackEndAnimEvent", lengths["Attack_L"] - 0.1f)],
            ["Attack_R"] = [("CheckAttackAnimEvent", lengths["Attack_R"] * Fraction("Attack_R")), ("AttackEndAnimEvent", lengths["Attack_R"] - 0.1f)],
            ["Shoot"] = [("ShootBallAnimEvent", lengths["Shoot"] * Fraction("Shoot")), ("ShootDoneAnimEvent", lengths["Shoot"] - 0.1f)],
            ["StorageShoot"] = [("ShootBallAnimEvent", lengths["StorageShoot"] * Fraction("StorageShoot")), ("ShootDoneAnimEvent", lengths["StorageShoot"] - 0.1f)],
            ["StorageAttack"] = [("SlideEndAnimEvent", lengths["StorageAttack"] - 0.1f)],
            ["VertigoEnd"] = [("VertigoEndAnimEvent", lengths["VertigoEnd"] - 0.1f)],
            ["Ball_End"] = [("BallEndAnimEvent", lengths["Ball_End"] - 0.1f)],
        };
        foreach (var hero in Heroes(world))
        {
            var clips = hero.viewEntity!.GameObject.GetComponent<Animator>()!.Clips;
            foreach (var clip in clips)
            {
                var events = clip.Events.Select(e => (e.FunctionName, e.Time)).OrderBy(e => e.Time).ToArray();
                // Clips missing from the table must carry no events. Sorting by time makes the
                // order of adding irrelevant, while an event added once per hero would show up as
                // extra entries.
                Assert.Equal(expected.GetValueOrDefault(clip.Name, []).OrderBy(e => e.Item2).ToArray(), events);
            }
        }
        Assert.True(world.GetSystem<HeroSystem>()!.isBindAnimEvent);
    }

    [Fact]
    public void An_end_event_of_a_clip_shorter_than_its_lead_sits_at_the_start()
    {
        var bridge = Heroes(NewWorld())[0].viewEntity!.GameObject.GetComponent<NetAnimEventMgr>()!;
        var clip = new AnimatorClip("Blink", 0.05f);
        bridge.clips = [clip];

        // The lead of 0.1 would put the event at 0.05 - 0.1 = -0.05, so it is held at 0.
        bridge.AddAnimationEvent("Blink", "End", 0, true);
        // A name without a clip is passed over without an exception.
        bridge.AddAnimationEvent("Nowhere", "End", 0, true);

        Assert.Equal([0f], clip.Events.Select(e => e.Time));
    }

    private static AnimatorClip Clip(IReadOnlyList<AnimatorClip> clips, string name) => clips.First(c => c.Name == name);

    private static float Fraction(string clip) => Game.Core.AnimatorEventConfig.Instance.GetAnimationTime(clip);
}
