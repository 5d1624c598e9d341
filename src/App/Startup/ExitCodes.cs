namespace App.Startup;

/// <summary>The program's exit codes.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something went wrong while running (e.g. the screenshot could not be written).</summary>
    public const int Failure = 1;

    /// <summary>A window was asked for but there is no display.</summary>
    public const int NoDisplay = 2;

    /// <summary>Bad command line (the BSD sysexits EX_USAGE).</summary>
    public const int Usage = 64;

    /// <summary>Each code with what it means, for the help.</summary>
    public static IReadOnlyList<(int Code, string Meaning)> All { get; } =
    [
        (Success, "done"),
        (Failure, "failed while running (for example a screenshot that could not be written)"),
        (NoDisplay, "a window was asked for but there is no display"),
        (Usage, "bad arguments"),
    ];
}
