using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Engine.Core.Logging;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The access code's digest that unlocks the console: the build setting "DebugConsoleKeyDigest" (an MSBuild
/// property written into the kit assembly's metadata), the SHA-512 of the code as 128 lower-case hexadecimal
/// characters. A build without a valid digest cannot unlock the console.
/// </summary>
public static class DebugConsoleKey
{
    public const string METADATA_KEY = "DebugConsoleKeyDigest";
    public const int DIGEST_LENGTH = 128;

    /// <summary>The build's digest, or none (with one warning) when it is missing or malformed.</summary>
    public static string? FromBuild(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string? value = null;
        foreach (var attribute in typeof(DebugConsoleKey).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == METADATA_KEY)
                value = attribute.Value;
        }
        if (IsDigest(value))
            return value;
        log.Warning("DebugConsole: this build has no valid " + METADATA_KEY + " setting; the console cannot be unlocked.");
        return null;
    }

    /// <summary>128 lower-case hexadecimal characters.</summary>
    public static bool IsDigest(string? value)
    {
        if (value is null || value.Length != DIGEST_LENGTH)
            return false;
        foreach (var c in value)
        {
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f'))
                return false;
        }
        return true;
    }

    /// <summary>SHA-512 over the text's UTF-8 bytes, as 128 lower-case hexadecimal characters.</summary>
    public static string Digest(string text) =>
        Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(text ?? "")));

    /// <summary>Whether the text's digest is <paramref name="digest"/>, compared in constant time.</summary>
    public static bool Matches(string text, string? digest)
    {
        if (!IsDigest(digest))
            return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Digest(text)), Encoding.ASCII.GetBytes(digest!));
    }
}
