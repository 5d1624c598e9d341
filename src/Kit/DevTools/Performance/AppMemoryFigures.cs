using Engine.Core;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>The engine's own figures: the device's memory and the process's working set.</summary>
public sealed class AppMemoryFigures : IMemoryFigures
{
    public static readonly AppMemoryFigures Instance = new();

    public int TotalMegabytes(Runtime runtime) => Megabytes(runtime?.Application.SystemMemoryBytes ?? -1);

    public int UsedMegabytes(Runtime runtime) => Megabytes(runtime?.Application.ProcessMemoryBytes ?? -1);

    private static int Megabytes(long bytes) => bytes < 0 ? -1 : (int)Math.Min(bytes / (1024 * 1024), int.MaxValue);
}
