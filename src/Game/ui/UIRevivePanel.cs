using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Match;
using Game.Resources;

namespace Game.UI;

/// <summary>Fever time: the human's character is off the pitch and the player taps where it comes back.
/// Every frame after the script's update a fresh press of the primary pointer is cast from the match
/// camera into the pitch; a legal spot goes to the script's <c>Revive</c>, which revives and closes.</summary>
public partial class UIRevivePanel
{
    /// <summary>How far the tap's ray reaches into the scene.</summary>
    public const float RayLength = 5000f;

    /// <summary>Half the pitch inside which a revive spot is legal, bounds included.</summary>
    public const float HalfWidth = 25f, HalfLength = 45f;

    public LuaHelper luaHelper = null!;
    public Image? img_Clock;
    public Label? tmp_RemainTime;
    public RectTransform? rectTrans_RevivePos;

    private ILua_UIRevivePanel? Script => luaHelper.Lua_UIRevivePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        img_Clock = ScriptHooks.Bind<Image>(this, "img_Clock");
        tmp_RemainTime = ScriptHooks.Bind<Label>(this, "tmp_RemainTime");
        rectTrans_RevivePos = ScriptHooks.BindTransform(this, "RevivePos") as RectTransform;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIRevivePanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIRevivePanel.Lua_Start));

    protected override void OnUpdate()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIRevivePanel.Lua_Update));
        if (PressedThisFrame(out var screen) && TryGetSpot(screen, out var spot))
        {
            Log.Info("位置合法");
            ScriptHooks.Forward(this, Script, s => s.Revive(spot), nameof(ILua_UIRevivePanel.Revive));
        }
    }

    private static bool PressedThisFrame(out Vector2 screen)
    {
        foreach (var touch in InputState.Current.Touches)
        {
            if (touch.FingerId == 0 && touch.Phase == TouchPhase.Began)
            {
                screen = touch.Position;
                return true;
            }
        }
        screen = default;
        return false;
    }

    /// <summary>The pitch point under a screen position when it is a legal revive spot: inside the bounds
    /// and not on an obstacle.</summary>
    public static bool TryGetSpot(Vector2 screen, out Vector3 spot)
    {
        spot = default;
        if (CameraRig.Instance?.camera is not { } camera)
            return false;
        if (!Physics.Raycast(camera.Transform.Position, camera.ScreenPointDirection(screen), out var hit, RayLength))
            return false;
        if (!IsLegal(hit.Point, hit.Collider))
            return false;
        spot = hit.Point;
        return true;
    }

    public static bool IsLegal(Vector3 point, Collider hit) =>
        point.X >= -HalfWidth && point.X <= HalfWidth && point.Z >= -HalfLength && point.Z <= HalfLength
        && !hit.GameObject.CompareTag("Obstacle");

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIRevivePanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIRevivePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIRevivePanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIRevivePanel.Lua_OnLoseFocus));
    }
}
