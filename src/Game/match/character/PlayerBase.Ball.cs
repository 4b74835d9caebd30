using System.Numerics;
using Game.Core;

namespace Game.Match.Character;

// Taking, holding, losing and shooting the ball.
public partial class PlayerBase
{
    /// <summary>From this speed on a ball is too fast to take: it knocks the character back instead.</summary>
    public const float FastBallSpeed = 75f;

    /// <summary>A slower ball meeting a character that does not take it rolls on.</summary>
    public const float RollingBallSpeed = 10f;

    /// <summary>Half the pitch inside which "BallPos" must be to take the ball.</summary>
    public const float HoldHalfWidth = 28f, HoldHalfLength = 48f;

    /// <summary>True while something (the ball, or a carried character) sits at "BallPos".</summary>
    public bool IsHoldingBall() => ballPos.ChildCount > 0;

    public bool CanHoldBall()
    {
        var at = ballPos.Position;
        return at.X >= -HoldHalfWidth && at.X <= HoldHalfWidth && at.Z >= -HoldHalfLength && at.Z <= HoldHalfLength;
    }

    private float BallSpeed => ballControl?.rig.Velocity.Length() ?? 0f;

    // Step 2 of the per-frame step: a free, slow ball in front and in reach is taken, outside fever time.
    private void TryPickUpBall()
    {
        var manager = GameManager.Instance;
        if (ballTran is null || manager.getBallPlayer is not null || IsHoldingBall() || holdBallCD > 0f || !CanHoldBall())
            return;
        if (!IsInForward(ballTran.Position) || BallSpeed >= FastBallSpeed || !IsStandingOrRunning
            || manager.gameState == GameState.FeverTime)
            return;
        if (Vector3.DistanceSquared(ballTran.Position, Transform.Position) <= getBallRange)
            TakeBall();
    }

    private bool IsStandingOrRunning => _playerState is PlayerState.Stand or PlayerState.Run;

    // The one hand-over of both ways of taking the ball.
    private void TakeBall()
    {
        if (ballTran is null || ballControl is null)
            return;
        var manager = GameManager.Instance;
        // Taken out of another's hands by touch: that holder's box around the ball goes with it.
        if (manager.getBallPlayer is { } holder && holder != this && holder.holdBallCol is not null)
            holder.holdBallCol.Enabled = false;
        OutStorage();
        ballControl.rig.Velocity = Vector3.Zero;
        if (holdBallCol is not null)
            holdBallCol.Enabled = true;
        ballTran.SetParent(ballPos, worldPositionStays: false);
        ballTran.LocalPosition = Vector3.Zero;
        ballControl.Unfree();
        manager.SetBallParent(this);
        manager.SetTouchBallPlayer(this);
        if (isPlayer)
            Vibration.ShakePhone(300, 85);
    }

    /// <summary>The holder, whoever it is, loses the ball, which then gets the push in every case.</summary>
    public void LoseHoldBall(Vector3 dir, float power, bool isRotate)
    {
        var manager = GameManager.Instance;
        if (manager.getBallPlayer is { } holder)
        {
            ballTran?.SetParent(null);
            ballControl?.Free();
            holder.holdBallCD = GameData.Instance.holdBallCD;
            if (holder.holdBallCol is not null)
                holder.holdBallCol.Enabled = false;
            manager.getBallPlayer = null;
        }
        ballControl?.AddForce(dir, power, isRotate);
    }

    public virtual void EnterShoot()
    {
        if (_playerState is PlayerState.BeAttack or PlayerState.Shoot or PlayerState.Skill or PlayerState.Vertigo)
            return;
        ClosePuppet();
        canCanalShoot = false;
        shootTime = 0f;
        holdBallCD = GameData.Instance.holdBallCD;
        animator?.Shoot(isStorage);
        Stop();
        playerState = PlayerState.Shoot;
    }

    /// <summary>The ball leaves at the shot clip's event; the controllers shoot, this class does not.</summary>
    public virtual void Shoot() { }

    public void ShootBall(Vector3 dir)
    {
        var data = GameData.Instance;
        shootPower = isStorage ? data.storageShootPower : data.shootPower;
        var audio = AudioManager.Instance;
        if (isStorage)
        {
            if (ballTran is not null)
            {
                var param = new GamePSParam("tx_ball_explode_01", 2f, ballTran) { m_scale = new Vector3(4f) };
                GamePSPool.Instance?.PlayPS(ref param);
            }
            audio?.PlaySound(SoundName.Hold_Shoot, isPlayer);
        }
        else
        {
            audio?.PlaySound(SoundName.Hit, isPlayer);
            audio?.PlaySound(SoundName.Ball_Middle, isPlayer);
        }
        LoseHoldBall(dir, shootPower, false);
        OutStorage();
    }

    /// <summary>End of the shot clip, or the shot cut short.</summary>
    public void ShootDone()
    {
        playerState = PlayerState.Stand;
        canCanalShoot = false;
        OpenPuppet();
    }
}
