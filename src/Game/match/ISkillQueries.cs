namespace Game.Match;

/// <summary>What the behaviour tasks read of a player's skill component, offline and on a lockstep hero.</summary>
public interface ISkillQueries
{
    /// <summary>1 to 6; 0 means no skill.</summary>
    int skillId { get; }

    /// <summary>Squared distances between which a computer player uses the skill (offline only).</summary>
    float aiMinUseDis { get; }
    float aiMaxUseDis { get; }

    /// <summary>The cool-down has run out.</summary>
    bool SkillReady();

    /// <summary>Uses are left.</summary>
    bool HasSkillCount();
}
