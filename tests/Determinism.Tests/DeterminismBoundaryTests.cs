/*
 * Runs the determinism scan over the checked-out source and fails if a tick could touch anything
 * that varies between machines or runs. The folders, the folder names to leave out and the
 * exemptions are plain data here, and the one test hands them to DeterminismScan. The scan reads
 * the source files from disk and resolves their types against the built assemblies.
 */
using Tests.Shared.Builds;

namespace Determinism.Tests;

// The code whose state a tick changes, backs up, hashes or dumps must give the same result on every
// machine and every run. Engine-facing code sits in a "views" or "session" sub-folder, which the scan
// skips, or in the list below with its reason.
public class DeterminismBoundaryTests
{
    /// <summary>
    /// Paths relative to the checkout root, searched with their subfolders. The first two parts
    /// name the project compiled, so both src/Game entries share one compilation. A folder that
    /// does not exist is passed over silently, so a rename must be repeated here.
    /// </summary>
    private static readonly string[] TickFolders = ["src/FixedMath", "src/FixedPhysics", "src/Game/lockstep", "src/Game/battle"];

    /// <summary>
    /// Compared with whole folder names at any depth, ignoring case, but never with the file name
    /// itself.
    /// </summary>
    private static readonly string[] ViewFolderNames = ["views", "session"];

    private const string Wire = "wire primitive for float and double: moves the bits, never computes with them";
    private const string Crossing = "conversion for the crossing from the float engine, used at the input write and by views";

    /// <summary>
    /// Paths must match exactly, with forward slashes. A null member exempts the whole file, a bare
    /// name such as "ReadSingle" exempts all overloads, and "Write(float)" only the one whose
    /// parameter types are written that way. Exempting a field covers its declaration only: uses in
    /// other members are still reported. The reason is for readers; the scan does not compare it.
    /// </summary>
    public static readonly DeterminismExemption[] Exemptions =
    [
        new("src/Game/lockstep/ViewEntityBase.cs", null, "view: mirrors an entity on an engine object"),
        new("src/Game/lockstep/ViewSystemBase.cs", null, "view: frame-rate system on the engine side"),
        new("src/Game/lockstep/ViewEntitySystem.cs", null, "view: makes and drops the engine objects of entities"),
        new("src/Game/lockstep/StateView.cs", null, "view: frame counter drawn over the match"),
        new("src/Game/lockstep/StatsUI.cs", null, "view: statistics overlay"),
        new("src/Game/battle/MathConverter.cs", null, "the one crossing between fixed-point and engine values"),
        new("src/Game/battle/characters/CharaComponentBase.View.cs", null,
            "frame loop: the character's view, animation, effects and ragdoll, run by behaviour tasks and clip events; it reaches a tick only through the hero's input slot"),
        new("src/Game/battle/characters/RobotComponent.View.cs", null,
            "frame loop: navigation agent, behaviour trees and the engine random that seeds this client's walk generator; reaches a tick only through inputs"),
        new("src/Game/battle/characters/RobotComponent.Moves.cs", null,
            "frame loop: the behaviour tasks' moves on the view and its navigation agent; reaches a tick only through inputs"),
        new("src/Game/battle/characters/RobotComponent.Queries.cs", null,
            "frame loop: the behaviour conditions' engine overlaps, angles and random draws; they set only the aim the input writes use"),
        new("src/Game/lockstep/EntityBase.cs", "engineTransform", "a view handle, never backed up or hashed"),
        new("src/FixedMath/FixedPoint.cs", "operator FixedPoint(float)", Crossing),
        new("src/FixedMath/FixedPoint.cs", "operator float(FixedPoint)", Crossing),
        new("src/Game/lockstep/Serializer.Numbers.cs", "Write(float)", Wire),
        new("src/Game/lockstep/Serializer.Numbers.cs", "Write(double)", Wire),
        new("src/Game/lockstep/Serializer.Texts.cs", "Write(float[]?)", Wire),
        new("src/Game/lockstep/Serializer.Texts.cs", "Write(double[]?)", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "ReadSingle", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "ReadDouble", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "PeekFloat", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "PeekDouble", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "TryReadFloat", Wire),
        new("src/Game/lockstep/Deserializer.Numbers.cs", "TryReadDouble", Wire),
        new("src/Game/lockstep/Deserializer.Texts.cs", "ReadArray(float[])", Wire),
        new("src/Game/lockstep/Deserializer.Texts.cs", "ReadArray(double[])", Wire),
        new("src/Game/lockstep/FastBitConverter.cs", "GetBytes(byte[], int, float)", Wire),
        new("src/Game/lockstep/FastBitConverter.cs", "GetBytes(byte[], int, double)", Wire),
        new("src/Game/lockstep/FastBitConverter.cs", "ToSingle", Wire),
        new("src/Game/lockstep/FastBitConverter.cs", "ToDouble", Wire),
    ];

    [Fact]
    public void Tick_code_uses_nothing_that_differs_between_machines_or_runs()
    {
        var findings = new DeterminismScan(Checkout.Root, TickFolders, ViewFolderNames, Exemptions).Run();

        // Joins the findings into the message, so a failure lists each one on its own line with
        // path, line and member.
        Assert.True(findings.Count == 0, string.Join(Environment.NewLine, findings));
    }
}
