using Corvani;
using Corvani.UI.Input;
using Corvani.UI.Views;
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

/// <summary>The shipped game started headless and taken to a scene of the play page.</summary>
internal static class PlayPageFixture
{
    /// <summary>Opens <paramref name="level"/> from the menu and waits until the duck may walk there.</summary>
    public static void OpenLevel(this ActivityFixture game, string level)
    {
        GamePage.OpenLevel(level);
        Assert.True(game.Host.RunUntil(() => LocationController.Instance is { } location && location.LocationName == level
            && InputManager.Enable && PlayerController.CanJumpToPortal && !BackManager.IsLocked, 10));
    }

    /// <summary>The game with <paramref name="prepare"/> run before its start (a screen size, a stored preference).</summary>
    public static ActivityFixture Start(Action<Runtime>? prepare = null) => ActivityFixture.Game(prepare);
}
