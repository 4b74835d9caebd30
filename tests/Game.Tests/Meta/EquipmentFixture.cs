using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Meta;
using Game.Tests.Core;

namespace Game.Tests.Meta;

/// <summary>A fresh save over the shipped configuration, with analytics recorded, the log collected and
/// the shared random source seeded.</summary>
internal sealed class EquipmentFixture : IDisposable
{
    private readonly MetaStage _stage = new(shippedContent: true);

    public EquipmentFixture(int seed = 1)
    {
        HostApplication.Current = App;
        SharedRandom.Seed(seed);
        EquipmentService.Instance.Init();
        TreasureChestService.Instance.Init();
        OtherConfigService.Instance.Init();
        GoodsService.Instance.Init();
    }

    public HeadlessHost Host => _stage.Host;
    public LogRecorder Log => _stage.Log;
    public RecordingHost App { get; } = new();

    public static EquipmentService Equipment => EquipmentService.Instance;
    public static TreasureChestService Chests => TreasureChestService.Instance;
    public static PlayerDataParam Player => PlayerData.Instance.playerData;

    /// <summary>The analytics events sent so far, as "name text".</summary>
    public List<string> Events => [.. App.CallsTo("SendEvent").Select(c => c.Args[0] + " " + c.Args[1])];

    /// <summary>Owns the item with that many fragments, at a level when one is given.</summary>
    public static EquipmentData Own(int id, int fragments = 1, int? level = null)
    {
        Equipment.AddEquipmentFrag(id, fragments, "test");
        var item = Player.equipmentDict[id];
        if (level is { } l)
            item.level = l;
        return item;
    }

    public void Dispose()
    {
        SharedRandom.Source = new SystemRandomSource();
        _stage.Dispose();
    }
}
