namespace Game.Match;

/// <summary>
/// The computer players' difficulties from the player's record: the win ratio sets the base,
/// a win streak hardens the opponents, a lose streak softens them and strengthens the team-mate.
/// The match manager and the match-found screen share it.
/// </summary>
public static class DifficultyRule
{
    /// <summary>Levels 1..4 in the order team-mate, first opponent, second opponent.</summary>
    public static int[] Compute(int matchCount, int matchWinCount, int continueWin, int continueLose)
    {
        // Single-precision division on purpose: 7 of 10 meets 0.7f exactly; 0/0 is NaN and fails every
        // comparison (the weakest base), n/0 is +infinity and takes the strongest.
        float ratio = (float)matchWinCount / matchCount;
        int mate, enemy;
        if (ratio >= 0.7f) (mate, enemy) = (0, 0);
        else if (ratio >= 0.5f) (mate, enemy) = (2, 1);
        else (mate, enemy) = (3, 0);

        int enemy1 = enemy, enemy2 = enemy;
        if (continueWin >= 2)
        {
            enemy1 = continueWin + enemy2;
            if (enemy1 >= 4)
            {
                enemy2 = enemy2 + enemy1 - 3;
                if (enemy2 > 2) mate--;
            }
        }
        if (continueLose >= 1)
        {
            mate++;
            if (enemy1 < enemy2) enemy2 -= continueLose;
            else enemy1 -= continueLose;
        }
        return [Math.Clamp(mate + 1, 1, 4), Math.Clamp(enemy1 + 1, 1, 4), Math.Clamp(enemy2 + 1, 1, 4)];
    }
}
