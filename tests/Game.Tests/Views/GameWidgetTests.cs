/*
 * Checks single menu widgets on a headless MenuHost, with a new host and sprite sheet for each
 * test because xUnit makes a new instance each time. Most tests build a widget by hand inside a
 * construction scope, drive it with frames, touches or the back key, and copy its state into
 * locals at each stage. The assertions come last and compare those copies, since the live widget
 * has moved on by then.
 */
using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Extensions;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Game.Tests.Menu;
using Label = Corvani.UI.Text;

namespace Game.Tests.Views;

public sealed class GameWidgetTests : IDisposable
{
    private readonly MenuHost _menu = new();
    private readonly Engine.Drawing.SpriteCollection _sheet = MenuHost.Sheet();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Null means that no name is set for that state. A missing selected or inactive sprite falls
    /// back to the active one, and with all three missing the button keeps "face", which AddButton
    /// gives its background.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string, string> ButtonSprites => new()
    {
        // active, selected, inactive → shown while pressed, after the release, once made non-interactable
        { "on", "down", "off", "down", "on", "off" },
        { "on", null, "off", "on", "on", "off" },
        { "on", "down", null, "down", "on", "on" },
        { null, null, null, "face", "face", "face" },
    };

    [Theory]
    [MemberData(nameof(ButtonSprites))]
    public void A_button_shows_its_state_sprites_mirrors_its_content_while_pressed_and_stops_taking_touches(
        string? active, string? selected, string? inactive, string pressed, string released, string disabled)
    {
        // The content starts off centre at X 1, because mirroring it at 0 would show no change.
        var button = AddButton(new Vector3(1, 0, 0), b =>
        {
            b._activeSpriteName = active;
            b._selectedSpriteName = selected;
            b._inactiveSpriteName = inactive;
        });
        var clicks = 0;
        button.Click += () => clicks++;
        var content = button._content!;
        _menu.Step();

        var queue = Engine.Media.Input.InputSystem.Of(_menu.Runtime).Queue;
        // The button stands at the origin with a box one unit wide, so the middle of the world
        // hits it.
        queue.BeginTouch(1, MenuHost.Pixel(Vector2.Zero));
        _menu.Step(2);
        // Copied while the finger is still down; after the release the sprite and content are back
        // to normal.
        var down = (button.Sprite!.SpriteName, content.LocalPosition);
        queue.EndTouch(1);
        _menu.Step(2);
        var up = (button.Sprite.SpriteName, content.LocalPosition, clicks);
        button.Interactable = false;
        // This tap falls on the disabled button, so the click count has to stay at 1.
        _menu.Tap(Vector3.Zero);

        Assert.Equal((pressed, new Vector3(-1, 0, 0)), down);
        Assert.Equal((released, new Vector3(1, 0, 0), 1), up);
        Assert.Equal(disabled, button.Sprite.SpriteName);
        Assert.Equal(0.5f, button.Text!.Color.A, 2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_main_menu_button_takes_its_star_colour_from_the_template_and_locks()
    {
        MainMenuButton button;
        using (_menu.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Card") { Layer = MenuHost.PageLayer };
            obj.AddComponent<Engine.Motion.Physics.BoxCollider2D>();
            button = obj.AddComponent<MainMenuButton>();
            // The colour is part of this sprite's name: "star_blue_disable" has to become
            // "star_blue_active" on completion.
            button._lockSprite = Sprite(obj, "Star", "star_blue_disable");
            button._icon = Sprite(obj, "Icon", "icon_play");
            button._text = MenuHost.Child(obj, "Label").SceneObject.AddComponent<Label>();
        }
        _menu.Step();

        button.SetCompleted(true);
        // Read before locking, which puts the lock in the same sprite.
        var completed = button._lockSprite!.SpriteName;
        button.SetInteractivity(false);
        // Called after locking to show that a change of completion does not bring the star back
        // over the lock.
        button.SetCompleted(false);

        Assert.Equal("star_blue_active", completed);
        Assert.Equal(MainMenuButton.LockSpriteName, button._lockSprite.SpriteName);
        Assert.Equal(0.22f, button._icon!.Color.A);
        Assert.Equal(0.22f, button._text!.Color.A, 2);
        Assert.False(button.Collider!.Enabled);
    }

    [Fact]
    public void A_settings_switch_reports_its_change_before_the_setting_is_stored()
    {
        // The probe reads the setting at the moment an event arrives, which is the only time the
        // order of sending and storing can be seen.
        var seen = new SettingAtSend();
        Analytics.RegisterProvider(seen);
        SettingsPanel panel;
        using (_menu.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Panel") { Layer = MenuHost.PageLayer };
            panel = obj.AddComponent<SettingsPanel>();
            panel._sound = MenuHost.AddSwitch(obj, "Sound", new Vector3(-1, 0, 0), "sound_on", _sheet);
            panel._music = MenuHost.AddSwitch(obj, "Music", Vector3.Zero, "music_on", _sheet);
            panel._vibration = MenuHost.AddSwitch(obj, "Vibration", new Vector3(1, 0, 0), "vibration_on", _sheet);
            obj.SetLayer(MenuHost.PageLayer);
        }
        _menu.Step();

        // Music is at X 0 and vibration at X 1; the sound switch at −1 is left alone to show that
        // it keeps its state.
        _menu.Tap(new Vector3(0, 0, 0));
        _menu.Tap(new Vector3(1, 0, 0));

        // The value 0 is the new state, off, while the flag beside it shows that the setting still
        // read as on.
        Assert.Equal([("settings_music_pressed", 0, true), ("settings_vibration_pressed", 0, true)], seen.Events);
        Assert.Equal((false, false, true), (Settings.Music, Settings.Vibration, Settings.Sound));
        // The default of 1 differs from the expected 0, so a value that was not stored would fail
        // here.
        Assert.Equal((0, 0), (_menu.Preferences.GetInt(Settings.MusicKey, 1), _menu.Preferences.GetInt(Settings.VibrationKey, 1)));
        Assert.Equal(("music_off", "sound_on"), (panel._music!._checkmarkIcon!.SpriteName, panel._sound!._checkmarkIcon!.SpriteName));
    }

    /// <summary>
    /// Layer 0 on the parent gives the fallback layer, while the page and popup layers are passed
    /// on to the hint and its sprite.
    /// </summary>
    [Theory]
    [InlineData(0, TapHint.FallbackLayer)]
    [InlineData(MenuHost.PageLayer, MenuHost.PageLayer)]
    [InlineData(MenuHost.PopupLayer, MenuHost.PopupLayer)]
    public void A_tap_hint_takes_its_parents_screen_layer_or_layer_five(int parentLayer, int expected)
    {
        SceneObject parent;
        using (_menu.Runtime.BeginConstruction())
            parent = new SceneObject("Target") { Layer = parentLayer };

        var hint = TapHint.Show(parent.Transform, new Vector3(0.5f, 0, 0))!;
        // Long enough for the hint to finish appearing, so its scale is expected to be exactly
        // one.
        _menu.RunSeconds(0.6f);
        var shown = (hint.SceneObject.Layer, hint._sprite!.SceneObject.Layer, hint.LocalPosition, hint.Scale);
        hint.Release(instant: false, playTapSound: true);
        _menu.RunSeconds(0.6f);

        Assert.Equal((expected, expected, new Vector3(0.5f, 0, 0), Vector3.One), shown);
        Assert.False(hint.SceneObject.ActiveSelf);
        // The background has to be back at full scale because the same hint is handed out again.
        Assert.Equal(Vector3.One, hint._backgroundSprite!.Transform.LocalScale);
        // Getting the same instance from the pool proves that the hint was given back and not
        // destroyed.
        Assert.Same(hint, Recycler.Get<TapHint>());
    }

    /// <summary>
    /// The four waits add up to 0.78, 1.62, 2.72 and 4.22 seconds: just before the rise, just after
    /// the sinking starts, well after it has sunk, and past the reset.
    /// </summary>
    [Fact]
    public void The_like_animation_rises_at_0_8_s_sinks_from_1_6_s_and_is_reset_at_4_1_s()
    {
        LikeAnimation like;
        using (_menu.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Like");
            like = obj.AddComponent<LikeAnimation>();
            like._likeTransform = MenuHost.Child(obj, "Thumb");
            like._likeTransform.LocalScale = Vector3.Zero;
        }
        var thumb = like._likeTransform;

        like.PlayLike();
        _menu.RunSeconds(0.78f);
        var before = (thumb.LocalPosition.Y, thumb.LocalScale.X);
        _menu.RunSeconds(0.84f);
        var top = thumb.LocalPosition.Y;
        _menu.RunSeconds(1.1f);
        var sunk = (thumb.LocalPosition.Y, thumb.LocalScale.X);
        _menu.RunSeconds(1.5f);

        // Before the rise the thumb is already at height 5, but hidden by its zero scale.
        Assert.Equal((5f, 0f), before);
        // One decimal is enough, since the sample is taken about 0.02 seconds after the sinking
        // starts.
        Assert.Equal(6f, top, 1);
        Assert.Equal(0f, sunk.Item1, 2);
        Assert.Equal(0f, sunk.Item2, 2);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (thumb.LocalPosition, thumb.LocalScale));
    }

    [Fact]
    public void A_fade_covers_at_half_a_second_uncovers_at_one_and_holds_the_back_key_meanwhile()
    {
        var fade = Transition.Take()!;
        // NaN is not within any tolerance, so a callback that does not run fails the test.
        var appearedAt = double.NaN;
        var completedAt = double.NaN;
        var time = _menu.Runtime.Time;

        // The callbacks note absolute game time and not time since this call, so frames run before
        // it would shift both results.
        fade.Play(() => appearedAt = time.GameTime, () => completedAt = time.GameTime);
        // Has to be read before the run, because the lock is gone once the fade has completed.
        var lockedWhilePlaying = BackManager.IsLocked;
        _menu.RunSeconds(1.1f);

        Assert.True(lockedWhilePlaying);
        Assert.Equal(0.5, appearedAt, 0.02);
        Assert.Equal(1.0, completedAt, 0.02);
        Assert.False(BackManager.IsLocked);
        Assert.False(fade.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The back key is free even though the second fade is still active, so the lock does not count
    /// the fades in use.
    /// </summary>
    [Fact]
    public void Giving_back_one_of_two_fades_frees_the_back_key()
    {
        var first = Transition.Take()!;
        var second = Transition.Take()!;

        first.Hide(null);
        _menu.RunSeconds(0.6f);

        Assert.True(second.SceneObject.ActiveSelf);
        Assert.False(BackManager.IsLocked);
    }

    [Fact]
    public void The_wait_box_is_open_at_once_ignores_the_back_key_and_hides_when_asked()
    {
        // The boxes have to be loaded first, since the test looks the wait box up among them.
        _menu.RunOnBackManager(MessageBoxManager.LoadAll(null));
        var box = BaseMessageBox.MessageBoxes.Values.OfType<LoadingBlocker>().Single();

        LoadingBlocker.Show();
        // Read without running a frame, so an opening animation would fail the test.
        var shown = box.State;
        _menu.PressBack();
        var afterBack = box.State;
        LoadingBlocker.Hide();
        _menu.RunSeconds(0.4f);

        Assert.Equal((ViewState.Open, ViewState.Open), (shown, afterBack));
        Assert.Equal(ViewState.Close, box.State);
        Assert.True(BaseMessageBox.IsQueueEmpty);
        // A closed box is expected to be parked far outside the view.
        Assert.Equal(new Vector3(1000, 1000, 0), box.Transform.Position);
    }

    private Button AddButton(Vector3 contentAt, Action<Button> configure)
    {
        using (_menu.Runtime.BeginConstruction())
        {
            var obj = new SceneObject("Button") { Layer = MenuHost.PageLayer };
            obj.AddComponent<Engine.Motion.Physics.BoxCollider2D>().Size = Vector2.One;
            var button = obj.AddComponent<Button>();
            button._background = Sprite(obj, "Background", "face");
            button._content = MenuHost.Child(obj, "Content");
            button._content.LocalPosition = contentAt;
            button._text = MenuHost.Child(obj, "Label").SceneObject.AddComponent<Label>();
            // Runs last but still inside the construction scope, so the caller's sprite names are
            // set before the button's first frame and can replace the defaults above.
            configure(button);
            return button;
        }
    }

    private KitPlainSprite Sprite(SceneObject parent, string name, string sprite) => MenuHost.SheetSprite(parent, name, sprite, _sheet);

    /// <summary>Records each event with its value and whether the setting had already changed when it was sent.</summary>
    private sealed class SettingAtSend : IAnalytics
    {
        public List<(string Name, int Value, bool SettingStillOn)> Events { get; } = [];

        public void SetUserData()
        {
        }

        /// <summary>
        /// A name without "music" is taken as vibration, so an event of the sound switch would be
        /// paired with the wrong setting. A missing "isActive", or one that is not a boxed int,
        /// throws.
        /// </summary>
        public void SendCustomEvent(string eventName, Dictionary<string, object> param) =>
            Events.Add((eventName, (int)param["isActive"], eventName.Contains("music", StringComparison.Ordinal) ? Settings.Music : Settings.Vibration));

        public void SendTutorialStep(int step)
        {
        }

        public void SendBufferedEvents()
        {
        }
    }
}
