namespace Demos.Analytics;

/// <summary>The enum parameter of the demo's game event; the game's provider sends it as its number.</summary>
internal enum DemoResult
{
    Skipped = 0,
    Completed = 1,
}
