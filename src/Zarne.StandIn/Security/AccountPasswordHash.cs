using System.Security.Cryptography;
using System.Text;

namespace Zarne.StandIn.Security;

/// <summary>
/// A transfer or link password as the stand-in keeps it: a random salt and the PBKDF2-SHA256 of the
/// password under it. The password itself is never stored.
/// </summary>
public sealed record AccountPasswordHash(byte[] Salt, byte[] Hash, int Iterations)
{
    public const int DefaultIterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static AccountPasswordHash Create(string password, int iterations = DefaultIterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new AccountPasswordHash(salt, Derive(password, salt, iterations), iterations);
    }

    public bool Matches(string password) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Salt, Iterations), Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
