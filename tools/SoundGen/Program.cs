/*
 * Reads the options, has SoundCache.Ensure render the clips, and reports its result; bad arguments
 * exit with 2 before anything is rendered.
 */
using SoundGen;

// Renders the game's generated clips into a folder: SoundGen --out DIR [--force]
var output = "sounds";
var force = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A final "--out" without a folder fails this guard and falls to the usage message.
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--force":
            force = true;
            break;
        default:
            Console.Error.WriteLine("usage: SoundGen [--out DIR] [--force]");
            return 2;
    }
}
var rendered = SoundCache.Ensure(output, force: force);
Console.WriteLine(rendered
    ? $"rendered {SoundCatalog.All.Count} clips into {Path.GetFullPath(output)}"
    : $"clips in {Path.GetFullPath(output)} are up to date");
return 0;
