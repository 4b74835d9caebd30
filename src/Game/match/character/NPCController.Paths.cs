using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Game.Match.Character;

// Path following: idle (stopMove, no path), requested (a seeker request out; the body keeps its
// velocity) and following (a path, stopMove false, heading for currentWayPoint).
public sealed partial class NPCController
{
    /// <summary>Seconds between path requests toward a moving target.</summary>
    public const float RefreshSeconds = 1f;

    /// <summary>Squared distance at which a waypoint counts as reached.</summary>
    public const float WayPointReach = 0.25f;

    public void MoveStart(bool isAuto)
    {
        if (!CanMove())
            return;
        if (isAuto)
            OpenNav();
        animator?.Run(true);
        playerState = PlayerState.Run;
    }

    public void OpenNav()
    {
        rig.Velocity = Vector3.Zero;
        refreshTimer = RefreshSeconds;
        getSurePath = false;
    }

    public void CloseNav()
    {
        currentWayPoint = 0;
        stopMove = true;
        path = null;
    }

    /// <summary>The seeker's answer; an error path leaves the current one in place.</summary>
    public void OnPathComplete(NavPath p)
    {
        if (p.IsError)
            return;
        path = p;
        currentWayPoint = 1;
        stopMove = false;
    }

    /// <summary>One step toward a moving target, planned again every second.</summary>
    public void AoteMove(Transform target)
    {
        if (!CanMove())
        {
            CloseNav();
            return;
        }
        refreshTimer += Time.Delta;
        if (refreshTimer >= RefreshSeconds)
        {
            refreshTimer = 0f;
            seeker?.StartPath(Transform.Position, target.Position, OnPathComplete);
        }
        FollowPath(atPoint: false);
    }

    /// <summary>One step toward a fixed point, planned once per <see cref="OpenNav"/>: later points are not planned.</summary>
    public void AoteMove(Vector3 target)
    {
        if (!CanMove())
        {
            CloseNav();
            return;
        }
        if (!getSurePath)
        {
            getSurePath = true;
            seeker?.StartPath(Transform.Position, target, OnPathComplete);
        }
        FollowPath(atPoint: true);
    }

    private void FollowPath(bool atPoint)
    {
        if (path is null || stopMove)
            return;
        if (currentWayPoint >= path.Waypoints.Count)
        {
            CloseNav();
            // No new path comes toward a point: without stopping the character would glide on into a wall.
            if (atPoint)
                Stop();
            return;
        }
        var position = Transform.Position;
        var waypoint = path.Waypoints[currentWayPoint];
        var dir = new Vector3(waypoint.X - position.X, 0f, waypoint.Z - position.Z).NormalizedOrZero();
        if (Vector3.DistanceSquared(position, waypoint) < WayPointReach)
            currentWayPoint++;
        StepAlong(dir);
        if (atPoint)
            animator?.HoldBall(IsHoldingBall());
    }

    // The move step: charge build-up, the speed rule, facing and velocity.
    private void StepAlong(Vector3 dir)
    {
        if (canStorage && !isStorage)
        {
            moveTime += Time.Delta;
            psMgr?.SetStorageProgress(moveTime / storageTime);
            if (moveTime >= storageTime)
                EneterStorage();
        }
        speed = MoveSpeed();
        if (dir != Vector3.Zero)
            Transform.Rotation = MathEx.LookRotation(dir);
        rig.Velocity = dir * speed;
    }
}
