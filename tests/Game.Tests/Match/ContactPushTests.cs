using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Match;

// A character stuck on an obstacle or under another character is pushed along its own attack direction.
public sealed class ContactPushTests : IDisposable
{
    private readonly PlayStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static Collider Bush => GameObject.Find("Obstacles/Bush1")!.GetComponent<BoxCollider>()!;

    [Theory]
    [InlineData(0, 2.5f, 10f)]    // Blue on top of the bush: pushed to +z, 500 over one 0.02 s step
    [InlineData(1, 2.5f, -10f)]   // Red: to -z
    [InlineData(0, 0.5f, 0f)]     // beside it, lower than its centre: no push
    public void A_character_on_an_obstacle_is_pushed_towards_its_attack_direction(int seat, float height, float push)
    {
        var player = PlayStage.Manager.playerList[seat];
        var bush = Bush.Transform.Position;
        player.Transform.Position = new Vector3(bush.X, height, bush.Z);
        player.rig.Velocity = Vector3.Zero;

        player.ContactStay(Bush);

        Assert.Equal(new Vector3(0f, 0f, push), player.rig.Velocity);
    }

    [Fact]
    public void A_character_under_another_one_is_pushed_out()
    {
        var under = _stage.Human;
        var over = _stage.Opponent;
        PlayStage.Place(under, 0f, 0f);
        over.Transform.Position = new Vector3(0f, 2.6f, 0f);
        over.rig.Velocity = Vector3.Zero;

        under.ContactStay(over.col!);
        over.ContactStay(under.col!);

        Assert.Equal(new Vector3(0f, 0f, 10f), under.rig.Velocity);
        Assert.Equal(Vector3.Zero, over.rig.Velocity);   // the one on top stays
    }
}
