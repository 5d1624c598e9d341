/*
 * Drives the sound board scene by clicks at world positions and checks the effect on the sound
 * manager, the button colours, the settings and the coin count. Each test starts its own host with
 * its own preferences folder, while the data folder with the rendered clips comes from a class
 * fixture and is shared. A restart disposes the host and starts another on the same two folders,
 * so a setting or coin count is expected back only if it was stored.
 */
using System.Numerics;
using Content.Sound;
using Corvani;
using Corvani.UI;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Hosting;
using Engine.Media.Input;
using Engine.Testing;

namespace Demos.Tests;

/// <summary>The sound board run headless and clicked through the input queue; the clips are rendered once for all tests.</summary>
public sealed class SoundBoardTests : IClassFixture<SoundBoardTests.Cache>, IDisposable
{
    private readonly Cache _cache;
    private readonly TempFolder _config = new("sound-board-config");
    private HeadlessHost _host;

    public SoundBoardTests(Cache cache)
    {
        _cache = cache;
        _host = Start();
    }

    public void Dispose()
    {
        _host.Dispose();
        _config.Dispose();
    }

    [Fact]
    public void Every_button_plays_its_sound()
    {
        var table = SoundResources.Instance;
        foreach (var group in table.Groups)
        {
            // Button positions are counted within the open tab, so the group's tab is opened
            // before its entries are clicked.
            Click(SceneObject.Find($"Tab {group.Name}")!);
            var entries = table.InGroup(group);
            for (var i = 0; i < entries.Count; i++)
            {
                var clip = entries[i].Clip!;
                Click(SoundBoardScene.ButtonAt(i));

                // A clip may play as a sound, as music or as ambience; in the first list its
                // presence counts, in the other two the source must also be playing.
                var heard = SoundManager.SoundsAudio.Any(a => a.Source.Clip == clip)
                    || SoundManager.MusicAudioSources.Any(s => s.Clip == clip && s.IsPlaying)
                    || SoundManager.AmbientAudioSources.Any(s => s.Clip == clip && s.IsPlaying);
                Assert.True(heard, $"{clip.Name} did not play");
                // Silence between clicks keeps a clip left over from one button from counting for
                // a later one.
                SoundManager.StopAllSounds();
            }
        }
    }

    [Fact]
    public void A_loop_button_lights_while_its_loop_plays_and_stops_it_when_clicked_again_or_on_stop_all()
    {
        Click(SceneObject.Find("Tab City")!);
        // ButtonAt takes a position within the tab, so the index is searched in the same group
        // that the City tab shows.
        var fire = SoundResources.Instance.InGroup(SoundResources.Instance.Groups[4]).ToList().FindIndex(e => e.Id == SoundsNames.Fire_Loop);
        var face = SceneObject.Find("Fire_Loop")!.GetComponent<KitSlicedSprite>()!;
        var idle = face.Color;

        Click(SoundBoardScene.ButtonAt(fire));
        // After six seconds exactly one source must still be playing the loop, so it neither ended
        // nor started twice.
        _host.RunSeconds(6);
        Assert.Single(SoundManager.SoundsAudio, a => a.Source.Clip == Sounds.City.Fire_Loop && a.Playing);
        Assert.NotEqual(idle, face.Color);
        Click(SoundBoardScene.ButtonAt(fire));
        Assert.Empty(SoundManager.SoundsAudio);
        Assert.Equal(idle, face.Color);

        Click(SoundBoardScene.ButtonAt(fire));
        Assert.NotEqual(idle, face.Color);
        Click(SceneObject.Find("Stop")!);
        Assert.Empty(SoundManager.SoundsAudio);
        Assert.Equal(idle, face.Color);
    }

    [Fact]
    public void The_switches_are_kept_for_the_next_run()
    {
        Click(SceneObject.Find("Switch Music")!);
        Click(SceneObject.Find("Switch Vibration")!);
        Assert.False(Settings.Music);
        Restart();

        // Sound was not clicked and stays true, which shows that each switch is stored by itself.
        Assert.Equal((false, true, false), (Settings.Music, Settings.Sound, Settings.Vibration));
        Assert.Equal(0f, SoundManager.GlobalMusicVolume);
    }

    [Fact]
    public void Coins_change_at_once_but_are_stored_only_on_save()
    {
        for (var i = 0; i < 7; i++)
            Click(SceneObject.Find("Coin +1")!);
        Click(SceneObject.Find("Coin -5")!);
        Assert.Equal(2, CoinsManager.Coins);
        Assert.False(_host.Runtime.Preferences.HasKey("Coins"));

        Click(SceneObject.Find("Coin Save")!);
        // Taking 5 from 2 stops at 0 and is not saved, so the restart brings back the stored 2.
        Click(SceneObject.Find("Coin -5")!);
        Assert.Equal(0, CoinsManager.Coins);
        Restart();

        Assert.Equal(2, CoinsManager.Coins);
    }

    private HeadlessHost Start()
    {
        var host = TestEngine.Create(o => o with { PersistentDataPath = _cache.Folder.Path, PreferencesPath = _config.File("prefs.json") },
            [typeof(SoundBoardScene).Assembly, typeof(SoundTable).Assembly, typeof(UIFramework).Assembly, typeof(SoundManager).Assembly], start: false);
        host.Runtime.Screen.Set(1280, 720);
        host.Runtime.Start(SoundBoardScene.Name);
        host.RunFrames(3);
        return host;
    }

    private void Restart()
    {
        // The old host goes first, so that two never run at the same time on one preferences file.
        _host.Dispose();
        _host = Start();
    }

    private void Click(SceneObject obj) => Click(new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y));

    /// <summary>Clicks the world point (100 pixels a unit, the origin at the middle of the 1280 x 720 screen).</summary>
    private void Click(Vector2 world)
    {
        InputSystem.Of(_host.Runtime).Queue.Click((world * 100) + new Vector2(640, 360));
        _host.RunFrames(2);
    }

    /// <summary>One data folder whose sound cache every test shares.</summary>
    public sealed class Cache : IDisposable
    {
        public TempFolder Folder { get; } = new("sound-board");

        public void Dispose() => Folder.Dispose();
    }
}
