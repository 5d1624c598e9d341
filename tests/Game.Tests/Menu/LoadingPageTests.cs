/*
 * Runs the whole loading sequence in a MenuHost and checks the order in which its stages complete.
 * A probe component looks at the global state every frame and notes the first frame in which each
 * stage shows as done; the assertions then compare those frame numbers.
 */
using Corvani;
using Corvani.UI;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core.Objects;

namespace Game.Tests.Menu;

public sealed class LoadingPageTests
{
    [Fact]
    public void Loading_starts_the_game_in_order_and_opens_the_main_page_under_a_fade_once()
    {
        using var menu = new MenuHost();
        // Music stored as off gives the probe a sign that the stored settings have been read.
        menu.Preferences.SetInt(Settings.MusicKey, 0);
        var firstFrame = new Dictionary<string, int>();
        // NaN remains if the main page never opens, and then the comparison with 1 fails.
        var fadeAtMainOpen = float.NaN;
        BasePage.OpenStart += page =>
        {
            if (page is MainPage)
                fadeAtMainOpen = SceneObject.FindFirstOfType<Transition>()!._background!.Color.A;
        };
        using (menu.Runtime.BeginConstruction())
            new SceneObject("Probe").AddComponent(new FrameProbe(() =>
            {
                var frame = menu.Runtime.Time.FrameCount;
                void Mark(string name, bool reached)
                {
                    if (reached)
                        firstFrame.TryAdd(name, frame);
                }

                Mark("settings", !Settings.Music);
                Mark("sounds", SoundResources.Instance.InGroup(SoundResources.Instance.Groups[0]).Count > 0);
                Mark("analytics", AnalyticsManager.Instance is not null);
                // The counts match the templates MenuHost registers: three pages, six popups and
                // one message box. Adding one there means changing the number here.
                Mark("pages", BasePage.Pages.Count == 3);
                Mark("popups", BasePopup.Popups.Count == 6);
                Mark("message boxes", BaseMessageBox.MessageBoxes.Count == 1);
                Mark("pool", Recycler.Instance.CurrentState == Recycler.State.Initialized);
                Mark("main", BasePage.IsOpened(typeof(IMainPage)));
            }));

        menu.RunLoadingToMain();
        menu.RunSeconds(2f);

        Assert.Equal(firstFrame["settings"], firstFrame["sounds"]);
        Assert.Equal(firstFrame["settings"], firstFrame["analytics"]);
        string[] order = ["analytics", "pages", "popups", "message boxes", "pool", "main"];
        // Neighbours are paired, such as (analytics, pages), and the strict comparison demands a
        // later frame for each. A stage never reached has no entry, so the lookup throws.
        Assert.All(order.Zip(order.Skip(1)), pair => Assert.True(firstFrame[pair.First] < firstFrame[pair.Second], pair.ToString()));
        Assert.Equal(1f, fadeAtMainOpen);
        Assert.Equal(1, menu.Preferences.GetInt(AnalyticsManager.SESSION_KEY, 0));
        Assert.True(LoadingPage.CompletedLoading);
        Assert.False(BackManager.IsLocked);
    }

    private sealed class FrameProbe(Action probe) : Component
    {
        /// <summary>
        /// Late update comes after the frame's ordinary updates, so a mark reflects what they did
        /// in that same frame.
        /// </summary>
        protected override void OnLateUpdate() => probe();
    }
}
