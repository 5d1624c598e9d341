namespace App.Startup;

/// <summary>The program: reads the command line, then runs the engine headless or in a window.</summary>
public static class AppMain
{
    public const string Name = "duckcamp";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var parsed = AppCommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            AppCommandLine.WriteHelp(output);
            return ExitCodes.Success;
        }
        if (parsed.Options is null)
        {
            error.WriteLine($"{Name}: {parsed.Error}");
            error.WriteLine(AppCommandLine.Usage);
            return ExitCodes.Usage;
        }
        return ExitCodes.Success;
    }
}
