/*
 * Tests which inputs a client sends and how InputService stores them. IsNeedSend decides from the
 * hero's ownership, the direction and the held flag compared with the previous input. The service
 * keeps its slot objects and changes them in place, so a reference to a slot sees later writes,
 * while the last-frame record holds its own copy of the input.
 */
using System.Numerics;
using FixedMath;
using Game.Battle;
using Game.Battle.Heroes;
using Game.Lockstep;
using Game.Tests.Lockstep;

namespace Game.Tests.Battle;

public sealed class InputServiceTests : IDisposable
{
    private readonly WorldStage _stage = new();

    public void Dispose() => _stage.Dispose();

    // Heroes of the stage's room: 0 "a" this client's human, 1 "b" a computer player (this client, the main
    // player's, drives it), 2 "c" the other human.
    [Theory]
    [InlineData(0, 1, true, false, true)]
    [InlineData(0, 0, true, false, true)]
    [InlineData(0, 0, false, true, true)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(1, 1, true, false, true)]
    [InlineData(1, 0, false, false, false)]
    [InlineData(2, 1, true, false, false)]
    public void Inputs_are_sent_for_this_clients_hero_when_they_move_or_change_the_held_flag(int hero, int x, bool held, bool lastHeld, bool sent)
    {
        var world = _stage.Started();
        var heroEntity = world.GetSystem<HeroSystem>()!.heroList[hero];
        var message = new PlayerInput_Msg(3, hero, new PlayerInput { moveDir = new FixedVector2(x, 0), isTouchDown = held });
        Assert.Equal(sent, message.IsNeedSend(heroEntity, new PlayerInput { isTouchDown = lastHeld }));
        // A message without input is not sent, even for a hero this client drives.
        Assert.False(new PlayerInput_Msg(3, hero, null).IsNeedSend(heroEntity, new PlayerInput()));
    }

    [Fact]
    public void The_input_service_keeps_four_slots_changed_in_place()
    {
        var world = _stage.Started();
        var inputs = world.GetService<InputService>()!;
        var slot = inputs.playerInput_Msgs[2];
        inputs.HandlePlayerInput(2, new Vector2(0.5f, -1f), true);
        Assert.Same(slot, inputs.playerInput_Msgs[2]);
        // Raw values are in units of 2^-32: 0.5 is 2^31 and -1 is -2^32.
        Assert.Equal((FixedVector2.FromRaw(1L << 31, -(1L << 32)), true), (slot.input!.moveDir, slot.input.isTouchDown));

        slot.clientTick = 9;
        slot.playerIndex = 2;
        slot.input.skillId = 4;
        inputs.HandleLastFramePlayerInput(2, slot);
        var last = inputs.lastFramePlyaerInput_Msgs[2];
        // The player index and the input are taken over, but the tick of 9 is not: it stays 0.
        Assert.Equal((2, 0), (last.playerIndex, last.clientTick));
        Assert.True(last.input!.Equals(slot.input));
        // With a shared input object, the next write to the slot would also change the last frame.
        Assert.NotSame(slot.input, last.input);

        inputs.HandlePlayerInput(0, new FixedVector2(0, 1), false);
        Assert.Same(inputs.GetPlayerInput(0), inputs.GetLocalPlayerInput());
        inputs.DoDestory();
        Assert.Empty(inputs.playerInput_Msgs);
    }
}
