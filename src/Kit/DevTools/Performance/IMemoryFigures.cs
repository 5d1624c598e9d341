using Engine.Core;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>The memory figures the performance pop-up shows, in megabytes; -1 when unknown.</summary>
public interface IMemoryFigures
{
    int TotalMegabytes(Runtime runtime);

    int UsedMegabytes(Runtime runtime);
}
