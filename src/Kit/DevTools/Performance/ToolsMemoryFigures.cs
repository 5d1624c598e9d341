using Engine.Core;
using NuvoKIDS.Tools;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The native tools bridge's memory figures. A bridge that reports no total (-1 or 0) is replaced by the
/// engine's figure of the device's memory, so the share stays meaningful.
/// </summary>
public sealed class ToolsMemoryFigures : IMemoryFigures
{
    public static readonly ToolsMemoryFigures Instance = new();

    public int TotalMegabytes(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var total = NuvoTools.nuvoTools.GetTotalAvailableMemory();
        if (total > 0)
            return total;
        var bytes = runtime.Application.SystemMemoryBytes;
        return bytes > 0 ? (int)Math.Min(bytes / (1024 * 1024), int.MaxValue) : -1;
    }

    public int UsedMegabytes(Runtime runtime) => NuvoTools.nuvoTools.GetCurrentlyUsedMemory();
}
