using System.Security.Cryptography;
using System.Text;

namespace Benchmarks.Kit;

/// <summary>
/// The tools store's earlier cipher as it ran: every call derives the AES key anew (PBKDF2-SHA1, 1000 rounds)
/// and builds a new CBC cipher with the fixed vector. Kept here only as the benchmark's baseline; the material
/// is made up for the measurement.
/// </summary>
internal static class PerCallDerivationCipher
{
    private static readonly byte[] Salt = Encoding.UTF8.GetBytes(new string('s', 50));
    private static readonly byte[] Vector = Encoding.UTF8.GetBytes("0123456789abcdef");
    private const string Password = "benchmark-password-benchmark-password-benchmark-pw";

    public static string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Password, Salt, 1000, HashAlgorithmName.SHA1, 32);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Vector, PaddingMode.PKCS7));
    }

    public static string Decrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Password, Salt, 1000, HashAlgorithmName.SHA1, 32);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text.Replace(' ', '+')), Vector, PaddingMode.PKCS7));
    }
}
