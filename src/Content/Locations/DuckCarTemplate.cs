using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;

namespace Content.Locations;

/// <summary>
/// The City's duck in its car, "Game/DuckCar": the ride controller on the player's body, collider and rig
/// (duck_car), with the parked car as an inactive child that stays behind when the duck gets out.
/// </summary>
public static class DuckCarTemplate
{
    public const string Path = "Game/DuckCar";
    public const string ParkedCarSprite = "city_car_parked";

    /// <summary>
    /// The speed's share of the road per frame is this times 40 / the road's control polygon, so the car covers
    /// about four units a second on any road.
    /// </summary>
    public const float MovementSpeed = 0.0018f;

    public static readonly Template DuckCar = new(Path, Build);

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Resources.Register(Path, DuckCar);

    public static void Build(SceneObject root)
    {
        var car = GameTemplates.BuildPlayer<RidePlayerController>(root, "DuckCar", "duck_car", new Vector2(1.9f, 1.3f));
        car.MovementSpeed = MovementSpeed;
        var parked = WorldArt.Sprite(root.Transform, WorldArt.CitySheet, ParkedCarSprite, new Vector3(0f, 0f, 0.05f), GameTemplates.DuckOrder - 1);
        parked.SceneObject.Name = "Car";
        parked.SceneObject.SetActive(false);
        car._carSprite = parked;
    }
}
