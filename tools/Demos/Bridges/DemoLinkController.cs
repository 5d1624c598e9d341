using System.Globalization;
using NuvoKIDS.DeepLinking;

namespace Demos.Bridges;

/// <summary>The deep-link controller of the bridges demo: "orbitdl://mylink/open/?id=N" lists "open(id=N)".</summary>
[DLController("mylink")]
internal sealed class DemoLinkController
{
    public List<string> Calls { get; } = [];

    [DLRoute("open")]
    private void Open(int id) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"open(id={id})"));
}
