/*
 * Creates a headless host and runs the bundle builder on the fixture sources, so that tests start
 * with real encrypted bundles on disk. The paths of the output are exposed for tests that inspect,
 * damage or delete single files.
 */
using Engine.Core;
using Game.Core;
using Game.Resources;

namespace Game.Tests.Resources;

/// <summary>Builds the fixture bundles into the unpack folder of a fresh host.</summary>
internal sealed class BundleFixture
{
    public static readonly string Source = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Bundles");

    public BundleFixture()
    {
        // Must come first: the paths below are taken from the running host.
        Host = new HeadlessHost();
        Origin = Path.Combine(DataPaths.Persistent, "Origin");
        Resources = Path.Combine(Host.DataDirectory, "BuiltIn");
        Written = BundleBuilder.BundleBuild.Run(Source, Origin, Resources, CipherSettings.Current.BundleKey, "1.2.3", "Fixture");
    }

    public HeadlessHost Host { get; }
    public string Origin { get; }
    public string Resources { get; }
    public IReadOnlyList<string> Written { get; }

    public string PathOf(string bundle) => Path.Combine(Origin, bundle);
}
