/*
 * Checks how long a closed panel is kept before it is destroyed. Closing sets RemainTime from the
 * panel's life, each check lowers it while the panel stays closed, and a check that finds it at
 * zero destroys the object. The tests step whole checks by multiplying by FramesPerCheck, then
 * look at the counter, the object and the log.
 */
using Engine.Core;
using Game.UI;

namespace Game.Tests.UI;

// Frames of 0.25 s: the lifetime check runs on every fifth frame.
public class PanelLifetimeTests : IDisposable
{
    /// <summary>
    /// Tied to the 0.25 s frame passed to the stage below: 60 checks are 300 frames. Changing the
    /// frame length alone makes the counts wrong.
    /// </summary>
    private const int FramesPerCheck = 5;
    private readonly PanelStage _stage = new(frameSeconds: 0.25f);
    private UIManager Manager => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AClosedOneMinutePanelIsDestroyedAtThe61stCheckAndMadeAfreshOnTheNextOpen()
    {
        var a = _stage.Open<FixturePanelA>();
        Manager.ClosePanel<FixturePanelA>();
        Assert.Equal(60, a.RemainTime);

        // Sixty checks bring the counter from 60 to 0 but do not destroy the panel; that takes one
        // more check, which finds the zero.
        _stage.Host.Step(60 * FramesPerCheck);
        Assert.True(a.IsAlive);
        Assert.Equal(0, a.RemainTime);

        _stage.Host.Step(FramesPerCheck);
        Assert.False(a.IsAlive);
        Assert.Contains("FixturePanelA销毁", _stage.Lines(LogLevel.Info));
        // The look-up itself logs the not-found line, so it has to run before the last Info line
        // is read.
        Assert.False(Manager.TryGetPanel<FixturePanelA>(out _));
        Assert.Equal("场景中不存在该面板", _stage.Lines(LogLevel.Info).Last());

        // Emptied so that OnCreate as the first entry proves a new object was built; a reused
        // panel would begin with OnEnter.
        PanelHooks.Calls.Clear();
        var fresh = _stage.Open<FixturePanelA>();
        Assert.NotSame(a, fresh);
        Assert.Equal("FixturePanelA.OnCreate", PanelHooks.Calls[0]);
    }

    [Fact]
    public void ReopeningKeepsTheObjectAndClosingAgainRestartsTheCount()
    {
        var a = _stage.Open<FixturePanelA>();
        Manager.ClosePanel<FixturePanelA>();
        _stage.Host.Step(30 * FramesPerCheck);
        Assert.Equal(30, a.RemainTime);

        Assert.Same(a, _stage.Open<FixturePanelA>());
        _stage.Host.Step(10 * FramesPerCheck);
        Assert.Equal(30, a.RemainTime); // open panels are not counted down
        // The second close sets the counter back to 60 rather than continuing from the 30 left
        // over.
        Manager.ClosePanel<FixturePanelA>();
        Assert.Equal(60, a.RemainTime);
    }

    [Fact]
    public void NoCheckRunsWhileTheTimeScaleIsZero()
    {
        var a = _stage.Open<FixturePanelA>();
        Manager.ClosePanel<FixturePanelA>();
        // With scaled time stopped, 500 frames go by without a single check.
        Time.Scale = 0f;
        _stage.Host.Step(100 * FramesPerCheck);
        Assert.Equal(60, a.RemainTime);

        Time.Scale = 1f;
        // The full 61 checks are needed after time resumes, since the stopped frames counted for
        // nothing.
        _stage.Host.Step(61 * FramesPerCheck);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void APermanentPanelIsNeverCountedDown()
    {
        var permanent = _stage.Open<PermanentFixturePanel>();
        Manager.ClosePanel<PermanentFixturePanel>();
        Assert.Equal(int.MaxValue, permanent.RemainTime);

        _stage.Host.Step(100 * FramesPerCheck);
        Assert.True(permanent.IsAlive);
        Assert.Equal(int.MaxValue, permanent.RemainTime);
    }

    [Theory]
    [InlineData(PanelLife.OneMinute, 60)]
    [InlineData(PanelLife.ThreeMinute, 180)]
    [InlineData(PanelLife.FiveMinute, 300)]
    [InlineData(PanelLife.Permanent, int.MaxValue)]
    public void ClosingSetsTheRemainingChecksFromTheLife(PanelLife life, int checks)
    {
        var a = _stage.Open<FixturePanelA>();
        // Changed after opening, yet still honoured, because the life is read when the panel
        // closes.
        a.panelLife = life;
        Manager.ClosePanel<FixturePanelA>();
        Assert.Equal(checks, a.RemainTime);
    }
}
