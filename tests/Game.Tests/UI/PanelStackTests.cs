/*
 * Checks the manager's stack of open panels: who is on top, who has focus and in which order the
 * hooks run. Fixture panels write their hook calls to the shared static list PanelHooks.Calls,
 * which a new stage empties. A test usually arranges its panels, clears that list, performs one
 * open or close, and compares the list, PanelStack and CurrentPanel with what is expected.
 * PanelStack is compared from the top down, so the latest opened panel comes first.
 */
using Engine.Core;
using Game.UI;

namespace Game.Tests.UI;

public class PanelStackTests : IDisposable
{
    private readonly PanelStage _stage = new();
    private UIManager Manager => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OpeningCreatesThePanelUnderItsLayerAndRunsItsHooksBeforeTheCallback()
    {
        // The same list the hooks write to, so the callback's entry falls into one sequence with
        // theirs and its place after OnFocus can be checked.
        var order = PanelHooks.Calls;
        FixturePanelA? given = null;
        Manager.OpenPanel<FixturePanelA>(p =>
        {
            order.Add("callback");
            given = p;
        });

        Assert.Equal(["FixturePanelA.OnCreate", "FixturePanelA.OnEnter", "FixturePanelA.OnFocus", "callback"], order);
        Assert.NotNull(given);
        Assert.Equal("FixturePanelA", given.GameObject.Name);
        Assert.Equal("UIRoot/Canvas/Dialog/FixturePanelA", given.GameObject.Path);
        Assert.Same(given, Manager.CurrentPanel);
        Assert.False(given.IsClosed);
        Assert.True(Manager.TryGetPanel<FixturePanelA>(out var found));
        Assert.Same(given, found);
    }

    [Fact]
    public void ALayoutWithoutAPanelGetsTheRequestedClassAdded()
    {
        var b = _stage.Open<FixturePanelB>();
        Assert.Equal(["FixturePanelB.OnCreate", "FixturePanelB.OnEnter", "FixturePanelB.OnFocus"], PanelHooks.Calls);
        // Looking up by the base class finds the added component, so no other panel component sits
        // ahead of it on the object.
        Assert.Same(b, b.GameObject.GetComponent<BasePanel>());
    }

    [Fact]
    public void ALayoutStoredInactiveIsCreatedByItsFirstEnterUnderItsOwnLayer()
    {
        var c = _stage.Open<FixturePanelC>();
        // Although the layout is stored inactive, OnCreate still has to come before OnEnter, and
        // only once.
        Assert.Equal(["FixturePanelC.OnCreate", "FixturePanelC.OnEnter", "FixturePanelC.OnFocus"], PanelHooks.Calls);
        Assert.True(c.GameObject.ActiveInHierarchy);
        Assert.Equal("Menu", c.Transform.Parent?.GameObject.Name);
    }

    [Fact]
    public void TheNewPanelGainsFocusBeforeThePreviousOneLosesIt()
    {
        var a = _stage.Open<FixturePanelA>();
        PanelHooks.Calls.Clear();
        var c = _stage.Open<FixturePanelC>();

        // For a moment both panels have had OnFocus without a matching loss, so hooks that use
        // shared state must allow for the new owner arriving first.
        Assert.Equal(["FixturePanelC.OnCreate", "FixturePanelC.OnEnter", "FixturePanelC.OnFocus", "FixturePanelA.OnLoseFouse"], PanelHooks.Calls);
        Assert.Equal([c, a], Manager.PanelStack);
        Assert.Same(c, Manager.CurrentPanel);
    }

    [Fact]
    public void ClosingTheCurrentPanelRefocusesTheOneBelow()
    {
        var a = _stage.Open<FixturePanelA>();
        var b = _stage.Open<FixturePanelB>();
        PanelHooks.Calls.Clear();

        Manager.ClosePanel<FixturePanelB>();

        // The closing panel finishes both of its hooks before the one below regains focus, the
        // reverse of the order used when opening.
        Assert.Equal(["FixturePanelB.OnExit", "FixturePanelB.OnLoseFouse", "FixturePanelA.OnFocus"], PanelHooks.Calls);
        Assert.Same(a, Manager.CurrentPanel);
        Assert.Equal([a], Manager.PanelStack);
        Assert.True(b.IsClosed);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(BasePanel.ParkedPosition, ((Engine.UI.RectTransform)b.Transform).AnchoredPosition);
    }

