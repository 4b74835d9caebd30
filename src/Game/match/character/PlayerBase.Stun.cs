namespace Game.Match.Character;

// The ends of a stun and of the fever-time ball play that the clip events and the centre goal reach.
// Stunning, carrying, throwing and reviving come with the character's strength rules.
public partial class PlayerBase
{
    /// <summary>End of the stun clip: full strength, standing again.</summary>
    public void VertigoEnd()
    {
        strength = totalStrength;
        playerState = PlayerState.Stand;
    }

    /// <summary>End of the ball clip after a fever-time stun: a character again.</summary>
    public void BallEnd()
    {
        strength = totalStrength;
        Transform.SetParent(oldParent);
        isBall = false;
        playerState = PlayerState.Stand;
    }

    /// <summary>The centre goal took this character-ball: it leaves the ball play, so it scores once.</summary>
    public void FeverTimeBeRecyle()
    {
        enterReborn = true;
        isBall = false;
        playerState = PlayerState.Ready;
    }
}
