/*
 * Starts an engine with the repository's assets as its streaming folder and the startup hooks of
 * the content assemblies, then loads the material, font and sheet through the runtime. An unknown
 * sheet name must give null, not an exception.
 */
using Content.Art;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Testing;

namespace Content.Tests.Art;

public sealed class ContentResourceTests
{
    [Fact]
    public void The_depth_mask_material_font_and_sheets_are_packaged_resources()
    {
        using var host = TestEngine.Create(
            o => o with { StreamingAssetsPath = RepositoryAssets.Folder },
            hookAssemblies: StartupHooks.EngineAssembliesFrom(typeof(ArtResources).Assembly));
        var runtime = host.Runtime;
        try
        {
            var mask = runtime.Resources.Load<Material>(MaterialResources.DepthMask);
            Assert.Equal(ShaderKind.DepthMask, mask?.Shader.Kind);
            Assert.NotNull(FontResources.Load(runtime));
            Assert.Subset(ArtResources.Sheet(runtime, "ui")!.Sprites.Select(s => s.Name).ToHashSet(), new HashSet<string> { "button", "panel", "pill", "popup_card" });
            Assert.Null(ArtResources.Sheet(runtime, "nope"));
        }
        finally
        {
            // Runs even when an assertion fails, and before the host is disposed, since the using
            // declaration lasts until the method ends.
            Directory.Delete(runtime.Application.PersistentDataPath, recursive: true);
        }
    }
}
