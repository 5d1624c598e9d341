using System.Globalization;
using System.Text;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>How the console writes times and numbers: the same on every device, whatever its culture.</summary>
internal static class ConsoleText
{
    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    public static StringBuilder AppendTime(this StringBuilder sb, DateTime time) =>
        sb.Append(time.ToString(TIME_FORMAT, CultureInfo.InvariantCulture));
}
