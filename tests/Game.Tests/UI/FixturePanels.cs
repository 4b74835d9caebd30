/*
 * Supplies small panel classes for tests to open through the UI system, each but one tagged with a
 * PanelInfo type and path. The recording panels run the base hook and then append to the shared
 * PanelHooks.Calls list, which gives a test the order of create, enter, focus, lose-focus and exit
 * across several panels. FaultyFixturePanel throws on demand instead, from the hooks named in its
 * Throwing set. Both collections are static and outlive a test, so a test that relies on their
 * contents has to start from cleared ones.
 */
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The hooks the recording fixture panels ran, as "Class.Hook", in order.</summary>
internal static class PanelHooks
{
    /// <summary>
    /// Shared by all recording panels, so entries of different panels interleave in call order. It
    /// has no setter: empty it with Clear.
    /// </summary>
    public static List<string> Calls { get; } = [];

    /// <summary>
    /// GetType yields the runtime class, so entering panel A adds "FixturePanelA.OnEnter".
    /// </summary>
    public static void Record(BasePanel panel, string hook) => Calls.Add($"{panel.GetType().Name}.{hook}");
}

// Registration needs each panel class to derive from BasePanel directly, so the recording ones repeat their bodies.

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(FixturePanelA) + PanelPaths.BundleExtension)]
public sealed class FixturePanelA : BasePanel
{
    /// <summary>
    /// In each hook the base runs first, so an entry means the base operation returned; had it
    /// thrown, the hook would be absent from Calls.
    /// </summary>
    protected override void OnCreate() { base.OnCreate(); PanelHooks.Record(this, nameof(OnCreate)); }
    public override void OnEnter() { base.OnEnter(); PanelHooks.Record(this, nameof(OnEnter)); }
    public override void OnExit() { base.OnExit(); PanelHooks.Record(this, nameof(OnExit)); }
    public override void OnFocus() { base.OnFocus(); PanelHooks.Record(this, nameof(OnFocus)); }
    public override void OnLoseFouse() { base.OnLoseFouse(); PanelHooks.Record(this, nameof(OnLoseFouse)); }
}

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(FixturePanelB) + PanelPaths.BundleExtension)]
public sealed class FixturePanelB : BasePanel
{
    protected override void OnCreate() { base.OnCreate(); PanelHooks.Record(this, nameof(OnCreate)); }
    public override void OnEnter() { base.OnEnter(); PanelHooks.Record(this, nameof(OnEnter)); }
    public override void OnExit() { base.OnExit(); PanelHooks.Record(this, nameof(OnExit)); }
    public override void OnFocus() { base.OnFocus(); PanelHooks.Record(this, nameof(OnFocus)); }
    public override void OnLoseFouse() { base.OnLoseFouse(); PanelHooks.Record(this, nameof(OnLoseFouse)); }
}

/// <summary>
/// The recording panel of type Menu; A and B are dialogs, so a sequence can mix both types.
/// </summary>
[PanelInfo(PanelType.Menu, PanelPaths.BundleFolder + nameof(FixturePanelC) + PanelPaths.BundleExtension)]
public sealed class FixturePanelC : BasePanel
{
    protected override void OnCreate() { base.OnCreate(); PanelHooks.Record(this, nameof(OnCreate)); }
    public override void OnEnter() { base.OnEnter(); PanelHooks.Record(this, nameof(OnEnter)); }
    public override void OnExit() { base.OnExit(); PanelHooks.Record(this, nameof(OnExit)); }
    public override void OnFocus() { base.OnFocus(); PanelHooks.Record(this, nameof(OnFocus)); }
    public override void OnLoseFouse() { base.OnLoseFouse(); PanelHooks.Record(this, nameof(OnLoseFouse)); }
}

/// <summary>
/// The path is built from nameof, so renaming the class also changes where its layout is looked up.
/// </summary>
[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(PermanentFixturePanel) + PanelPaths.BundleExtension)]
public sealed class PermanentFixturePanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(FadingFixturePanel) + PanelPaths.BundleExtension)]
public sealed class FadingFixturePanel : BasePanel;

[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(MissingLayoutFixturePanel) + PanelPaths.BundleExtension)]
public sealed class MissingLayoutFixturePanel : BasePanel;

/// <summary>
/// Left unsealed because IndirectFixturePanel derives from it and carries the same path.
/// </summary>
[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(ClipFixturePanel) + PanelPaths.BundleExtension)]
public class ClipFixturePanel : BasePanel;

/// <summary>Opened from the built-in resources; its bundle path does not exist.</summary>
[PanelInfo(PanelType.None, "Assets/Res/Nowhere.prefab")]
public sealed class BuiltInFixturePanel : BasePanel;

/// <summary>Not registered: derives from another panel class.</summary>
[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(ClipFixturePanel) + PanelPaths.BundleExtension)]
public sealed class IndirectFixturePanel : ClipFixturePanel;

/// <summary>Not registered: carries no panel information.</summary>
public sealed class UnmarkedFixturePanel : BasePanel;

/// <summary>Throws from the hooks named in <see cref="Throwing"/>, before the base operation runs.</summary>
[PanelInfo(PanelType.Dialog, PanelPaths.BundleFolder + nameof(FaultyFixturePanel) + PanelPaths.BundleExtension)]
public sealed class FaultyFixturePanel : BasePanel
{
    /// <summary>
    /// Holds exact, case-sensitive method names such as "OnEnter". A name stays in force for every
    /// instance until it is removed.
    /// </summary>
    public static HashSet<string> Throwing { get; } = [];

    /// <summary>
    /// Failing first means the base hook does not run at all. OnCreate is not overridden, so naming
    /// it in Throwing has no effect.
    /// </summary>
    public override void OnEnter() { Fail(nameof(OnEnter)); base.OnEnter(); }
    public override void OnExit() { Fail(nameof(OnExit)); base.OnExit(); }
    public override void OnFocus() { Fail(nameof(OnFocus)); base.OnFocus(); }
    public override void OnLoseFouse() { Fail(nameof(OnLoseFouse)); base.OnLoseFouse(); }

    /// <summary>
    /// With only "OnExit" in the set, OnEnter passes through here unharmed and OnExit throws
    /// "OnExit failed on purpose".
    /// </summary>
    private static void Fail(string hook)
    {
        if (Throwing.Contains(hook))
            throw new InvalidOperationException($"{hook} failed on purpose");
    }
}
