using System.Reflection;

namespace NuvoKIDS.DeepLinking;

/// <summary>One route: the controller object, its method and the method's route attribute.</summary>
public sealed class RouteMethodInstance(object class_instance, MethodInfo method, DLRouteAttribute route_attribute)
{
    public object class_instance { get; } = class_instance;

    public MethodInfo method { get; } = method;

    public DLRouteAttribute route_attribute { get; } = route_attribute;
}
