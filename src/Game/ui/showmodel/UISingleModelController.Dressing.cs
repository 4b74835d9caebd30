using System.Globalization;
using Engine.Core;
using Game.Core;
using Game.Meta;

namespace Game.UI;

// Dressing: the parts are collected once per dressing call that asks for it; undressing and showing
// pieces work on the last collection.
public sealed partial class UISingleModelController
{
    private static readonly string[] PieceTypes = [EquipmentService.Cap, EquipmentService.Cloth, EquipmentService.Shose];

    // Body-part numbers, in the order the names are numbered.
    private const int Skin0 = 1;
    private const int BodyWithFoot = 2;
    private const int Body = 3;
    private const int SkinOther = 4;
    private const int Toufa = 5;
    private const int ToufaWithCap = 6;

    private static readonly string[] BodyPartNames = ["Skin0", "body_withFoot", "body", "Skin_Other", "toufa", "toufa_withCap"];

    // The two pieces that cover the hair completely.
    private const int HoodA = 116;
    private const int HoodB = 119;

    /// <summary>Collects the parts, undresses, then dresses in the worn equipment.</summary>
    public void InitPlayerSkin()
    {
        GetAllSkin(PartsRoot);
        HideAllPartSkin();
        ChangeSkin();
    }

    /// <summary>Collects the parts, undresses, then shows each listed piece in list order.</summary>
    public void InitOtherSkin(List<int> skinIdList)
    {
        GetAllSkin(PartsRoot);
        HideAllPartSkin();
        foreach (var id in skinIdList)
            ShowPartSkin(EquipmentService.Instance.GetEquipConfig(id));
    }

    /// <summary>Undresses and dresses in the worn equipment, on the parts of the last collection.</summary>
    public void ChangeSkin()
    {
        var types = playerData.usedEquipDict.Keys.ToList();
        HideAllPartSkin();
        foreach (var type in types)
            ShowPartSkin(EquipmentService.Instance.GetEquipConfig(playerData.usedEquipDict[type]));
    }

    /// <summary>Previews piece <paramref name="id"/> in place of the worn piece of its type. An id without a
    /// configuration row (logged by the lookup) previews nothing: the worn pieces are shown.</summary>
    public void ShowSkinByArg(int id)
    {
        var row = EquipmentService.Instance.GetEquipConfig(id);
        if (row.type is not { } previewType)
        {
            ChangeSkin();
            return;
        }
        var ids = new List<int>();
        if (!playerData.usedEquipDict.ContainsKey(previewType))
            ids.Add(id);
        foreach (var (type, worn) in playerData.usedEquipDict)
            ids.Add(type == previewType ? id : worn);
        HideAllPartSkin();
        foreach (var shown in ids)
            ShowPartSkin(EquipmentService.Instance.GetEquipConfig(shown));
    }

    private Transform PartsRoot => charaModel.Transform.ChildCount > 1
        ? charaModel.Transform.GetChild(1)
        : throw new InvalidOperationException($"Stage model '{charaModel.Path}' needs its parts root as its second child.");

    /// <summary>Rebuilds both part maps from <paramref name="root"/> and everything under it, inactive parts
    /// included, in hierarchy order. A second body part of one name, or a dressable part whose name has no
    /// suit number after its tag, is a template fault: logged and skipped.</summary>
    private void GetAllSkin(Transform root)
    {
        allSkinDict.Clear();
        otherPart.Clear();
        var byType = PieceTypes.ToDictionary(t => t, _ => new List<Transform>());
        foreach (var part in InHierarchyOrder(root))
        {
            if (byType.TryGetValue(part.GameObject.Tag, out var list))
                list.Add(part);
            var number = Array.IndexOf(BodyPartNames, part.Name) + 1;
            if (number > 0 && !otherPart.TryAdd(number, part))
                Log.Error($"Stage model '{charaModel.Path}': a second body part \"{part.Name}\" at '{part.GameObject.Path}' is skipped.");
        }
        for (var i = 0; i < BodyPartNames.Length; i++)
            if (!otherPart.ContainsKey(i + 1))
                Log.Error($"Stage model '{charaModel.Path}' has no body part \"{BodyPartNames[i]}\".");
        foreach (var type in PieceTypes)
            SortSkinType(byType[type], type);
    }

    private static IEnumerable<Transform> InHierarchyOrder(Transform root)
    {
        yield return root;
        for (var i = 0; i < root.ChildCount; i++)
            foreach (var below in InHierarchyOrder(root.GetChild(i)))
                yield return below;
    }

    /// <summary>Files the parts of one type by the suit number after the tag; the first part of a suit and type wins.</summary>
    private void SortSkinType(List<Transform> parts, string type)
    {
        foreach (var part in parts)
        {
            var name = part.Name;
            if (!name.StartsWith(type, StringComparison.Ordinal)
                || !int.TryParse(name.AsSpan(type.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var suit))
            {
                Log.Error($"Stage model '{charaModel.Path}': part '{part.GameObject.Path}' tagged \"{type}\" has no suit number after its tag; skipped.");
                continue;
            }
            if (!allSkinDict.TryGetValue(suit, out var pieces))
                allSkinDict[suit] = pieces = [];
            pieces.TryAdd(type, part);
        }
    }

    private void HideAllPartSkin()
    {
        foreach (var pieces in allSkinDict.Values)
            foreach (var part in pieces.Values)
                part.SetActiveEx(false);
        SetBodyPart(Skin0, true);
        SetBodyPart(BodyWithFoot, true);
        SetBodyPart(Body, false);
        SetBodyPart(SkinOther, false);
        SetBodyPart(Toufa, true);
        SetBodyPart(ToufaWithCap, false);
    }

    /// <summary>Switches on the part of the row's suit and type, if the model has it; the body-part rules apply either way.</summary>
    private void ShowPartSkin(EquipmentConfig_DefaultConfig row)
    {
        if (allSkinDict.TryGetValue(row.parentID, out var pieces) && row.type is { } type && pieces.TryGetValue(type, out var part))
            part.SetActiveEx(true);
        HideDefaultSkin(row);
    }

    private void HideDefaultSkin(EquipmentConfig_DefaultConfig row)
    {
        if (row.type == EquipmentService.Cloth)
            SetBodyPart(Skin0, false);
        if (row.type == EquipmentService.Cap)
        {
            SetBodyPart(Toufa, false);
            SetBodyPart(ToufaWithCap, true);
        }
        if (row.id is HoodA or HoodB)
        {
            SetBodyPart(Toufa, false);
            SetBodyPart(ToufaWithCap, false);
        }
        if (row.type == EquipmentService.Shose)
        {
            SetBodyPart(Body, true);
            SetBodyPart(BodyWithFoot, false);
        }
    }

    // A body part the collection did not find was logged there.
    private void SetBodyPart(int number, bool active)
    {
        if (otherPart.TryGetValue(number, out var part))
            part.SetActiveEx(active);
    }
}
