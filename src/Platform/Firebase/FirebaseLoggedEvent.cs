namespace Platform.Firebase;

/// <summary>One event as the desktop stand-in received it.</summary>
public sealed record FirebaseLoggedEvent(string Name, IReadOnlyList<FirebaseParameter> Parameters);
