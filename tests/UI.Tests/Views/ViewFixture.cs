using System.Collections;
using Corvani.UI.Views;

namespace UI.Tests.Views;

/// <summary>
/// A UI fixture with templates for every test view under "UI/Page/…", "UI/Popup/…" and "UI/MessageBox/…",
/// their type-to-path tables filled, and cameras on the three view layers.
/// </summary>
public sealed class ViewFixture : IDisposable
{
    public ViewFixture(bool switchCameras = false)
    {
        ViewLog.Entries.Clear();
        ViewLog.AnimationFrames = 2;
        Ui = new UiFixture(switchCameras);
        Ui.AddCamera("PageCamera", UiFixture.PageLayer, 0);
        Ui.AddCamera("PopupCamera", UiFixture.PopupLayer, 5);
        Ui.AddCamera("MessageBoxCamera", UiFixture.MessageBoxLayer, 10);
        Page<Loading>();
        Page<Main>();
        Page<P>();
        Page<Q>();
        Page<R>();
        BasePage.LoadingPagePath = "UI/Page/Loading";
        BasePage.TypePath.Remove(typeof(Loading));
        Popup<A>();
        Popup<B>();
        Popup<C>();
        MessageBox<M>();
        MessageBox<N>();
    }

    public UiFixture Ui { get; }

    public List<string> Log => ViewLog.Entries;

    /// <summary>Runs a loading step on the back manager until it ends.</summary>
    public void Run(IEnumerator step)
    {
        var routine = BackManager.Instance!.StartRoutine(step);
        Assert.True(Ui.Host.RunUntil(() => routine.IsDone, 5));
    }

    /// <summary>Steps until no view animates (three animation lengths are plenty for any chain the tests make).</summary>
    public void Settle() => Ui.Step(20);

    /// <summary>The start-up road: loading page loaded and opened, every view loaded, the main page opened.</summary>
    public void StartAtMain()
    {
        Run(BasePage.LoadLoadingPage());
        PageManager.OpenLoadingPage(null);
        Settle();
        Run(PageManager.LoadAll(null));
        Run(PopupManager.LoadAll(null));
        Run(MessageBoxManager.LoadAll(null));
        PageManager.Open<Main>();
        Settle();
        Log.Clear();
        Ui.Host.Log.Clear();
    }

    public void Dispose() => Ui.Dispose();

    private void Page<T>() where T : TestPage, new() => Template<T>("UI/Page/", UiFixture.PageLayer, BasePage.TypePath);

    private void Popup<T>() where T : TestPopup, new() => Template<T>("UI/Popup/", UiFixture.PopupLayer, BasePopup.TypePath);

    private void MessageBox<T>() where T : TestMessageBox, new() =>
        Template<T>("UI/MessageBox/", UiFixture.MessageBoxLayer, BaseMessageBox.TypePath);

    private void Template<T>(string folder, int layer, Dictionary<Type, string> table) where T : Corvani.UI.Views.View, new()
    {
        var path = folder + typeof(T).Name;
        Ui.Runtime.Resources.RegisterTemplate(path, obj =>
        {
            obj.Layer = layer;
            obj.AddComponent<T>();
        });
        table[typeof(T)] = path;
    }
}
