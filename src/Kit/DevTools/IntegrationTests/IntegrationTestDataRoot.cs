namespace NuvoKIDS;

/// <summary>The packaged test list: its rows in file order.</summary>
public sealed class IntegrationTestDataRoot
{
    public List<IntegrationTestData?>? data;

    /// <summary>The <see cref="IntegrationTestData.enabled"/> of the first row whose argument is <paramref name="_argument"/>; false without one.</summary>
    public bool FirstEnabled(string _argument)
    {
        foreach (var row in data ?? [])
        {
            if (row?.argument == _argument)
                return row.enabled;
        }
        return false;
    }

    /// <summary>True when any row with the argument <paramref name="_argument"/> is enabled.</summary>
    public bool AnyEnabled(string _argument) => data?.Any(row => row is { enabled: true } && row.argument == _argument) == true;
}