    [Fact]
    public void ClosingAPanelUnderTheTopRunsOnlyItsExitAndKeepsTheOrderAbove()
    {
        var a = _stage.Open<FixturePanelA>();
        var b = _stage.Open<FixturePanelB>();
        var c = _stage.Open<FixturePanelC>();
        PanelHooks.Calls.Clear();

        Manager.ClosePanel<FixturePanelB>();

        // B was in the middle and had no focus to lose, so neither focus hook runs and C stays
        // current.
        Assert.Equal(["FixturePanelB.OnExit"], PanelHooks.Calls);
        Assert.Same(c, Manager.CurrentPanel);
        Assert.Equal([c, a], Manager.PanelStack);

        // With B already out of the stack, closing C must fall through to A.
        Manager.CloseCurrentPanel();
        Assert.Same(a, Manager.CurrentPanel);
    }

    [Fact]
    public void ClosingTheOnlyPanelLeavesNoCurrentPanel()
    {
        _stage.Open<FixturePanelA>();
        PanelHooks.Calls.Clear();

        Manager.CloseCurrentPanel();

        // Nothing lies below, so no OnFocus follows and the current panel becomes null.
        Assert.Equal(["FixturePanelA.OnExit", "FixturePanelA.OnLoseFouse"], PanelHooks.Calls);
        Assert.Null(Manager.CurrentPanel);
        Assert.Empty(Manager.PanelStack);
    }

