/*
 * Turns the argument list into a CommandLineResult: options to run with, a help request or one
 * error message. The program's own options are static fields, some with a parser that checks the
 * value, and Build gathers them into one root command when the class is initialised. Parse runs
 * that command, stops at the first error, copies the values into an AppOptions and lets Conflict
 * judge the combination. WriteHelp lists the options from the same command, so names and
 * descriptions are written once, in the fields.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App.Startup;

/// <summary>The program's options and their parsing.</summary>
public static class AppCommandLine
{
    /// <summary>
    /// Written by hand, unlike the option list in the help, so a change to the option fields has to
    /// be repeated here. AppMain also prints it after a usage error.
    /// </summary>
    public const string Usage =
        "usage: App [--scene NAME] [--headless] [--frames N] [--data-dir DIR] [--deeplink URL] [--referrer TEXT] [--safe-area [phone|tablet|portrait]] [--play LEVEL] [--play-through] [--screenshot PATH] [--trace-startup] [--help]";

    private static readonly Option<string?> SceneOption = Text("--scene", "NAME", "start in the named scene (listed below)");
    private static readonly Option<bool> HeadlessOption = Flag("--headless", "run without a window (needs --frames)");
    private static readonly Option<int?> FramesOption = new("--frames")
    {
        HelpName = "N",
        Description = "run N frames (N >= 1), then exit",
        CustomParser = ParseFrameCount,
    };
    private static readonly Option<string?> DataDirOption = Text("--data-dir", "DIR", "keep saved data and preferences under DIR");
    private static readonly Option<string?> DeepLinkOption = Text("--deeplink", "URL", "launch as if opened through the deep link URL");
    private static readonly Option<string?> ReferrerOption = Text("--referrer", "TEXT", "report TEXT as the install referrer");
    /// <summary>
    /// The value may be left out: ZeroOrOne lets a bare --safe-area through, and ParseScreenShape
    /// then picks the shape.
    /// </summary>
    private static readonly Option<string?> SafeAreaOption = new("--safe-area")
    {
        HelpName = "SHAPE",
        Description = "simulate a device screen: phone (2340x1080, side cutout), tablet (2048x1536) or portrait (1080x2340, top cutout; the default)",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseScreenShape,
    };
    private static readonly Option<string?> PlayOption = new("--play")
    {
        HelpName = "LEVEL",
        Description = "once the main menu is open, play LEVEL (Camp, Forest, City, Sky or Sea) the way the play button and a level card do",
        CustomParser = ParseLevel,
    };
    private static readonly Option<bool> TraceStartupOption = Flag("--trace-startup", "print how long each start-up step took");
    private static readonly Option<bool> PlayThroughOption = Flag("--play-through",
        "with --headless: play the whole game from the splash through its input (the camp, then every location from its level card), print one line per location and exit 1 on any fault");
    private static readonly Option<string?> ScreenshotOption = Text("--screenshot", "PATH", "save the last frame as a PNG file at PATH (needs --frames)");

    /// <summary>The levels --play opens: the camp and the four locations.</summary>
    public static readonly string[] Levels = [Corvani.GamePage.CampSceneName, .. Corvani.PlaySceneTable.Locations];

    /// <summary>
    /// Static fields are initialised in the order they are written, and Build reads the option
    /// fields above. Moved before them, this would put nulls into the command.
    /// </summary>
    private static readonly RootCommand Command = Build();

    /// <summary>Parses <paramref name="args"/>; never throws for bad input.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Without a replacer, an argument that starts with @ stays plain text instead of naming a
        // file to read more arguments from.
        var parsed = Command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
            return CommandLineResult.Failed(parsed.Errors[0].Message);
        if (parsed.Action is HelpAction)
            return CommandLineResult.Help();

        // An option that was not given yields null or false here, which is what Conflict tests
        // for.
        var options = new AppOptions
        {
            Scene = parsed.GetValue(SceneOption),
            Headless = parsed.GetValue(HeadlessOption),
            Frames = parsed.GetValue(FramesOption),
            DataDir = parsed.GetValue(DataDirOption),
            DeepLink = parsed.GetValue(DeepLinkOption),
            Referrer = parsed.GetValue(ReferrerOption),
            SafeArea = parsed.GetValue(SafeAreaOption),
            Play = parsed.GetValue(PlayOption),
            PlayThrough = parsed.GetValue(PlayThroughOption),
            ScreenshotPath = parsed.GetValue(ScreenshotOption),
            TraceStartup = parsed.GetValue(TraceStartupOption),
        };
        // The option parsers see one value each, so rules between options can only be checked once
        // all the values are read.
        var conflict = Conflict(options);
        return conflict is null ? CommandLineResult.Run(options) : CommandLineResult.Failed(conflict);
    }

    /// <summary>Writes the usage line, one line per option, per scene (the default marked) and per exit code.</summary>
    public static void WriteHelp(TextWriter output, IReadOnlyList<(string Name, string Description)> scenes, string defaultScene)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(scenes);
        output.WriteLine("Duck Camp: a duck explores a camp and four locations.");
        output.WriteLine(Usage);
        output.WriteLine();
        output.WriteLine("Options:");
        foreach (var option in Command.Options)
        {
            // The library's own help option is left out of the loop because --help is written by
            // hand after it, as the last entry.
            if (option is HelpOption)
                continue;
            // Padding to 20 only widens: "--frames N" has 10 characters and gets 10 spaces, while
            // a longer name would be printed whole and push its description to the right.
            var name = option.HelpName is null ? option.Name : $"{option.Name} {option.HelpName}";
            output.WriteLine($"  {name,-20} {option.Description}");
        }
        output.WriteLine($"  {"--help",-20} show this help");
        output.WriteLine();
        output.WriteLine("Scenes (--scene NAME; names ignore case):");
        // Max throws on an empty sequence of numbers, so an empty scene list gets width 0.
        var width = scenes.Count == 0 ? 0 : scenes.Max(s => s.Name.Length);
        foreach (var (scene, description) in scenes)
        {
            var mark = string.Equals(scene, defaultScene, StringComparison.Ordinal) ? "(default) " : "";
            output.WriteLine($"  {scene.PadRight(width)}  {mark}{description}".TrimEnd());
        }
        output.WriteLine();
        output.WriteLine("Exit codes:");
        foreach (var (code, meaning) in ExitCodes.All)
            output.WriteLine($"  {code,-4} {meaning}");
        output.WriteLine();
        output.WriteLine("Quicker than dotnet run: build once, then start the App itself, e.g.");
        output.WriteLine("  dotnet build -c Release src/App && dotnet src/App/bin/Release/net10.0/App.dll --scene gallery");
    }

    /// <summary>
    /// Returns the message for the first broken rule, or null when the options go together. The
    /// order matters, since later rules rely on what earlier ones have let through.
    /// </summary>
    private static string? Conflict(AppOptions options)
    {
        if (options.PlayThrough && (!options.Headless || options.Scene is not null || options.Play is not null || options.Frames is not null))
            return "--play-through runs headless from the game's start until it is done: give --headless and drop --scene, --play and --frames";
        // Play-through is exempt because it ends by itself; the rule above has already made sure
        // that it comes without --frames.
        if (options.Headless && options.Frames is null && !options.PlayThrough)
            return "--headless needs --frames N";
        if (options.ScreenshotPath is not null && options.Frames is null)
            return "--screenshot needs --frames N";
        // Naming the default scene is allowed, in any casing, because --play starts there anyway.
        if (options.Play is not null && options.Scene is { } scene && !string.Equals(scene, AppStartup.DefaultScene, StringComparison.OrdinalIgnoreCase))
            return "--play starts through the main menu; drop --scene";
        // Reached only when frames are given: "--headless --screenshot a.png" fails on the missing
        // --frames first, and with "--frames 5" added it fails here.
        if (options.ScreenshotPath is not null && options.Headless)
            return "--screenshot needs a window; drop --headless";
        return null;
    }

    private static int? ParseFrameCount(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // NumberStyles.None accepts digits alone, so "-1", "+5" and " 5" are refused. "0" parses
        // but fails the lower bound, and "2147483648" does not fit an int; these all end in the
        // same error.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1)
            return frames;
        result.AddError($"--frames needs a whole number of at least 1, not '{token}'");
        return null;
    }

    private static string? ParseScreenShape(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
            return SimulatedScreens.Portrait;
        var token = result.Tokens[0].Value;
        // The lookup is case-sensitive, unlike scene and level names: "phone" is accepted and
        // "Phone" is an error.
        if (SimulatedScreens.Of(token) is not null)
            return token;
        result.AddError($"--safe-area takes {string.Join(", ", SimulatedScreens.Names)}, not '{token}'");
        return null;
    }

    private static string? ParseLevel(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // Returns the spelling from Levels rather than the one typed, so later code can compare
        // the level exactly.
        if (Array.Find(Levels, level => string.Equals(level, token, StringComparison.OrdinalIgnoreCase)) is { } level)
            return level;
        result.AddError($"--play takes {string.Join(", ", Levels)}, not '{token}'");
        return null;
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Duck Camp")
        {
            SceneOption, HeadlessOption, FramesOption, DataDirOption, DeepLinkOption, ReferrerOption, SafeAreaOption, PlayOption, PlayThroughOption, ScreenshotOption, TraceStartupOption,
        };
        // ToList takes a copy first, because removing from Options while enumerating it would
        // throw. With the version option gone, --version is reported as an unknown argument.
        foreach (var version in root.Options.OfType<VersionOption>().ToList())
            root.Options.Remove(version);
        root.Directives.Clear();
        return root;
    }

    /// <summary>
    /// An option that needs a text value. The parser refuses an empty value and one that begins
    /// with two dashes, so a mistyped option after --data-dir does not become a folder name; "-x"
    /// with one dash passes. The value is returned even after an error, but Parse stops at the
    /// error and does not read it.
    /// </summary>
    private static Option<string?> Text(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result =>
        {
            var value = result.Tokens[0].Value;
            if (value.Length == 0)
                result.AddError($"{name} needs a non-empty {helpName}");
            else if (value.StartsWith("--", StringComparison.Ordinal))
                result.AddError($"{name} needs a {helpName}, not the option '{value}'");
            return value;
        },
    };

    /// <summary>
    /// Arity zero keeps a flag from taking the next argument as its value: in "--headless true" the
    /// word "true" is left over and reported as an error.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.Zero,
    };
}
