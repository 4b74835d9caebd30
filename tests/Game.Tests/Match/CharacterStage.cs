using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Tests.Match;

/// <summary>A match character on its own: body, skill and outfit parts and a ball anchor, without a match
/// around it, in its first state.</summary>
public static class CharacterStage
{
    public static PlayerBase Character(Vector3 position, float yawDegrees = 0f)
    {
        var o = new GameObject("Player");
        o.Transform.Position = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        var player = o.AddComponent<PlayerBase>();
        player.rig = body;
        player.skillMgr = o.AddComponent<SkillMgr>();
        player.skinMgr = o.AddComponent<SkinSelect>();
        player.ballPos = new GameObject("BallPos").Transform;
        player.ballPos.SetParent(o.Transform, worldPositionStays: false);
        return player;
    }

    /// <summary>Something held at the ball anchor.</summary>
    public static void Hold(PlayerBase player) => new GameObject("Ball").Transform.SetParent(player.ballPos, worldPositionStays: false);
}
