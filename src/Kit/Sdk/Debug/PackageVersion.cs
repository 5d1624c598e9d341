using System.Globalization;
using System.Text;

namespace NuvoKIDS;

/// <summary>The name, version and optional date of one kit package or outside SDK, for the debug console.</summary>
public sealed class PackageVersion
{
    public PackageVersion(string name, string version, DateTime? date = null)
    {
        this.name = name;
        this.version = version;
        this.date = date;
    }

    public string name;
    public string version;
    public DateTime? date;

    /// <summary>"name: version December 15, 2023"; without a date the text ends with the blank.</summary>
    public override string ToString() =>
        name + ": " + version + " " + (date?.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture) ?? "");

    /// <summary>The name split into words before each capital that starts one, without "Package", ending with " Package".</summary>
    public string GetFormattedName()
    {
        var spaced = new StringBuilder(name.Length + 16);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]) && i + 1 < name.Length && char.IsLower(name[i + 1]))
                spaced.Append(' ');
            spaced.Append(name[i]);
        }
        return (spaced.Replace("Package", "") + " Package").Trim();
    }
}
