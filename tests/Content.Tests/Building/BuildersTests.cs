/*
 * Builds a button under a UI camera in a headless engine and taps around its edges with simulated
 * touches. The constructor prepares the screen and input before starting the runtime, and Tap
 * turns world positions into screen pixels.
 */
using System.Numerics;
using Content.Building;
using Corvani.UI;
using Corvani.UI.Controls;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Testing;

namespace Content.Tests.Building;

public sealed class BuildersTests : IDisposable
{
    private const int Layer = 5;
    private readonly HeadlessHost _host = TestEngine.Create(hookAssemblies: [typeof(UIFramework).Assembly], start: false);

    public BuildersTests()
    {
        // The host is created unstarted so that the screen size and the missing mouse are in place
        // before the runtime starts.
        _host.Runtime.Screen.Set(1280, 720);
        InputSystem.Of(_host.Runtime).MousePresent = false;
        _host.Runtime.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_labelled_button_under_a_ui_camera_takes_taps_on_its_face_only()
    {
        BaseButton button;
        using (_host.Runtime.BeginConstruction())
        {
            Cameras.Ui("UI Camera", Layer, Color.White);
            button = Buttons.Labelled<BaseButton>("Play", null, new Vector3(2f, 1f, 0), new Vector2(2.4f, 0.7f), Layer,
                null, "button", Color.White, "Play", style: null);
        }
        var clicks = 0;
        button.Click += () => clicks++;

        // The button is 2.4 by 0.7 around (2, 1), so it reaches 1.2 sideways and 0.35 up. Only the
        // first tap is inside; 1.3 and 0.4 just miss.
        Tap(2f + 1.1f, 1f);
        Tap(2f + 1.3f, 1f);
        Tap(2f, 1f + 0.4f);

        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(240, 70), button.SceneObject.GetComponent<KitSlicedSprite>()!.Dimensions);
    }

    // 100 pixels a world unit, the world origin at the centre of the 1280 x 720 screen.
    private void Tap(float x, float y)
    {
        var queue = InputSystem.Of(_host.Runtime).Queue;
        queue.BeginTouch(0, new Vector2(640 + (x * 100), 360 + (y * 100)));
        // A step after each half lets the press and the release arrive in separate frames.
        _host.Step();
        queue.EndTouch(0);
        _host.Step();
    }
}
