/*
 * Drives Animator through controllers parsed from JSON, stepping a headless host and checking the
 * resulting states, clip events and transforms. Character builds the object under test: a root
 * with an Animator and an EventReceiver, and a child called Body that the curves move. Parameter
 * changes and transitions take effect when the host steps, while Play and Rebind act on the
 * animator directly. Most expected numbers follow from the clip lengths and keys in
 * Controllers.Character.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Serves as tolerance: an event fires in the first frame that reaches its time, so the clip
    /// time heard may be up to one frame late.
    /// </summary>
    private const float Frame = HeadlessHost.DefaultFrameSeconds;

    private readonly HeadlessHost _host = new();

    private static (Animator Animator, EventReceiver Receiver) Character(AnimatorController controller, string name = "Chara")
    {
        var root = new GameObject(name);
        // Curves address their target by path, and "Body" must exist under the root for them to
        // move it.
        new GameObject("Body").Transform.SetParent(root.Transform);
        var receiver = root.AddComponent<EventReceiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, receiver);
    }

    [Fact]
    public void Trigger_enters_its_state_and_clip_events_fire_once_at_their_times()
    {
        var controller = Controllers.Parse();
        var clip = controller.FindClip("Attack_R")!;
        clip.AddEventAtFraction("Hit", 0.37f);
        clip.AddEvent("End", clip.Length - 0.1f);
        var (animator, receiver) = Character(controller);

        _host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        animator.SetTrigger("Attack");
        _host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Attack_R"));
        // Taking the transition uses the trigger up, so it cannot start the attack again after the
        // return to Idle.
        Assert.False(animator.GetTrigger("Attack"));

        _host.StepSeconds(2);
        Assert.Equal(["Hit", "End"], receiver.Heard.Select(h => h.Name));
        // Hit is due at 0.37 * 1.2 = 0.444 s, and End at 1.2 - 0.1 = 1.1 s. Two seconds also cover
        // the exit back to Idle at the clip's end.
        Assert.InRange(receiver.Heard[0].ClipTime, 0.444f, 0.444f + Frame + 1e-4f);
        Assert.InRange(receiver.Heard[1].ClipTime, 1.1f, 1.1f + Frame + 1e-4f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void Events_on_a_shared_clip_reach_every_animator_once_when_the_binder_guards_them()
    {
        var controller = Controllers.Parse();
        var characters = new[] { Character(controller, "A"), Character(controller, "B") };
        foreach (var (animator, _) in characters)
        {
            // Each character binds its events the way the match does: once per shared clip.
            var clip = animator.Clips.First(c => c.Name == "Attack_R");
            // Both animators use the same clip object, so the second character already finds the
            // event; adding it again would make every attack raise it twice.
            if (!clip.HasEvent("Hit"))
                clip.AddEventAtFraction("Hit", 0.5f);
        }
        Assert.Single(controller.FindClip("Attack_R")!.Events);

        foreach (var (animator, _) in characters)
            animator.Play("Attack_R");
        _host.StepSeconds(1.5);
        Assert.All(characters, c => Assert.Single(c.Receiver.Heard));

        controller.FindClip("Attack_R")!.ClearEvents();
        foreach (var (animator, _) in characters)
            animator.Play("Attack_R");
        _host.StepSeconds(1.5);
        // Heard still holds the entry from the first round, so one entry means that the second
        // round, played after the events were cleared, added none.
        Assert.All(characters, c => Assert.Single(c.Receiver.Heard));
    }

    [Fact]
    public void Looping_clip_raises_its_events_on_every_pass_with_their_argument()
    {
        var controller = Controllers.Parse();
        controller.FindClip("Idle")!.AddEvent("Step", 0.5f, 7);
        var (_, receiver) = Character(controller);

        // Idle lasts 1 s, so the event falls at 0.5, 1.5 and 2.5 s; the next one, at 3.5 s, is out
        // of reach.
        _host.StepSeconds(3.2);
        Assert.Equal(3, receiver.Heard.Count);
        Assert.All(receiver.Heard, h => Assert.Equal(7, h.Argument));
    }

    [Theory]
    [InlineData("SkillID", 2, "Skill")]
    [InlineData("SkillID", 0, "Idle")]
    [InlineData("Run", 1, "Move")]
    [InlineData("Run", 0, "Idle")]
    public void Int_and_bool_parameters_choose_the_state(string parameter, int value, string expected)
    {
        var (animator, _) = Character(Controllers.Parse());
        // The value column is an integer for both kinds of parameter; for Run, zero means false.
        if (parameter == "Run")
            animator.SetBool(parameter, value != 0);
        else
            animator.SetInteger(parameter, value);
        _host.Step(2);
        Assert.Equal(expected, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Reset_trigger_cancels_it_and_unknown_parameters_are_ignored()
    {
        var (animator, _) = Character(Controllers.Parse());
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        animator.SetTrigger("NoSuchTrigger");
        // Attack is a trigger, so setting it as a bool must be ignored as well; if it counted, the
        // character would leave Idle for Attack_R.
        animator.SetBool("Attack", true);
        _host.Step(3);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Blend_follows_its_parameter_and_a_state_without_curves_restores_the_rest_pose()
    {
        var (animator, _) = Character(Controllers.Parse());
        var body = animator.Transform.Find("Body")!;
        animator.SetBool("Run", true);
        animator.SetFloat("Speed", 0);
        _host.Step();
        _host.StepSeconds(0.25);
        var walkYaw = body.LocalEulerAngles.Y;
        // At Speed 0 only Walk plays, turning 90 degrees in 1 s, so a quarter second gives about
        // 22.5 degrees; the range allows for frame steps.
        Assert.InRange(walkYaw, 15f, 30f);

        animator.Play("Move", normalizedTime: 0.5f);
        animator.SetFloat("Speed", 0.5f);
        // A step of zero length evaluates the pose without moving time. Walk and Sprint are both
        // halfway through their turn, so any mix of them gives 45 degrees.
        _host.StepFrame(0);
        Assert.InRange(body.LocalEulerAngles.Y, 44f, 46f);
        // The blended length lies midway between 1.0 s and 0.5 s, as Speed is midway between the
        // two thresholds.
        Assert.Equal(0.75f, animator.GetCurrentStateInfo().Length, 3);

        animator.SetBool("Run", false);
        _host.Step(2);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // Idle has no curves, so the yaw can return to 0 only if the rest pose is written back.
        Assert.Equal(0f, body.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Speed_scales_time_and_rebind_starts_over_from_the_defaults()
    {
        var (animator, _) = Character(Controllers.Parse());
        animator.Play("Attack_R");
        animator.Speed = 0;
        _host.Step(10);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);

        animator.Speed = 2;
        _host.StepSeconds(0.3);
        // Multiplying by the 1.2 s length turns the fraction into clip seconds: 0.3 s at double
        // speed is 0.6 s. One host frame is worth two frames of clip time here, hence the wider
        // upper bound.
        Assert.InRange(animator.GetCurrentStateInfo().NormalizedTime * 1.2f, 0.59f, 0.61f + Frame * 2);

        animator.SetInteger("SkillID", 3);
        // Called without a step after SetInteger, so Skill is never entered; the test needs both
        // the state and the parameter to return to their defaults.
        animator.Rebind();
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0, animator.GetInteger("SkillID"));
        Assert.Equal(["Idle", "Attack_R", "Walk", "Sprint", "Skill"], animator.Clips.Select(c => c.Name));
    }

    [Fact]
    public void Override_layer_wins_on_the_properties_it_animates()
    {
        const string json = """
            {
              "clips": [
                { "name": "Lean", "length": 1, "curves": [ { "path": "Body", "property": "Position", "keys": [[0, 0, 2, 0]] } ] },
                { "name": "Wave", "length": 1, "curves": [ { "path": "Body", "property": "Position", "keys": [[0, 0, 4, 0]] },
                                                          { "path": "", "property": "Scale", "keys": [[0, 2, 2, 2]] } ] }
              ],
              "layers": [
                { "name": "Base", "states": [ { "name": "Lean", "clip": "Lean" } ] },
                { "name": "Upper", "weight": 0.5, "states": [ { "name": "Empty" }, { "name": "Wave", "clip": "Wave" } ] }
              ]
            }
            """;
        var (animator, _) = Character(Controllers.Parse(json));
        var body = animator.Transform.Find("Body")!;
        _host.Step();
        // No default state is given, so the layers begin in their first states. Empty has no clip
        // and leaves the base layer's height of 2 untouched, in spite of its weight.
        Assert.Equal(new Vector3(0, 2, 0), body.LocalPosition);

        animator.Play("Wave", layer: 1);
        _host.Step();
        // Half weight moves the height from the base layer's 2 halfway to 4, giving 3. The base
        // layer does not animate the scale, so that blends from the rest value: 1 + (2 - 1) * 0.5
        // = 1.5.
        Assert.Equal(new Vector3(0, 3, 0), body.LocalPosition);
        Assert.Equal(new Vector3(1.5f), animator.Transform.LocalScale);
    }

    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("""{ "layers": [] }""", "at least one layer")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "A", "clip": "Missing" } ] } ] }""", "clip 'Missing'")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "A", "transitions": [ { "to": "B", "exitTime": 1 } ] } ] } ] }""", "state 'B'")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "A", "transitions": [ { "to": "A" } ] } ] } ] }""", "taken in every frame")]
    [InlineData("""{ "parameters": [ { "name": "Go", "type": "Bool" } ], "layers": [ { "states": [ { "name": "A" } ], "anyState": [ { "to": "A", "conditions": [ { "parameter": "Go", "mode": "Greater" } ] } ] } ] }""", "does not suit")]
    [InlineData("""{ "layers": [ { "states": [ { "name": "A" } ], "anyState": [ { "to": "A", "conditions": [ { "parameter": "Go", "mode": "If" } ] } ] } ] }""", "not declared")]
    public void Broken_controllers_are_refused_with_the_reason(string json, string reason)
    {
        // Even malformed JSON must surface as a FormatException that names the controller. A
        // transition with neither condition nor exit time is refused because it would fire in
        // every frame.
        var e = Assert.Throws<FormatException>(() => AnimatorController.Parse(json, "Bad.controller"));
        Assert.Contains("Bad.controller", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
