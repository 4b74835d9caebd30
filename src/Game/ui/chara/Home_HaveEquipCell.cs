/*
 * Binds one owned piece's record to a cell and passes drawing and button clicks to the script
 * table. UpdateContent stores page and record, then draws; later clicks and ReUpdate reuse that
 * record through Call, which logs a warning and does nothing while no record is stored.
 */
using Engine.Core;
using Engine.UI;
using Game.Meta;

namespace Game.UI;

/// <summary>A cell of an owned equipment piece. Its script table draws it (icon, level, fragments, costs,
/// worn mark) and handles its select, wear and details buttons, always with the piece's record.</summary>
public sealed class Home_HaveEquipCell : EquipCell
{
    public Image? img_AddLevel;
    public Image? img_Used;
    public Label? tmp_Progress;
    public Label? tmp_Level;
    public Label? tmp_UseEquip;
    public Label? tmp_NeedCoin;
    public Label? tmp_Tips;
    public GameObject? obj_TopTips;
    public GameObject? obj_FragEnough;
    public GameObject? obj_FragNotEnough;
    public Slider? slider;
    public Button? btn_Use;

    public EquipmentData? curData;

    public override int EquipId => curData?.id ?? 0;

    /// <summary>
    /// Looked up on each use; null until Fill has set luaHelper.
    /// </summary>
    private ILua_UIHaveEquipCell? Script => luaHelper?.Lua_UIHaveEquipCell;

    protected override void OnCreate()
    {
        btn_Select?.OnClick.AddListener(BtnOnClick_Select);
        btn_Use?.OnClick.AddListener(BtnOnClick_Use);
        btn_Info?.OnClick.AddListener(BtnOnClick_Info);
    }

    public void UpdateContent(EquipmentData data, UICharaPage page)
    {
        // Fill and the record must both come before ReUpdate: Script needs luaHelper, and Call
        // skips the drawing while curData is null.
        Fill(page);
        curData = data;
        ReUpdate();
    }

    /// <summary>The script draws the cell again from its record.</summary>
    public void ReUpdate() => Call(s => s.Lua_UpdateContent(this, curData!), nameof(ILua_UIHaveEquipCell.Lua_UpdateContent));

    public void BtnOnClick_Use() => Call(s => s.Lua_BtnOnClick_Use(this, curData!), nameof(ILua_UIHaveEquipCell.Lua_BtnOnClick_Use));

    public void BtnOnClick_Info() => Call(s => s.Lua_BtnOnClick_Info(this, curData!), nameof(ILua_UIHaveEquipCell.Lua_BtnOnClick_Info));

    /// <summary>
    /// Runs inside BtnOnClick_Select, after isInSelected has been toggled and before the cell
    /// becomes the last sibling.
    /// </summary>
    protected override void ScriptSelect() =>
        Call(s => s.Lua_BtnOnClick_Select(this, curData!), nameof(ILua_UIHaveEquipCell.Lua_BtnOnClick_Select));

    protected override void StopRevealTweens() => KillTransformTweens();

    /// <summary>
    /// The null check here is what justifies curData! in the callers' lambdas, so new script calls
    /// should go through it too.
    /// </summary>
    private void Call(Action<ILua_UIHaveEquipCell> call, string operation)
    {
        if (curData is null)
        {
            Log.Warning($"{operation} of '{GameObject.Path}' skipped: the cell has not been filled.");
            return;
        }
        ScriptHooks.Forward(this, Script, call, operation);
    }
}
