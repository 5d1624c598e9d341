namespace NuvoKIDS.DeepLinking;

/// <summary>Marks a method of a deep-link controller with the route (URL path) it serves.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class DLRouteAttribute : Attribute
{
    public DLRouteAttribute() => route = "";

    public DLRouteAttribute(string? route) => this.route = route ?? "";

    public string route { get; }
}
