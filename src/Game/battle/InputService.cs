using System.Numerics;
using FixedMath;
using Game.Battle.Heroes;
using Game.Lockstep;

namespace Game.Battle;

/// <summary>
/// Per player index 0 to 3, the input being built for the next tick and a copy of the input last sent.
/// The slots are made once and then changed in place.
/// </summary>
public sealed class InputService : ServiceBase
{
    public List<PlayerInput_Msg> lastFramePlyaerInput_Msgs = new();
    public List<PlayerInput_Msg> playerInput_Msgs = new();
    public int maxPlayerCount = 4;

    public override void Init(IWorld world)
    {
        base.Init(world);
        lastFramePlyaerInput_Msgs.Clear();
        playerInput_Msgs.Clear();
        for (var i = 0; i < maxPlayerCount; i++)
        {
            playerInput_Msgs.Add(new PlayerInput_Msg(0, PlayerInput_Msg.EmptySlot, new PlayerInput()));
            lastFramePlyaerInput_Msgs.Add(new PlayerInput_Msg(0, PlayerInput_Msg.EmptySlot, new PlayerInput()));
        }
    }

    public override void DoDestory()
    {
        base.DoDestory();
        lastFramePlyaerInput_Msgs.Clear();
        playerInput_Msgs.Clear();
    }

    /// <summary>The stick's float vector, converted once here; the skill is left as it is.</summary>
    public void HandlePlayerInput(int index, Vector2 moveDir, bool isTouchDown) =>
        HandlePlayerInput(index, MathConverter.ToVector2(moveDir), isTouchDown);

    public void HandlePlayerInput(int index, FixedVector2 moveDir, bool isTouchDown)
    {
        var input = GetPlayerInput(index);
        input.moveDir = moveDir;
        input.isTouchDown = isTouchDown;
    }

    public PlayerInput GetPlayerInput(int index) => playerInput_Msgs[index].input ??= new PlayerInput();

    public PlayerInput GetLastFrameInput(int index) => lastFramePlyaerInput_Msgs[index].input ??= new PlayerInput();

    /// <summary>Copies the sent message's index and input into the last-sent slot; the tick is not copied.</summary>
    public void HandleLastFramePlayerInput(int index, PlayerInput_Msg sent)
    {
        var slot = lastFramePlyaerInput_Msgs[index];
        slot.playerIndex = sent.playerIndex;
        var last = GetLastFrameInput(index);
        var input = sent.input ?? new PlayerInput();
        last.moveDir = input.moveDir;
        last.isTouchDown = input.isTouchDown;
        last.skillId = input.skillId;
    }

    public PlayerInput GetLocalPlayerInput() => GetPlayerInput(mWorld.GetSystem<HeroSystem>()!.localPlayerIndex);
}
