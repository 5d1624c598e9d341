using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Platform.Tools;

namespace NuvoKIDS.Cryptography;

/// <summary>
/// The ciphers of the encrypted tools store. Both keys are derived once from the install's secret
/// (<see cref="ToolsStoreKey"/>): store keys are mapped by HMAC-SHA256 ("k2." + URL-safe Base64), so the same
/// key always gives the same native key and asynchronous answers can be matched by it; values are sealed with
/// AES-256-GCM under a fresh random nonce ("v2." + Base64 of nonce, cipher text and tag), so the same value
/// gives a new text each time and any change to it is detected. The byte-array operations are the earlier
/// password-based format (AES-CBC, PBKDF2-SHA1), kept only to read values stored by earlier versions.
/// Thread-safe.
/// </summary>
public static class AES
{
    public const string KEY_PREFIX = "k2.";
    public const string VALUE_PREFIX = "v2.";

    private const int NonceSize = 12;
    private const int TagSize = 16;
    private static readonly byte[] MapKeyLabel = "tools-store key map v2"u8.ToArray();
    private static readonly byte[] ValueKeyLabel = "tools-store values v2"u8.ToArray();

    private static KeySet? keys;

    /// <summary>The store's native key for a plain key.</summary>
    public static string MapKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var set = Keys();
        var input = Encoding.UTF8.GetBytes(key);
        Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(set.MapKey, input, mac);
        return KEY_PREFIX + Base64Url.EncodeToString(mac);
    }

    /// <summary>Seals a value: "v2." + Base64 (standard alphabet, padded).</summary>
    public static string Encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var plain = Encoding.UTF8.GetBytes(text);
        var sealedBytes = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var gcm = new AesGcm(Keys().ValueKey, TagSize))
            gcm.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize, plain.Length), sealedBytes.AsSpan(NonceSize + plain.Length));
        return VALUE_PREFIX + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>Opens a sealed value; spaces stand for "+". A text in no known form, or changed, fails.</summary>
    public static string Decrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!IsSealed(text))
            throw new FormatException("The text is not a sealed value.");
        var sealedBytes = Convert.FromBase64String(text[VALUE_PREFIX.Length..].Replace(' ', '+'));
        if (sealedBytes.Length < NonceSize + TagSize)
            throw new FormatException("The sealed value is too short.");
        var plainLength = sealedBytes.Length - NonceSize - TagSize;
        var plain = new byte[plainLength];
        using (var gcm = new AesGcm(Keys().ValueKey, TagSize))
            gcm.Decrypt(sealedBytes.AsSpan(0, NonceSize), sealedBytes.AsSpan(NonceSize, plainLength), sealedBytes.AsSpan(NonceSize + plainLength), plain);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>True for a text in the current sealed form.</summary>
    public static bool IsSealed(string? text) => text is not null && text.StartsWith(VALUE_PREFIX, StringComparison.Ordinal);

    /// <summary>
    /// The earlier format: AES-CBC with PKCS#7 under a PBKDF2-SHA1 (1000 rounds) key. Null or empty texts mean the
    /// build's legacy key material (<see cref="KitSettings"/>), which a build has only to migrate old values.
    /// </summary>
    public static byte[] EncryptToBytes(string text, string? password, string? salt, string? initialVector)
    {
        ArgumentNullException.ThrowIfNull(text);
        return EncryptToBytes(Encoding.UTF8.GetBytes(text), password, salt, initialVector);
    }

    public static byte[] EncryptToBytes(byte[] bytes, string? password, string? salt, string? initialVector)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return LegacyCipher.For(password, salt, initialVector).Encrypt(bytes);
    }

    public static string Decrypt(byte[] bytes, string? password, string? salt, string? initialVector)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Encoding.UTF8.GetString(LegacyCipher.For(password, salt, initialVector).Decrypt(bytes));
    }

    /// <summary>Forgets the derived keys (a new process).</summary>
    internal static void Reset()
    {
        keys = null;
        LegacyCipher.Reset();
    }

    private static KeySet Keys()
    {
        var secret = CurrentSecret();
        var set = Volatile.Read(ref keys);
        if (set is not null && set.Owner == secret)
            return set;
        set = new KeySet(secret,
            HKDF.DeriveKey(HashAlgorithmName.SHA256, secret.Secret.ToArray(), 32, info: MapKeyLabel),
            HKDF.DeriveKey(HashAlgorithmName.SHA256, secret.Secret.ToArray(), 32, info: ValueKeyLabel));
        Volatile.Write(ref keys, set);
        return set;
    }

    private static ToolsStoreKey CurrentSecret() =>
        Runtime.CurrentOrNull is { } runtime ? ToolsStoreKey.Of(runtime) : ProcessSecret.Value;

    private sealed record KeySet(ToolsStoreKey Owner, byte[] MapKey, byte[] ValueKey);

    private static class ProcessSecret
    {
        public static readonly ToolsStoreKey Value = ToolsStoreKey.InMemory();
    }
}
