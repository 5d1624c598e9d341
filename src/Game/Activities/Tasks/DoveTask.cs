using System.Collections;
using Corvani;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Routines;

namespace Minigames;

/// <summary>
/// A dove eats and chokes; after the player's tap the duck gets out of its car, runs to the dove and helps it,
/// then drives on. Without the ride controller the duck helps where it stands, so the task still ends.
/// </summary>
public class DoveTask : TapTask
{
    public const string DuckShock = "car_idle_shock";
    public const string DuckHelp = "help_dove";

    /// <summary>Where the duck runs to when it leaves its car to help.</summary>
    public Transform? _playerHelpPosition;

    public override void PrepareTask()
    {
        if (PressCollider is not null)
            PressCollider.Enabled = false;
        Animation?.SetAnimation(0, "idle_1", true);
    }

    protected override IEnumerator Intro(Action? onComplete)
    {
        var eat = Animation?.SetAnimation(0, "eat", false);
        Animation?.AddAnimation(0, "choke", true, 0f);
        SoundManager.PlaySound(Sounds.City.Pigeon_release);
        if (eat is not null)
            yield return eat;
        PlayerController.Instance?.AddAnimation(DuckShock, true, -1f, 1f);
        OnIntroComplete(onComplete);
    }

    protected override IEnumerator Action(Action? onComplete)
    {
        var duck = PlayerController.Instance;
        if (duck is RidePlayerController ride)
        {
            yield return ride.LeaveCar(_playerHelpPosition?.Position ?? ride.SceneObject.Transform.Position);
        }
        else
        {
            Log.Error($"[DoveTask] {Name}: the duck is not driving (its controller is {duck?.GetType().Name ?? "missing"}); it helps where it stands");
        }
        var help = Animation?.SetAnimation(0, "help_duck", false);
        Animation?.AddAnimation(0, "idle_1", true, 0f);
        duck?.AddAnimation(DuckHelp, false, -1f, 1f);
        duck?.AddAnimation("idle_front", true, 0f, 1f);
        SoundManager.PlaySound(Sounds.City.Save_pigeon);
        if (help is not null)
            yield return help;
        yield return Wait.Seconds(0.5f);
        OnActionComplete(onComplete + (() => PlayOutro(null)));
    }

    protected override IEnumerator Outro(Action? onComplete)
    {
        if (PlayerController.Instance is RidePlayerController ride)
            yield return ride.ReturnToCar(null);
        OnOutroComplete(onComplete);
    }
}
