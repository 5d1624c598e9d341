/*
 * Checks when a missing display is reported. On Unix only DISPLAY counts: a Wayland display alone
 * is still a problem, and an empty value is the same as none. Elsewhere there is no problem to
 * find.
 */
using Engine.Desktop.Hosting;

namespace App.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(":0", null, true, false)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(":1", "wayland-0", true, false)]
    [InlineData("", "", true, true)]
    [InlineData(null, null, false, false)]
    public void Display_check_needs_an_x11_display_on_unix(string? display, string? wayland, bool unix, bool problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(problem, DisplayCheck.FindProblem(name => environment.GetValueOrDefault(name), unix) is not null);
    }
}
