namespace NuvoKIDS;

/// <summary>
/// One row of the packaged test list: a non-empty <see cref="test_class"/> asks for that test to run; an
/// <see cref="argument"/> with <see cref="enabled"/> is a switch the tests read.
/// </summary>
public sealed class IntegrationTestData
{
    public string? argument;
    public string? test_class;
    public bool enabled;
}
