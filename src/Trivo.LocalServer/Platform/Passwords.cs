using System.Security.Cryptography;

namespace Trivo.LocalServer.Platform;

/// <summary>Salted, slow hashes of passwords, stored as "rounds.salt.hash".</summary>
internal static class Passwords
{
    private const int Rounds = 210_000;

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{Rounds}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Derive(password, salt, Rounds))}";
    }

    public static bool Matches(string password, string stored) =>
        stored.Split('.') is [var rounds, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(rounds)), Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, 32);
}
