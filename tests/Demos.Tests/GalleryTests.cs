/*
 * Loads the gallery scene in a headless engine and inspects what it draws: pass order, textures,
 * labels and particles. Each test gets a fresh host from the constructor, runs frames, then reads
 * either the render list or a scene object. The data folder holds the cached art, and disposal
 * deletes it after the host has shut down.
 */
using System.Numerics;
using Content.Art;
using Demos;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Rendering;
using Engine.Hosting;
using Engine.Testing;

namespace Demos.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly HeadlessHost _host;

    public GalleryTests()
    {
        // The hooks found from the App as at start, so that the art and font registrations must be reachable.
        _host = TestEngine.Create(hookAssemblies: StartupHooks.EngineAssembliesFrom(typeof(GalleryScene).Assembly));
        _host.Runtime.Screen.Set(1280, 720);
        _host.Runtime.Scenes.Load(GalleryScene.Name);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_host.Runtime.Application.PersistentDataPath, recursive: true);
    }

    private RenderList Frame()
    {
        _host.RunFrames(20);
        return DrawingSystem.Of(_host.Runtime).List;
    }

    [Fact]
    public void The_gallery_draws_the_world_then_the_ui_each_back_to_front()
    {
        var list = Frame();

        // Each pass becomes one string, such as "World Camera: Ground, Tree, ...", so one
        // comparison covers both the order of passes and the order of draws within them.
        var passes = list.Passes.Select(p => ((Camera)p.Source).Name + ": " +
            string.Join(", ", list.CommandsOf(p).ToArray().Select(c => ((Renderer)c.Source).Name)));
        Assert.Equal(
            [
                "World Camera: Ground, Tree, Duck, Scrolling Line, Sparkles",
                "UI Camera: Panel, Button, Tree Row, Progress Track, Progress, Label Quicksand 40, Label Bold 32, "
                    + "Label Italic 28, Label Bold italic 24, Font Atlas",
            ],
            passes);
        Assert.Equal(CameraClear.SolidColor, list.Passes[0].Clear);
        // The UI pass clears depth alone, which keeps the world's colours beneath it.
        Assert.Equal(CameraClear.Depth, list.Passes[1].Clear);
    }

    [Fact]
    public void Every_sprite_of_the_gallery_comes_from_the_built_art_sheets()
    {
        var list = Frame();

        // Distinct and Order make the result independent of draw order: each sheet is listed once,
        // by name.
        var textures = list.Commands.Where(c => c.Source is Engine.Drawing.Kit.KitSprite).Select(c => c.Texture?.Name).Distinct().Order();
        Assert.Equal(["camp", "duck", "ui"], textures);
        Assert.True(File.Exists(Path.Combine(_host.Runtime.Application.PersistentDataPath, ArtResources.CacheFolder, "duck.png")));
    }

    [Fact]
    public void Labels_are_drawn_from_the_font_atlas_in_four_styles()
    {
        var list = Frame();

        var labels = list.Commands.Where(c => ((Renderer)c.Source).Name.StartsWith("Label", StringComparison.Ordinal)).ToArray();
        Assert.Equal(4, labels.Length);
        Assert.All(labels, l => Assert.Equal("Quicksand", l.Texture?.Name));
        // Thirty indices are ten triangles, enough for five glyph quads, so a label that drew next
        // to nothing fails.
        Assert.All(labels, l => Assert.True(l.IndexCount >= 6 * 5));
    }

    [Fact]
    public void Sparkles_rise_over_time()
    {
        Frame();
        var sparkles = Engine.Core.Objects.SceneObject.Find("Sparkles")!.GetComponent<ParticleSystem>()!;

        // Thirty frames on top of the twenty from Frame give particles time to climb above the
        // emitter.
        _host.RunFrames(30);

        Assert.True(sparkles.ParticleCount > 5);
        Assert.True(sparkles.Bounds.Max.Y > sparkles.Transform.Position.Y + 0.3f);
    }
}
