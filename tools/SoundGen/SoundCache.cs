using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Services.Files;
using SoundGen.Synthesis;

namespace SoundGen;

/// <summary>
/// Keeps the generated clips in a folder: one "name.wav" per recipe and a "sounds.stamp" holding a fingerprint of
/// the recipes, the sample rate and the generator's own build (deterministic builds give changed synthesis code a
/// new module id), so clips made by an older generator are made again. <see cref="Ensure"/> renders only when the stamp or a file is missing or stale.
/// </summary>
public static class SoundCache
{
    public const string StampFile = "sounds.stamp";
    public const int SampleRate = 44100;

    /// <summary>Makes sure every clip is in <paramref name="folder"/>; true when they had to be rendered.</summary>
    public static bool Ensure(string folder, IReadOnlyList<SoundRecipe>? recipes = null, bool force = false)
    {
        recipes ??= SoundCatalog.All;
        Directory.CreateDirectory(folder);
        var stampPath = Path.Combine(folder, StampFile);
        var stamp = Fingerprint(recipes);
        var fresh = !force
            && File.Exists(stampPath)
            && File.ReadAllText(stampPath) == stamp
            && recipes.All(r => File.Exists(PathOf(folder, r)));
        if (fresh)
            return false;
        Parallel.ForEach(recipes, recipe =>
            AtomicFile.Local.WriteAllBytes(PathOf(folder, recipe), WavWriter.Encode(recipe.Render(SampleRate), SampleRate)));
        AtomicFile.Local.WriteAllText(stampPath, stamp);
        return true;
    }

    public static string PathOf(string folder, SoundRecipe recipe) => Path.Combine(folder, recipe.Name + ".wav");

    private static string Fingerprint(IReadOnlyList<SoundRecipe> recipes)
    {
        var text = new StringBuilder().Append(SampleRate).Append('\n').Append(typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId);
        foreach (var recipe in recipes)
            text.Append('\n').Append(recipe.GetType().Name).Append(JsonSerializer.Serialize(recipe, recipe.GetType()));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
