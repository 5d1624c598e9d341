namespace Content.Activities.UnblockMe;

/// <summary>An authored board: its picture and the letters of its scripted arrow hints, in order (may be none).</summary>
public sealed record BoardLayout(string Name, string Picture, string Hints = "");
