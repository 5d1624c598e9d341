/*
 * Runs the demo scene from engine load to shutdown and checks the play time and the saved file
 * left behind.
 */
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class KitDemoSceneTests
{
    [Fact]
    public void The_demo_scene_starts_the_kit_from_the_engine_load_hook_and_quitting_leaves_the_saved_data()
    {
        using var kit = new KitHost(firstScene: KitStartup.DEMO_SCENE);
        kit.Host.RunSeconds(2);
        var playTime = SavedData.total_play_time;

        // Nothing here saves explicitly, so the file must be complete once the host is disposed.
        kit.Host.Dispose();

        Assert.Equal(2.0, playTime, 2);
        var text = File.ReadAllText(kit.File(SavedData.SAVED_DATA_FILE));
        Assert.Equal(SavedData.FILE_LENGTH, text.Length);
        Assert.Contains("\"k\":\"total_play_time\",\n\t\t\t\"v\":\"2\"", text, StringComparison.Ordinal);
    }
}
