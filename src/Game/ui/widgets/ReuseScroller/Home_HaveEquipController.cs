using Game.Meta;

namespace ReuseScroller;

/// <summary>The recycling list of owned equipment pieces.</summary>
public sealed class Home_HaveEquipController : BaseController<EquipmentData>
{
    public void UpdateScrollView(List<EquipmentData> list) => CellData = list;
}
