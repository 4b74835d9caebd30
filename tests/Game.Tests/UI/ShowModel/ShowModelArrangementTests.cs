/*
 * Checks how the stage of player models is shown, hidden, turned and animated. Each test starts
 * with a new ShowModelStage, switches arrangements with ShowOrHideShowModelGO, and reads back the
 * root's active flag, the player's turn, the three other models and the effect. The timing tests
 * step the host's clock to follow the idle animation, whose repeat is held by the IntervalTimer
 * service and does not depend on the stage being visible.
 */
using Engine.Core;
using Engine.Tweening;
using Game.UI;
using static Game.UI.UIShowModel;

namespace Game.Tests.UI;

public sealed class ShowModelArrangementTests : IDisposable
{
    private readonly ShowModelStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The turn is kept on the model's parent, not on the model. Adding 360 between the two
    /// remainders brings negative angles into range: -90 becomes 270.
    /// </summary>
    private float Yaw => (_s.Player.charaModel.Transform.Parent!.LocalEulerAngles.Y % 360f + 360f) % 360f;

    /// <summary>
    /// ActiveSelf is each model's own flag, so the arrangement can be read even while the root is
    /// hidden.
    /// </summary>
    private bool[] Others => [_s.Stage.p2.GameObject.ActiveSelf, _s.Stage.p3.GameObject.ActiveSelf, _s.Stage.p4.GameObject.ActiveSelf];

    [Fact]
    public void The_stage_is_hidden_from_its_creation_until_shown()
    {
        Assert.Same(_s.Stage, UIShowModel.Instance);
        Assert.False(_s.Root.ActiveSelf);
        Assert.Same(SceneManager.KeptScene, _s.Root.Scene);
    }

    [Theory]
    [InlineData(ShowModelPanelType.Home, 270f, false, true)]
    [InlineData(ShowModelPanelType.MatchSuccess, 170f, true, false)]
    [InlineData(ShowModelPanelType.Result, 190f, false, false)]
    public void Each_arrangement_turns_the_player_and_shows_its_models_and_effect(ShowModelPanelType type, float yaw, bool others, bool effect)
    {
        // Another arrangement is applied first so that leftovers cannot pass for a result: for
        // Home, the other models must go from shown to hidden and the effect from off to on.
        _s.Stage.ShowOrHideShowModelGO(type == ShowModelPanelType.MatchSuccess ? ShowModelPanelType.Home : ShowModelPanelType.MatchSuccess, true);

        _s.Stage.ShowOrHideShowModelGO(type, true);

        Assert.True(_s.Root.ActiveSelf);
        Assert.Equal(yaw, Yaw, 0.01f);
        Assert.Equal([others, others, others], Others);
        Assert.Equal(effect, _s.Stage.obj_Effect!.ActiveSelf);
    }

    [Fact]
    public void Hiding_ignores_the_type_and_a_second_hide_changes_nothing()
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, true);

        // Result would turn the player to 190 and switch the effect off. The 270 and the active
        // effect checked below show that hiding leaves the arrangement alone.
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Result, false);
        Assert.False(_s.Root.ActiveSelf);
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, false);
        Assert.False(_s.Root.ActiveSelf);
        Assert.Equal(270f, Yaw, 0.01f);
        Assert.True(_s.Stage.obj_Effect!.ActiveSelf);
    }

    [Fact]
    public void An_unknown_type_shows_the_stage_in_its_last_arrangement()
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.MatchSuccess, true);
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.MatchSuccess, false);

        // C# lets any integer be cast to an enum, so a value without an arrangement can reach the
        // method.
        _s.Stage.ShowOrHideShowModelGO((ShowModelPanelType)7, true);

        Assert.True(_s.Root.ActiveSelf);
        Assert.Equal(170f, Yaw, 0.01f);
        Assert.Equal([true, true, true], Others);
        Assert.False(_s.Stage.obj_Effect!.ActiveSelf);
    }

    [Fact]
    public void Turning_the_home_model_goes_500_degrees_a_second_either_way()
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, true);
        // Sets the frame length that the turn is scaled by: 500 × 0.05 is 25 degrees a call, so
        // one left turn goes from 270 to 295 and two right turns go down to 245.
        _s.Host.StepFrame(0.05);

        _s.Stage.RotateHomeModel(isLeft: true);
        Assert.Equal(295f, Yaw, 0.01f);
        _s.Stage.RotateHomeModel(isLeft: false);
        _s.Stage.RotateHomeModel(isLeft: false);
        Assert.Equal(245f, Yaw, 0.01f);
    }

    [Fact]
    public void Two_starts_leave_one_idle_repeat_that_ticks_ten_seconds_after_the_second()
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, true);
        _s.Host.Step();
        var animator = _s.PlayerAnimator;
        var timers = EngineLoop.Current.Service<IntervalTimer>();
        var before = timers.Count;

        _s.Player.StartRandomAnimForPlayer();
        Assert.Single(ShowModelStage.IdleTriggers(animator));
        // Were the first repeat still running, it would tick 6 seconds after the second start,
        // inside the 9.9 quiet seconds below. The last 0.2 carry the time to 10.1, past the one
        // tick expected.
        _s.Host.StepSeconds(4);
        // A start also fires a trigger at once, so triggers are cleared to let the next reading
        // show later ticks only.
        ShowModelStage.ClearIdleTriggers(animator);
        _s.Player.StartRandomAnimForPlayer();
        Assert.Equal(before + 1, timers.Count);
        ShowModelStage.ClearIdleTriggers(animator);

        _s.Host.StepSeconds(9.9);
        Assert.Empty(ShowModelStage.IdleTriggers(animator));
        _s.Host.StepSeconds(0.2);
        Assert.Single(ShowModelStage.IdleTriggers(animator));
    }

    [Fact]
    public void The_idle_repeat_goes_on_while_the_stage_is_hidden()
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, true);
        _s.Player.StartRandomAnimForPlayer();
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, false);
        var ticks = 0;
        // A second timer with the same interval proves that time really passed: 20.1 seconds hold
        // two ticks of ten. The timer count, taken with both running, must then stay unchanged.
        using var counter = IntervalTimer.Every(UISingleModelController.IdleRepeatSeconds, () => ticks++);
        var timers = EngineLoop.Current.Service<IntervalTimer>().Count;

        _s.Host.StepSeconds(20.1);

        Assert.Equal(2, ticks);
        Assert.Equal(timers, EngineLoop.Current.Service<IntervalTimer>().Count);
    }

    /// <summary>
    /// Indexes 0 and 5 lie just outside the range of 1 to 4 and must fire nothing, without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "ZhanShi1" })]
    [InlineData(4, new[] { "ZhanShi4" })]
    [InlineData(5, new string[0])]
    public void A_chosen_idle_pose_fires_its_trigger_and_other_indexes_nothing(int index, string[] fired)
    {
        _s.Stage.ShowOrHideShowModelGO(ShowModelPanelType.Home, true);
        _s.Player.SetAnimByIndex(index);
        Assert.Equal(fired, ShowModelStage.IdleTriggers(_s.PlayerAnimator));
    }
}
