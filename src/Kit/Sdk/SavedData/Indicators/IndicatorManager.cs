namespace NuvoKIDS;

/// <summary>One setting indicator per <see cref="IndicatorType"/>, created from saved data when first asked for.</summary>
public static class IndicatorManager
{
    private static Dictionary<IndicatorType, IndicatorController>? controllers;

    public static IndicatorController GetController(IndicatorType _type)
    {
        controllers ??= Enum.GetValues<IndicatorType>().ToDictionary(type => type, type => new IndicatorController(type));
        return controllers.TryGetValue(_type, out var controller) ? controller : throw new KeyNotFoundException("Indicator not added to list");
    }

    /// <summary>Forgets the indicators, so that the next engine reads them from its own saved data.</summary>
    internal static void Reset() => controllers = null;
}
