using System.Text;
using Engine.Core;
using FixedMath;
using Game.Battle;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

/// <summary>A world that has nothing registered; the bases only keep it.</summary>
public sealed class EmptyWorld : IWorld
{
    public T? GetService<T>() where T : ServiceBase => null;

    public T? GetSystem<T>() where T : SystemBase => null;

    public T? GetViewSystem<T>() where T : ViewSystemBase => null;

    public int MainPlayerIndex { get; set; } = -1;

    public Game.Match.GameState GameState { get; set; } = Game.Match.GameState.Pause;

    public bool EnemyMove { get; set; } = true;

    public Game.Battle.Heroes.HeroEntity? BallHolder => null;

    public bool autoRotate { get; set; }

    public bool IsReplayMode => false;

    public string? LocalPlayerId => null;

    public int GetCurTickHash() => 0;
}

/// <summary>A component that writes every hook it gets into the shared log, with its name.</summary>
public class LoggingComponent(string label, List<string> log) : ComponentBase
{
    public string Label => label;

    public override void Init(EntityBase owner, IWorld world, object[]? param = null)
    {
        // The base call comes first, so owner and world are set before the hook is logged. A null
        // param logs "none", an empty array would log 0.
        base.Init(owner, world, param);
        log.Add($"{label}.init params:{(param is null ? "none" : param.Length.ToString(System.Globalization.CultureInfo.InvariantCulture))}");
    }

    public override void DoOptimisticFixedUpdate(FixedPoint deltaTime) => log.Add($"{label}.tick {deltaTime}");

    public override void DoAfterBindViewEntity() => log.Add($"{label}.after");

    public override void OnRollbackDestroy() => log.Add($"{label}.rollback");
}

/// <summary>
/// A subclass that adds nothing, so a test can tell lookup by exact class from lookup by base
/// class.
/// </summary>
public sealed class OtherLoggingComponent(string label, List<string> log) : LoggingComponent(label, log);

/// <summary>An entity whose components are given by the test; it logs its own binding.</summary>
public sealed class LoggingEntity(List<string> log, params ComponentBase[] components) : EntityBase
{
    public override void BindComponent()
    {
        log.Add("bind");
        base.BindComponent();
        // Runs at every bind with the same instances, so binding twice offers each component
        // again.
        foreach (var component in components)
        {
            AddComponent(component);
        }
    }
}

public sealed class LoggingView : ViewEntityBase
{
    /// <summary>
    /// Set by the test after creation, because AddComponent passes no arguments; while it is null
    /// the hook logs nothing.
    /// </summary>
    public List<string>? Log;

    public override void OnRollbackDestroy() => Log?.Add("view.rollback");
}

/// <summary>A snapshot entity in the pattern of the game's: id, template name and pose, in that order.</summary>
public sealed class SnapshotEntity : EntityBase, IBackup, IHashCode, IDumpStr
{
    /// <summary>
    /// The values carry no names or tags, so ReadBackup must read them in exactly this order.
    /// </summary>
    public void WriteBackup(Serializer writer)
    {
        writer.Write(entityId);
        writer.Write(prefabName);
        transformComp!.WriteBackup(writer);
    }

    public void ReadBackup(Deserializer reader)
    {
        entityId = reader.ReadInt32();
        prefabName = reader.ReadString();
        transformComp!.ReadBackup(reader);
    }

    public int GetHash(ref int index)
    {
        // The products overflow int as a matter of course; unchecked makes them wrap instead of
        // throwing.
        unchecked
        {
            // Each term is weighted by a prime chosen by the running index, so equal values in
            // different places count differently. Starting at 5, the id uses 5 and the name 6, the
            // pose then moves the index from 7 to 9 and is weighted with 9, and the method leaves
            // 10.
            var hash = entityId * PrimeTool.GetPrimer(index) + prefabName.GetHash(index) * PrimeTool.GetPrimer(index + 1);
            index += 2;
            // The left side is evaluated first, so the weight uses the index as the pose has
            // already advanced it; swapping the factors would change the hash.
            hash += transformComp!.GetHash(ref index) * PrimeTool.GetPrimer(index);
            index += 1;
            return hash + 1;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        sb.Append(prefix).Append("entityId:").AppendLine(entityId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        sb.Append(prefix).Append("prefabName:").AppendLine(prefabName);
        sb.Append(prefix).AppendLine("transformComp:");
        // The extra tab indents the pose below its heading.
        transformComp!.DumpStr(sb, "\t" + prefix, tick);
    }
}

public static class BasesStage
{
    /// <summary>
    /// Scales by 2 to the power 32, the number of raw steps in one unit: 0.5 becomes raw
    /// 2147483648. Values such as 0.6 have no exact form and go to the nearest step.
    /// </summary>
    public static FixedPoint F(double value) => FixedPoint.FromRaw((long)Math.Round(value * 4294967296.0));

    public static FixedVector3 V(double x, double y, double z) => new(F(x), F(y), F(z));

    public static T View<T>(string name = "View") where T : ViewEntityBase, new() => new GameObject(name).AddComponent<T>();

    /// <summary>An entity without components at <paramref name="position"/>, facing <paramref name="rotation"/>.</summary>
    public static LoggingEntity Entity(IWorld world, FixedVector3 position, FixedQuaternion rotation, int id = 1)
    {
        var entity = new LoggingEntity(new List<string>());
        // Init comes before the pose is written, so nothing it does can overwrite the given
        // position and rotation.
        entity.Init(world, id);
        entity.transformComp!.pos = position;
        entity.transformComp.rotate = rotation;
        return entity;
    }
}
