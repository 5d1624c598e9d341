/*
 * Taps each named part of the privacy policy popup and checks whether the popup closes and whether
 * a page opens. The popup is built by hand from a root and four named children, and a scripted
 * browser stands in for the real one and records its calls.
 */
using Engine.Core.Objects;
using Kit.Testing;
using Kit.Testing.Browser;
using NuvoKIDS.Browser;
using Platform.Browser;

namespace Kit.Tests.Browser;

public sealed class PrivacyPolicyPopupTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly ScriptedInAppBrowser _browser = new();

    public PrivacyPolicyPopupTests() => _kit.Runtime.Services.Set<IInAppBrowserLibrary>(_browser);

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(PrivacyPolicyPopupController.BACKGROUND_NAME, true, false)]
    [InlineData(PrivacyPolicyPopupController.MAIN_NAME, false, false)]
    [InlineData(PrivacyPolicyPopupController.CLOSE_NAME, true, false)]
    [InlineData(PrivacyPolicyPopupController.TRY_AGAIN_NAME, true, true)]
    public void Each_part_of_the_popup_does_its_one_thing(string part, bool closes, bool shows)
    {
        var popup = Popup();
        // Popup adds no PrivacyPolicyCallbacks itself; the controller has to attach them before
        // Part can look one up.
        _kit.Host.Step();

        Part(popup, part).OnPointerTap();
        // Gives the tap two frames to take effect before the destroyed state is read.
        _kit.Host.RunFrames(2);

        Assert.Equal(closes, popup.IsDestroyed);
        Assert.Equal(shows, _browser.Calls.Any(c => c.StartsWith("openURL", StringComparison.Ordinal)));
    }

    private static SceneObject Popup()
    {
        var root = new SceneObject("PrivacyPolicyPopup");
        foreach (var name in new[]
        {
            PrivacyPolicyPopupController.BACKGROUND_NAME, PrivacyPolicyPopupController.MAIN_NAME,
            PrivacyPolicyPopupController.CLOSE_NAME, PrivacyPolicyPopupController.TRY_AGAIN_NAME,
        })
        {
            // The children are in place before the controller is added, so it can find them by
            // name whenever it looks.
            new SceneObject(name).Transform.SetParent(root.Transform, keepWorld: false);
        }
        root.AddComponent<PrivacyPolicyPopupController>();
        return root;
    }

    private static PrivacyPolicyCallbacks Part(SceneObject popup, string name) =>
        popup.Transform.Find(name)!.SceneObject.GetComponent<PrivacyPolicyCallbacks>()!;
}
