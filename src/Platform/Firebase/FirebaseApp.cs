namespace Platform.Firebase;

/// <summary>The SDK's app object; callers only keep it.</summary>
public sealed class FirebaseApp
{
    public FirebaseApp(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
