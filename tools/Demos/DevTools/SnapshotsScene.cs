using Engine.Core;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using NuvoKIDS;
using NuvoKIDS.SavedDataManager;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos.DevTools;

/// <summary>
/// The saved-data snapshots demo ("--scene snapshots"): the kit's facade and the console open on its Saved Data
/// tab, whose local panel lists two snapshots the scene makes in its data folder, and whose online panel shows
/// the snapshot server's login form.
/// </summary>
public static class SnapshotsScene
{
    public const string Name = "snapshots";

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Scenes.Register(Name, Build, description: "the debug console open on its Saved Data tab, with two local snapshots and the server login");

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        runtime.Resources.Instantiate(KitStartup.FACADE_TEMPLATE);
        var console = runtime.Resources.Instantiate(DebugConsole.TEMPLATE)!;
        console.AddComponent<SnapshotsDemo>();
    }

    private sealed class SnapshotsDemo : Component
    {
        private bool _made;

        protected override void OnUpdate()
        {
            if (_made || !SavedData.initialized)
                return;
            _made = true;
            SavedData.SetInt("demo_coins", 120);
            GameSnapshotController.CreateSnapshot("before the forest", SnapshotStorageType.Local);
            SavedData.SetInt("demo_coins", 480);
            GameSnapshotController.CreateSnapshot("after the city", SnapshotStorageType.Local);
            AddComponent<ConsoleTabDemo>().tab = "Saved Data";
        }
    }
}
