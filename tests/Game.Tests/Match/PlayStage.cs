using System.Numerics;
using Engine.Core;
using Game.Match;
using Game.Match.Arena;
using Game.Core;
using Game.Match.Character;

namespace Game.Tests.Match;

/// <summary>A match from "Launcher" run until play (or, asked for, fever play) has begun, with the four
/// characters parked in the corners, still: each test places only the characters it needs. The computer
/// players' trees are off and they play at the plain tuning, so that only the test moves them.</summary>
internal sealed class PlayStage : IDisposable
{
    private const double KickOff = 3.6;

    public PlayStage(bool fever = false, bool twoHands = false)
    {
        // A long clock; in fever time almost all of it is fever time.
        Match = new MatchStage(fever ? "Lua_UIGamePanel.MatchTime = 60; Lua_UIGamePanel.FeverAt = 59.9" : "Lua_UIGamePanel.MatchTime = 60",
            twoHands: twoHands);
        var reached = fever
            ? Match.StepUntil(() => Manager.gameState == GameState.FeverTime && Manager.feverTimeObj!.ActiveSelf, KickOff + 4 + 2.5)
            : Match.StepUntil(() => Manager.gameState == GameState.Playing, KickOff);
        if (!reached)
            throw new InvalidOperationException(fever ? "No fever play." : "No kick-off.");
        // The stick's automatic turns would aim attacks the tests set up.
        Manager.autoMove = Manager.autoRotate = false;
        foreach (var player in Manager.playerList)
            if (player is NPCController computer)
                Tame(computer);
        Park(Human, -25f, -45f);
        Park(Opponent, 25f, -45f);
        Park(Mate, -25f, 45f);
        Park(SecondOpponent, 25f, 45f);
        Ball.Transform.Position = new Vector3(0f, 1f, 45f);
        Ball.rig.Velocity = Vector3.Zero;
        Match.Host.Step();
    }

    public MatchStage Match { get; }
    public static GameManager Manager => GameManager.Instance;
    public PlayerBase Human => Manager.playerList[0];
    public PlayerBase Opponent => Manager.playerList[1];
    public PlayerBase Mate => Manager.playerList[2];
    public PlayerBase SecondOpponent => Manager.playerList[3];
    public BallControlller Ball => Manager.ballTran.GameObject.GetComponent<BallControlller>()!;

    /// <summary>Stands the character still on the ground at (x, 0, z), facing along the yaw.</summary>
    public static void Place(PlayerBase player, float x, float z, float yawDegrees = 0f)
    {
        player.Transform.Position = new Vector3(x, 0f, z);
        player.Transform.Rotation = MathEx.Euler(0f, yawDegrees, 0f);
        player.rig.Velocity = Vector3.Zero;
    }

    private static void Tame(NPCController computer)
    {
        foreach (var tree in computer.behaviorTrees)
            tree.Enabled = false;
        computer.CloseNav();
        var data = GameData.Instance;
        computer.attackPercent = computer.speedPercent = computer.strengthPercent = 1f;
        (computer.shortAttackDelay, computer.hardAttackDelay) = (data.attackDelay, data.hardAttackDelay);
        (computer.shortVertigoTime, computer.longVertigoTime) = (data.shortVertigoTime, data.longVertigoTime);
        computer.totalStrength = computer.strength = data.strength;
    }

    private static void Park(PlayerBase player, float x, float z) => Place(player, x, z, z > 0f ? 180f : 0f);

    public void Step(int frames = 1) => Match.Host.Step(frames);

    public void StepSeconds(double seconds) => Match.Host.StepSeconds(seconds);

    public void Dispose() => Match.Dispose();
}
