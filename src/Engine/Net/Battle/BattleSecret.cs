using System.Security.Cryptography;
using System.Text;

namespace Engine.Net.Battle;

/// <summary>The shared secret of a game on the battle service: 40 lower-case hexadecimal digits. It proves a
/// login by an HMAC-SHA256 of the server's one-time challenge; neither end ever sends, logs or shows it.</summary>
public static class BattleSecret
{
    public const int Digits = 40;
    public const int ChallengeBytes = 32;

    public static bool IsWellFormed(string? secret) =>
        secret is { Length: Digits } && secret.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>Lower-case hex of HMAC-SHA256 under the secret's 20 bytes of challenge, game id and identity,
    /// each ended by a line feed, so one login cannot be replayed for another game, identity or challenge.</summary>
    public static string Proof(string secret, string challenge, string gameId, string identity)
    {
        if (!IsWellFormed(secret))
            throw new ArgumentException($"The battle-service secret must be {Digits} lower-case hexadecimal digits.", nameof(secret));
        var key = Convert.FromHexString(secret);
        var mac = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{challenge}\n{gameId}\n{identity}\n"));
        return Convert.ToHexStringLower(mac);
    }

    /// <summary>Constant-time comparison of a received proof with the expected one.</summary>
    public static bool Verify(string secret, string challenge, string gameId, string identity, string proof) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Proof(secret, challenge, gameId, identity)),
            Encoding.ASCII.GetBytes(proof));

    public static string NewChallenge() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ChallengeBytes));
}
