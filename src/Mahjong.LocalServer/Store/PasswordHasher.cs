/*
 * Derives a PBKDF2-SHA256 hash from a password digest and a random salt, keeping both as Base64
 * text, and checks a digest by deriving again with the stored salt.
 */
using System.Security.Cryptography;
using System.Text;

namespace Mahjong.LocalServer.Store;

/// <summary>Salted, stretched hash of a password digest, compared in constant time.</summary>
public static class PasswordHasher
{
    /// <summary>
    /// Neither this count nor the hash length is stored beside a hash, so changing one makes
    /// existing passwords fail.
    /// </summary>
    private const int Iterations = 10_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (string Salt, string Hash) Hash(string digest)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Convert.ToBase64String(salt), Convert.ToBase64String(Derive(digest, salt)));
    }

    public static bool Verify(string digest, string salt, string hash)
    {
        try
        {
            byte[] expected = Convert.FromBase64String(hash);
            return CryptographicOperations.FixedTimeEquals(Derive(digest, Convert.FromBase64String(salt)), expected);
        }
        catch (FormatException)
        {
            // Stored text that is not Base64 counts as a mismatch.
            return false;
        }
    }

    private static byte[] Derive(string digest, byte[] salt)
        => Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(digest), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
