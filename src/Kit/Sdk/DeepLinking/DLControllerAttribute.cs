namespace NuvoKIDS.DeepLinking;

/// <summary>Marks a deep-link controller class with the scheme and authority of the links it serves.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DLControllerAttribute : Attribute, IEquatable<DLControllerAttribute>
{
    public const string DEFAULT_SCHEME = "orbitdl";

    public DLControllerAttribute(string? authority) => this.authority = authority ?? "";

    public string scheme { get; set; } = DEFAULT_SCHEME;

    public string authority { get; }

    /// <summary>The lookup key of a URL: its scheme and authority.</summary>
    public static explicit operator DLControllerAttribute(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return new DLControllerAttribute(uri.Authority) { scheme = uri.Scheme };
    }

    public bool Equals(DLControllerAttribute? other) =>
        other is not null && string.Equals(scheme, other.scheme, StringComparison.Ordinal)
        && string.Equals(authority, other.authority, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is DLControllerAttribute other && Equals(other);

    public override int GetHashCode() => unchecked(StringComparer.Ordinal.GetHashCode(scheme) + StringComparer.Ordinal.GetHashCode(authority));
}
