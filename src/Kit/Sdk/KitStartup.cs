using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Startup;

namespace NuvoKIDS;

/// <summary>
/// Registers the kit's facade template (the facade with the file wrapper, the test-ads controller, the Firebase and attribution wrappers, the house-ad facade and its hidden "AdOverlay" child) and a
/// small scene that holds only the facade, for running the kit without the game.
/// </summary>
public static class KitStartup
{
    public const string FACADE_TEMPLATE = "NuvoKIDS/NuvoKIDS";
    public const string DEMO_SCENE = "KitDemo";

    [OnEngineLoad]
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(FACADE_TEMPLATE, BuildFacade);
        runtime.Scenes.Register(DEMO_SCENE, _ => runtime.Resources.Instantiate(FACADE_TEMPLATE), description: "the publisher kit's facade alone, with its overlay");
    }

    /// <summary>Builds the facade object: its components and the overlay child the facade switches.</summary>
    public static void BuildFacade(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddComponent<NuvoKIDS>();
        root.AddComponent<FileWrapper>();
        root.AddComponent<TestAdsController>();
        root.AddComponent<FirebaseWrapper>();
        root.AddComponent<SingularWrapper>();
        root.AddComponent<Ads.NuvoAds>();
        var overlay = new SceneObject(root.Runtime, NuvoKIDS.AD_OVERLAY_NAME);
        overlay.Transform.SetParent(root.Transform, keepWorld: false);
    }
}