    [Fact]
    public void ReopeningAClosedLivePanelReusesItsObjectAndPutsItOnTop()
    {
        var a = _stage.Open<FixturePanelA>();
        var b = _stage.Open<FixturePanelB>();
        // Closes A from underneath, leaving B focused; that is why B loses focus when A comes
        // back.
        Manager.ClosePanel<FixturePanelA>();
        PanelHooks.Calls.Clear();

        var again = _stage.Open<FixturePanelA>();

        Assert.Same(a, again);
        // There is no OnCreate entry, since the closed object is still alive and is only entered
        // again.
        Assert.Equal(["FixturePanelA.OnEnter", "FixturePanelA.OnFocus", "FixturePanelB.OnLoseFouse"], PanelHooks.Calls);
        Assert.Equal([a, b], Manager.PanelStack);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(10, 20), ((Engine.UI.RectTransform)a.Transform).AnchoredPosition);
        // The object is also moved to the last place among its siblings, so the order in the layer
        // agrees with the stack.
        Assert.Equal(a.Transform.Parent!.ChildCount - 1, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void OpeningAnOpenPanelOnlyWarnsAndSkipsTheCallback()
    {
        var a = _stage.Open<FixturePanelA>();
        var b = _stage.Open<FixturePanelB>();
        PanelHooks.Calls.Clear();
        var called = false;

        // A is open but covered by B. The request does not raise it: stack, focus and hooks stay
        // as they are, and a caller waiting for the callback gets none.
        Manager.OpenPanel<FixturePanelA>(_ => called = true);

        Assert.False(called);
        Assert.Empty(PanelHooks.Calls);
        Assert.Equal([b, a], Manager.PanelStack);
        Assert.Same(b, Manager.CurrentPanel);
        Assert.Contains("该面板已打开：FixturePanelA", _stage.Lines(LogLevel.Warning));
    }

    [Fact]
    public void RefusedClosesAndLookUpsAreLoggedAtTheirLevels()
    {
        _stage.Open<FixturePanelA>();
        // The first close is valid. The repeat warns that the panel is closed, closing B warns
        // that it does not exist, and closing the current panel with an empty stack logs an error.
        Manager.ClosePanel<FixturePanelA>();
        Manager.ClosePanel<FixturePanelA>();
        Manager.ClosePanel<FixturePanelB>();
        Manager.CloseCurrentPanel();

        // Look-ups report the same two conditions as the closes but at Info level, and hand back
        // null.
        Assert.False(Manager.TryGetPanel<FixturePanelA>(out var closed));
        Assert.False(Manager.TryGetPanel<FixturePanelB>(out var missing));
        Assert.Null(closed);
        Assert.Null(missing);

        Assert.Equal(["该面板已关闭  FixturePanelA", "场景中不存在该面板  FixturePanelB"], _stage.Lines(LogLevel.Warning));
        Assert.Equal(["当前不存在任何打开的界面"], _stage.Lines(LogLevel.Error));
        Assert.Equal(["该面板已关闭", "场景中不存在该面板"], _stage.Lines(LogLevel.Info));
    }

    [Fact]
    public void RegisteringAnExistingPanelPushesItWithoutHooksOrFocus()
    {
        var a = _stage.Open<FixturePanelA>();
        // Built by hand rather than by the manager. The call list is cleared afterwards, so that
        // anything recorded while adding the component does not count.
        var loose = GameObject.Create<Engine.UI.RectTransform>("Loose").AddComponent<FixturePanelB>();
        PanelHooks.Calls.Clear();

        Manager.RegisterPanel<FixturePanelB>(loose);
        Manager.RegisterPanel<FixturePanelB>(a);

        Assert.Empty(PanelHooks.Calls);
        // Registering puts the panel on top of the stack without making it current, so the two
        // differ here: loose is on top while a stays current. Registering a, which is already in
        // the stack, changes nothing.
        Assert.Equal([loose, a], Manager.PanelStack);
        Assert.Same(a, Manager.CurrentPanel);
    }

    [Theory]
    [InlineData("OnEnter")]
    [InlineData("OnFocus")]
    public void AFailingOpenHookIsLoggedAndThePanelStillOpens(string hook)
    {
        var a = _stage.Open<FixturePanelA>();
        // The set is static and names the hooks that should throw; the stage's constructor empties
        // it, so the setting does not leak into later tests.
        FaultyFixturePanel.Throwing.Add(hook);

        var faulty = _stage.Open<FaultyFixturePanel>();

        Assert.Contains(_stage.Lines(LogLevel.Error), e => e.Contains($"{hook} failed on purpose"));
        // The exception is caught within the open, so the previous panel still gets its
        // OnLoseFouse as the last step.
        Assert.Equal("FixturePanelA.OnLoseFouse", PanelHooks.Calls[^1]);
        AssertOpenOnTop();

        // Re-entered, the hook fails again before the base operation clears the closed mark.
        Manager.ClosePanel<FaultyFixturePanel>();
        Assert.Same(faulty, _stage.Open<FaultyFixturePanel>());
        AssertOpenOnTop();
        Manager.ClosePanel<FaultyFixturePanel>();
        Assert.True(faulty.IsClosed);
        Assert.Equal([a], Manager.PanelStack);

        void AssertOpenOnTop()
        {
            Assert.False(faulty.IsClosed);
            Assert.Equal([faulty, a], Manager.PanelStack);
            Assert.Same(faulty, Manager.CurrentPanel);
        }
    }

    [Theory]
    [InlineData("OnExit")]
    [InlineData("OnLoseFouse")]
    public void AFailingCloseHookIsLoggedAndThePanelStillCloses(string hook)
    {
        var a = _stage.Open<FixturePanelA>();
        var faulty = _stage.Open<FaultyFixturePanel>();
        FaultyFixturePanel.Throwing.Add(hook);
        PanelHooks.Calls.Clear();

        Manager.ClosePanel<FaultyFixturePanel>();

        Assert.Contains(_stage.Lines(LogLevel.Error), e => e.Contains($"{hook} failed on purpose"));
        Assert.True(faulty.IsClosed);
        // The countdown starts even when the exit hook throws, so the failed panel can still be
        // destroyed later.
        Assert.Equal(60, faulty.RemainTime);
        Assert.Equal([a], Manager.PanelStack);
        Assert.Same(a, Manager.CurrentPanel);
        // The panel below regains focus in spite of the failure. The faulty panel's own hooks
        // leave no entries in this list.
        Assert.Equal(["FixturePanelA.OnFocus"], PanelHooks.Calls);

        FaultyFixturePanel.Throwing.Clear();
        // Getting the same object back shows that the failed close left the panel registered and
        // usable.
        Assert.Same(faulty, _stage.Open<FaultyFixturePanel>());
    }
}
