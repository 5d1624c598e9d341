namespace NuvoKIDS;

/// <summary>One line of a test's report; the first line of a report names the test and carries its verdict.</summary>
public sealed class IntegrationTestResult
{
    public enum Result
    {
        Succeeded = 0,
        Warning = 1,
        Failed = 2,
    }

    public IntegrationTestResult(string _text, Result _result)
    {
        text = _text;
        result = _result;
    }

    /// <summary>The line's text; may hold line breaks.</summary>
    public string text;

    public Result result;

    /// <summary>The worse of two verdicts.</summary>
    public static Result Worst(Result _a, Result _b) => _a >= _b ? _a : _b;
}
