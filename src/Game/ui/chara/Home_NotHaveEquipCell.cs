using Engine.Core;
using Engine.Tweening;
using Game.Meta;

namespace Game.UI;

/// <summary>A cell of a piece not owned yet. Its script table draws it and handles its select and details
/// buttons with the cell's copy of the piece's configuration row.</summary>
public sealed class Home_NotHaveEquipCell : EquipCell
{
    public EquipmentConfig_DefaultConfig curConfig;

    public override int EquipId => curConfig.id;

    private ILua_UINotHaveEquipCell? Script => luaHelper?.Lua_UINotHaveEquipCell;

    protected override void OnCreate()
    {
        btn_Info?.OnClick.AddListener(BtnOnClick_Info);
        btn_Select?.OnClick.AddListener(BtnOnClick_Select);
    }

    public void UpdateContent(EquipmentConfig_DefaultConfig config, UICharaPage page)
    {
        Fill(page);
        curConfig = config;
        ScriptHooks.Forward(this, Script, s => s.Lua_UpdateContent(this, curConfig), nameof(ILua_UINotHaveEquipCell.Lua_UpdateContent));
    }

    public void BtnOnClick_Info() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Info(this, curConfig), nameof(ILua_UINotHaveEquipCell.Lua_BtnOnClick_Info));

    protected override void ScriptSelect() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Select(this, curConfig), nameof(ILua_UINotHaveEquipCell.Lua_BtnOnClick_Select));

    // The icon's own tweens (its colour) and the background's transform.
    protected override void StopRevealTweens()
    {
        if (img_Icon is not null)
            Tweens.Kill(img_Icon);
        if (img_bg is not null)
            Tweens.Kill(img_bg.Transform);
    }
}
