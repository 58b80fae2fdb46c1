using System.Security.Cryptography;

namespace Trivo.LocalServer.Platform;

/// <summary>Salted, slow hashes of passwords, stored as "rounds.salt.hash", worked out a few at a time for each server.</summary>
internal sealed class Passwords
{
    private const int Rounds = 210_000;

    // A hash takes a core for a tenth of a second or more; the rest of the cores are the game's. The turns go round the askers,
    // so that one who sends many tries at once waits for their own.
    private readonly Turns turns = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 2));

    // What an unknown name is checked against, so that it costs the same work as a real account. No password gives this hash.
    private static readonly string decoy = $"{Rounds}.{new string('0', 32)}.{new string('0', 64)}";

    /// <param name="asker">The player on whose behalf the hash is worked out.</param>
    public Task<string> Hash(long asker, string password) => turns.Take(asker, () =>
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{Rounds}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Derive(password, salt, Rounds))}";
    });

    /// <param name="asker"><inheritdoc cref="Hash" path="/param[@name='asker']"/></param>
    /// <param name="stored">The account's hash, or null when there is no such account: then the answer is false.</param>
    public Task<bool> Matches(long asker, string password, string? stored) => turns.Take(asker, () =>
        (stored ?? decoy).Split('.') is [var rounds, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(rounds)), Convert.FromHexString(hash))
        && stored is not null);

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, 32);
}
