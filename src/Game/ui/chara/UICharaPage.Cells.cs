using Engine.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

// Cells are made on first need and reused by equipment id; reused ones move to the end in list order and
// new ones are appended, so the content's children follow the list.
public sealed partial class UICharaPage
{
    private Template? _haveTemplate;
    private Template? _notHaveTemplate;
    private bool _haveTemplateMissing;
    private bool _notHaveTemplateMissing;

    /// <summary>Shows one owned-piece cell per entry, in list order (the cell of entry p revealed p × 0.03 s later).</summary>
    public void CreateOrUpdateHaveEquipItem(List<EquipmentData> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (!haveEquipCellDict.TryGetValue(entry.id, out var cell))
            {
                if (Make<Home_HaveEquipCell>(HaveEquipCellPath, ref _haveTemplate, ref _haveTemplateMissing) is not { } made)
                    return;
                cell = made;
                haveEquipCellDict[entry.id] = cell;
            }
            else
            {
                cell.GameObject.SetActive(true);
                cell.Transform.SetAsLastSibling();
            }
            cell.UpdateContent(entry, this);
            cell.ShowIconAnim(i + 1);
        }
    }

    /// <summary>The not-owned twin of <see cref="CreateOrUpdateHaveEquipItem"/>, with configuration rows.</summary>
    public void CreateOrUpdateNotHaveEquipItem(List<EquipmentConfig_DefaultConfig> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (!notHaveEquipCellDict.TryGetValue(entry.id, out var cell))
            {
                if (Make<Home_NotHaveEquipCell>(NotHaveEquipCellPath, ref _notHaveTemplate, ref _notHaveTemplateMissing) is not { } made)
                    return;
                cell = made;
                notHaveEquipCellDict[entry.id] = cell;
            }
            else
            {
                cell.GameObject.SetActive(true);
                cell.Transform.SetAsLastSibling();
            }
            cell.UpdateContent(entry, this);
            cell.ShowIconAnim(i + 1);
        }
    }

    /// <summary>Hides every cell of both kinds; hidden cells keep their last content.</summary>
    public void ReSetCellState()
    {
        foreach (var cell in haveEquipCellDict.Values)
            if (cell.GameObject.ActiveSelf)
                cell.GameObject.SetActive(false);
        foreach (var cell in notHaveEquipCellDict.Values)
            if (cell.GameObject.ActiveSelf)
                cell.GameObject.SetActive(false);
    }

    /// <summary>Every shown owned-piece cell draws itself again.</summary>
    public void UpdateAllCell()
    {
        foreach (var cell in haveEquipCellDict.Values)
            if (cell.GameObject.ActiveSelf)
                cell.ReUpdate();
    }

    // A missing template is reported once; the page then makes no cells of that kind.
    private T? Make<T>(string path, ref Template? template, ref bool missing) where T : Component
    {
        if (template is null)
        {
            if (missing)
                return null;
            template = ResourceManager.Instance.LoadResource<Template>(path);
            if (template is null)
            {
                missing = true;
                Log.Error(ConfigAsset.LoadFailed + path);
                return null;
            }
        }
        var parent = EquipContent ?? Transform;
        var made = GameObject.Instantiate(template.Root, parent, worldPositionStays: false);
        if (made.GetComponent<T>() is { } cell)
            return cell;
        Log.Error($"The cell template \"{path}\" has no {typeof(T).Name} on its root.");
        made.Destroy();
        return null;
    }
}
