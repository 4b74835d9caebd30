/*
 * Forwards the IComputerPlayer members explicitly to this character's live state, so each read is
 * current; only moveDir has a setter.
 */
using System.Numerics;
using Game.Core;

namespace Game.Match.Character;

// The fields and match facts the behaviour tasks read, as their interface names them.
public sealed partial class NPCController
{
    AILevel IComputerPlayer.aiLevel => aiLevel;
    float IComputerPlayer.attackRange => attackRange;
    bool IComputerPlayer.isStorage => isStorage;
    Vector3 IComputerPlayer.moveDir { get => moveDir; set => moveDir = value; }
    PlayerBase? IComputerPlayer.teammate => teammate;
    List<PlayerBase> IComputerPlayer.enemyList => enemyList;
    ISkillQueries IComputerPlayer.skillMgr => skillMgr;
    /// <summary>
    /// Without a ball transform this is the world origin, which a task can't tell from a real
    /// position.
    /// </summary>
    Vector3 IComputerPlayer.BallPosition => BallAt;
    Vector3 IComputerPlayer.ShootDoorPosition => shootDoor.Position;
    Vector3 IComputerPlayer.TeamDoorPosition => teamDoor.Position;
    GameState IComputerPlayer.MatchState => GameManager.Instance.gameState;
    /// <summary>
    /// Without a ball control the answer is false, as for a slow ball.
    /// </summary>
    bool IComputerPlayer.BallIsFast() => ballControl?.ChesckIsFast() ?? false;
}
