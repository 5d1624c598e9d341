/*
 * Drives the analytics demo scene through its on-screen buttons and reads the page's text back to
 * see what each analytics service was sent. The scene run starts with the test object and is
 * disposed with it. The test waits for the wrappers, clicks, lets two more frames pass and then
 * takes a single snapshot of the texts, on which the assertions work.
 */
using Corvani.UI;
using Demos.Analytics;
using Engine.Core.Objects;
using Engine.Hosting;
using NuvoKIDS;

namespace App.Tests.Demos;

public sealed class AnalyticsSceneTests : IDisposable
{
    private readonly DemoSceneRun _run = new(AnalyticsScene.Name);

    private HeadlessHost Host => _run.Host;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Ten_ads_shown_and_a_game_event_reach_every_column()
    {
        // Both wrappers have to report ready before the first click, and the bounded wait turns a
        // start that never finishes into a failed assertion.
        Assert.True(Host.RunUntil(() => FirebaseWrapper.is_initialized && SingularWrapper.is_initialized, 5));

        for (var i = 0; i < 10; i++)
            SceneClicks.Click(Host, "Button Ad shown");
        SceneClicks.Click(Host, "Button Game event");
        SceneClicks.Click(Host, "Button Tutorial step");
        Host.RunFrames(2);

        var texts = Texts();
        Assert.Contains(texts, t => t == "total_ads_finished: 10");
        var firebase = texts.Single(t => t.StartsWith("<b>Firebase</b>", StringComparison.Ordinal));
        // The added line break pins the end of each entry, so "ad_finished_10" could not be met by
        // a longer name such as "ad_finished_100".
        foreach (var name in new[] { "ad_finished finished_count=10 currency=USD", "ad_finished_10", "ad_impression currency=EUR", "ad_impression_day day=0" })
            Assert.Contains(name + "\n", firebase, StringComparison.Ordinal);
        var singular = texts.Single(t => t.StartsWith("<b>Singular</b>", StringComparison.Ordinal));
        Assert.Contains("event ad_finished ad_network=TestAds ad_type=video finished_count=10\n", singular, StringComparison.Ordinal);
        Assert.Contains("event ad_finished_10\n", singular, StringComparison.Ordinal);
        Assert.DoesNotContain(AnalyticsScene.DemoSecret, singular, StringComparison.Ordinal);
        var google = texts.Single(t => t.StartsWith("<b>GoogleAnalytics</b>", StringComparison.Ordinal));
        // Newest first: the enum went out as its number, after the two ints.
        Assert.Contains("Onboarding · Step · (no label) = 1\nCustomEvent · demo_minigame · Result = 1\nCustomEvent · demo_minigame · Coins = 5\nCustomEvent · demo_minigame · Segment = 1\n",
            google, StringComparison.Ordinal);
        var orbit = texts.Single(t => t.StartsWith("<b>Engine analytics</b>", StringComparison.Ordinal));
        Assert.Contains("event demo_minigame Segment=1 Coins=5 Result=Completed\n", orbit, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the values at the moment of the call, so it must run after the last frame that updates
    /// the page.
    /// </summary>
    private static List<string> Texts() =>
        [.. SceneObject.Find("Analytics Page")!.GetComponentsInChildren<Text>(true).Select(t => t.Value)];
}
