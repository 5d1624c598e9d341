using System.Security.Cryptography;

namespace NuvoKIDS.Cryptography;

/// <summary>
/// The earlier store format, AES-CBC with PKCS#7 and a fixed vector under a PBKDF2-SHA1 (1000 rounds) key, read
/// only to migrate values stored by earlier versions. The build's key material comes from settings, never from
/// the source; each key is derived once.
/// </summary>
internal sealed class LegacyCipher
{
    public const int ITERATIONS = 1000;

    private static readonly Lock CacheLock = new();
    private static readonly Dictionary<(string Password, string Salt, string Vector), LegacyCipher> Cache = [];

    private readonly byte[] _key;
    private readonly byte[] _vector;

    private LegacyCipher(string password, string salt, string vector)
    {
        _key = Rfc2898DeriveBytes.Pbkdf2(password, System.Text.Encoding.UTF8.GetBytes(salt), ITERATIONS, HashAlgorithmName.SHA1, 32);
        _vector = System.Text.Encoding.UTF8.GetBytes(vector);
        if (_vector.Length != 16)
            throw new CryptographicException("The legacy vector is not 16 bytes.");
    }

    /// <summary>True when this build was given the earlier key material.</summary>
    public static bool IsAvailable
    {
        get
        {
            var settings = KitSettings.Current;
            return settings.tools_store_legacy_password.Length > 0 && settings.tools_store_legacy_salt.Length > 0
                && settings.tools_store_legacy_iv.Length > 0;
        }
    }

    /// <summary>The cipher of the given material; empty parts mean the build's legacy settings.</summary>
    public static LegacyCipher For(string? password, string? salt, string? vector)
    {
        var settings = KitSettings.Current;
        var material = (Pick(password, settings.tools_store_legacy_password), Pick(salt, settings.tools_store_legacy_salt),
            Pick(vector, settings.tools_store_legacy_iv));
        if (material.Item1.Length == 0 || material.Item2.Length == 0 || material.Item3.Length == 0)
            throw new CryptographicException("This build has no key material of the earlier store format.");
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(material, out var cipher))
                Cache[material] = cipher = new LegacyCipher(material.Item1, material.Item2, material.Item3);
            return cipher;
        }
    }

    /// <summary>The earlier text form of a value or key: Base64 of the cipher bytes.</summary>
    public static string EncryptText(string text) => Convert.ToBase64String(For(null, null, null).Encrypt(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>Reads the earlier text form; spaces stand for "+".</summary>
    public static string DecryptText(string text) =>
        System.Text.Encoding.UTF8.GetString(For(null, null, null).Decrypt(Convert.FromBase64String(text.Replace(' ', '+'))));

    public static void Reset()
    {
        lock (CacheLock)
            Cache.Clear();
    }

    public byte[] Encrypt(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(plain, _vector, PaddingMode.PKCS7);
    }

    public byte[] Decrypt(byte[] cipher)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(cipher, _vector, PaddingMode.PKCS7);
    }

    private static string Pick(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;
}
