/*
 * Checks that input, audio, web requests and the other media services work when attached to a
 * running engine. Each test gets its own headless host, reaches the services through their Of
 * lookups on its runtime, and advances the engine with Step or RunFrames. Small probes stand at
 * the edges: a component records the callbacks it gets, an audio output counts its calls, and an
 * HTTP handler answers without a network. Disposing the test class disposes the host, so no state
 * passes between tests.
 */
using System.Net;
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Hosting;
using Engine.Media.Audio;
using Engine.Media.Input;
using Engine.Services.Haptics;
using Engine.Services.JavaInterop;
using Engine.Services.Web;
using Engine.Testing;

namespace Engine.Tests.Media;

public sealed class MediaServicesTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();

    /// <summary>
    /// Looks the service up on this test's runtime, so its state belongs to this host alone.
    /// </summary>
    private InputSystem Input => InputSystem.Of(_host.Runtime);

    private AudioSystem Audio => AudioSystem.Of(_host.Runtime);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Components_see_input_queued_before_the_frame_in_their_per_frame_step()
    {
        var probe = new SceneObject("probe").AddComponent<InputProbe>();

        Input.Queue.Click(new Vector2(12, 34));
        // The click's press and release appear in separate frames, so it takes two steps to see
        // both.
        _host.Step();
        _host.Step();

        Assert.Equal(["down (12, 34)", "up"], probe.Seen);
    }

    [Fact]
    public void Focus_changes_from_the_input_queue_reach_every_component()
    {
        var probe = new SceneObject("probe").AddComponent<InputProbe>();

        Input.Queue.SetFocus(false);
        _host.Step();

        Assert.Equal([false], probe.Focus);
    }

    [Fact]
    public void Releasing_the_back_key_quits_only_while_the_switch_is_on()
    {
        // Two frames carry the tap through press and release. The same tap is sent with the switch
        // off and then on, so the switch alone explains the different outcome.
        Input.Queue.TapKey(Key.Escape);
        _host.RunFrames(2);
        Assert.False(_host.Runtime.Application.QuitRequested);

        Input.BackButtonLeavesApp = true;
        Input.Queue.TapKey(Key.Escape);
        _host.RunFrames(2);
        Assert.True(_host.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void An_audio_source_plays_on_real_time_and_ends_with_its_clip()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("half", new float[24000], 1, 48000);
        // Game time stands still, which shows that playback follows real time. The clip lasts
        // 24000 / 48000 = 0.5 s, or 30 frames: 15 frames give 0.25 s and 15 more finish it.
        _host.Runtime.Time.TimeScale = 0;

        source.Play();
        _host.RunFrames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 1e-3f);

        _host.RunFrames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_stops_a_source_playing_while_disabled_is_refused_and_destroying_frees_its_voice()
    {
        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        source.Clip = new AudioClip("long", new float[48000], 1, 48000);
        // A looping clip does not end on its own, so the stop seen below can come from disabling
        // the source.
        source.Loop = true;
        source.Play();
        _host.Step();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Play on a disabled source leaves it silent and logs a warning instead of throwing.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(_host.Log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("disabled audio source"));

        source.SceneObject.DestroyImmediate();
        Assert.Equal(0, Audio.Mixer.VoiceCount);
    }

    [Fact]
    public void A_request_sent_without_a_sender_goes_through_the_engine_sender()
    {
        var transport = new AnsweringTransport();
        // Installed before Send, which looks up the runtime's sender because none is passed to it.
        _host.Runtime.Services.Set(new UrlRequestSender(transport, _host.Runtime.Time.Clock));

        using var request = UrlRequest.Get("http://127.0.0.1/config.json").Send();

        // The request may reach the transport after Send has returned, so the test waits on a
        // signal, with a limit that keeps a lost request from hanging the run.
        Assert.True(transport.Received.Wait(TimeSpan.FromSeconds(20)));
        Assert.Equal("http://127.0.0.1/config.json", transport.Url);
    }

    [Fact]
    public void A_new_audio_output_replaces_and_disposes_the_previous_one()
    {
        var first = new CountingOutput();
        Audio.SetOutput(first);
        _host.Step();

        Audio.SetOutput(new NullAudioOutput());
        _host.Step();

        // One pump from the first step and none from the second shows that the old output is
        // dropped as soon as it is replaced.
        Assert.Equal((1, 1), (first.Pumps, first.Disposals));
    }

    [Fact]
    public void Each_service_is_set_up_once_on_first_use()
    {
        // Two lookups must give the same object; a fresh one each time would lose queued input or
        // playing voices.
        Assert.Same(Input, InputSystem.Of(_host.Runtime));
        Assert.Same(Audio, AudioSystem.Of(_host.Runtime));
        Assert.Same(UrlRequestSender.Of(_host.Runtime), UrlRequestSender.Of(_host.Runtime));
        Assert.Same(HapticsStandIn.Of(_host.Runtime), HapticsStandIn.Of(_host.Runtime));
        Assert.Same(UnavailableJavaInterop.Instance, UnavailableJavaInterop.Of(_host.Runtime));
    }

    /// <summary>
    /// Writes down what a component observes from inside its own callbacks, so tests check the
    /// timing of delivery and not just the service's state.
    /// </summary>
    private sealed class InputProbe : Component
    {
        public List<string> Seen { get; } = [];

        public List<bool> Focus { get; } = [];

        protected override void OnUpdate()
        {
            var input = InputSystem.Of(Runtime);
            if (input.GetMouseButtonDown(0))
                Seen.Add($"down ({input.MousePosition.X}, {input.MousePosition.Y})");
            if (input.GetMouseButtonUp(0))
                Seen.Add("up");
        }

        protected override void OnFocusChanged(bool focused) => Focus.Add(focused);
    }

    /// <summary>
    /// Leaves the mixer untouched when pumped, so voices do not advance while this output is
    /// installed.
    /// </summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public int Pumps { get; private set; }

        public int Disposals { get; private set; }

        public void Pump(AudioMixer mixer, double deltaSeconds) => Pumps++;

        public void Dispose() => Disposals++;
    }

    private sealed class AnsweringTransport : HttpMessageHandler
    {
        public ManualResetEventSlim Received { get; } = new();

        public string? Url { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // The address is stored before the signal is set, so a test that wakes on Received can
            // read Url at once.
            Url = request.RequestUri!.ToString();
            Received.Set();
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }
}
