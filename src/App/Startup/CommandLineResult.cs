namespace App.Startup;

/// <summary>The outcome of parsing the command line: options to run with, a help request, or an error.</summary>
public sealed record CommandLineResult
{
    public AppOptions? Options { get; private init; }
    public bool HelpRequested { get; private init; }
    public string? Error { get; private init; }

    public static CommandLineResult Run(AppOptions options) => new() { Options = options };
    public static CommandLineResult Help() => new() { HelpRequested = true };
    public static CommandLineResult Failed(string error) => new() { Error = error };
}
