namespace NuvoKIDS;

/// <summary>One setting indicator per <see cref="IndicatorType"/>, created when the class is first used.</summary>
public static class IndicatorManager
{
    private static readonly Dictionary<IndicatorType, IndicatorController> Controllers =
        Enum.GetValues<IndicatorType>().ToDictionary(type => type, type => new IndicatorController(type));

    public static IndicatorController GetController(IndicatorType _type) =>
        Controllers.TryGetValue(_type, out var controller) ? controller : throw new KeyNotFoundException("Indicator not added to list");
}
