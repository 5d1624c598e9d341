using Engine.Core.Objects;

namespace Corvani.UI;

/// <summary>Where the game's views sit: at (0, 0) while open, parked at (1000, 1000) while closed; z is kept.</summary>
internal static class ViewPlaces
{
    public const float Parked = 1000f;

    public static void Show(Transform transform) =>
        transform.Position = transform.Position with { X = 0, Y = 0 };

    public static void Park(Transform transform) =>
        transform.Position = transform.Position with { X = Parked, Y = Parked };
}
