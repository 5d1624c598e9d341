/*
 * Runs the clip cache on a temporary folder of its own for each test, reading Ensure's result as
 * the sign that it rendered: true when it wrote clips, false when the folder was already complete.
 */
using Engine.Testing;

namespace SoundGen.Tests;

public sealed class SoundCacheTests : IDisposable
{
    private readonly TempFolder _folder = new("soundgen");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Clips_render_once_and_again_only_when_one_is_missing_or_forced()
    {
        Assert.True(SoundCache.Ensure(_folder.Path));
        Assert.All(SoundCatalog.All, r => Assert.True(File.Exists(SoundCache.PathOf(_folder.Path, r))));
        var written = File.GetLastWriteTimeUtc(SoundCache.PathOf(_folder.Path, SoundCatalog.All[0]));

        Assert.False(SoundCache.Ensure(_folder.Path));
        // The unchanged write time shows that the first clip was left alone, not merely reported
        // so.
        Assert.Equal(written, File.GetLastWriteTimeUtc(SoundCache.PathOf(_folder.Path, SoundCatalog.All[0])));

        File.Delete(SoundCache.PathOf(_folder.Path, SoundCatalog.All[^1]));
        Assert.True(SoundCache.Ensure(_folder.Path));
        Assert.True(SoundCache.Ensure(_folder.Path, force: true));
    }

    [Fact]
    public void A_changed_recipe_list_invalidates_the_cache()
    {
        SoundCache.Ensure(_folder.Path);

        // Both clips of the short list are already on disk, so the changed list itself must cause
        // the render.
        Assert.True(SoundCache.Ensure(_folder.Path, SoundCatalog.All.Take(2).ToArray()));
    }
}
