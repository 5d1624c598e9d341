using System.Globalization;
using System.Reflection;
using Engine.Core.Objects;

namespace NuvoKIDS.DeepLinking;

/// <summary>
/// Routes deep links to controller methods. Enabled links come from the configuration; controllers are classes
/// marked with <see cref="DLControllerAttribute"/> whose methods marked with <see cref="DLRouteAttribute"/>
/// serve a route; the link's query parameters are bound to the method's parameters by name and type (numbers in
/// the invariant format). Problems go to the kit's debug log under "DeepLinking", never to the user; a link that
/// does not parse or repeats a parameter calls no route, and a failing route is logged. The first manager to
/// wake is the instance and survives scene loads; later copies destroy their object.
/// </summary>
public sealed class DeepLinkingManager : Component
{
    /// <summary>Instance methods, public and not, declared by the controller's own class.</summary>
    public const BindingFlags method_binding_flags = (BindingFlags)54;

    public const string ANDROID_PLATFORM = "android";

    private static DeepLinkingManager? _instance;

    public DeepLinkConfigObject? deep_link_config;
    public List<object?> controllers = [];
    public string current_platform = ANDROID_PLATFORM;
    public HashSet<DeepLinkData> enabled_deep_links = new(ReferenceEqualityComparer.Instance);
    public HashSet<object> deep_link_controller_instances = new(ReferenceEqualityComparer.Instance);
    public Dictionary<DLControllerAttribute, List<RouteMethodInstance>> controller_routes = [];

    public static DeepLinkingManager? instance => _instance;

    /// <summary>The route of a path: without leading and trailing "/".</summary>
    public static string TrimRoute(string? path) => (path ?? "").Trim('/');

    public void RegisterController(object? controller)
    {
        if (controller is null)
        {
            Report("[DeepLinking] Error! Cannot register a null controller");
            return;
        }
        var type = controller.GetType();
        if (!deep_link_controller_instances.Add(controller))
        {
            Report(string.Format(CultureInfo.InvariantCulture, "[DeepLinking] Warning! Deep link controller of type '{0}' already registered", type.Name));
            return;
        }
        if (type.GetCustomAttribute<DLControllerAttribute>() is not { } attribute)
        {
            Report(string.Format(CultureInfo.InvariantCulture, "[DeepLinking] Error! Cannot register controller. Class '{0}' is missing {1}", type.Name, nameof(DLControllerAttribute)));
            return;
        }
        MapControllerMethods(controller, attribute);
    }

    /// <summary>Registers a controller of a known class.</summary>
    public void MapController<T>(T controller) where T : class => RegisterController(controller);

    /// <summary>Adds the controller's route methods under <paramref name="attribute"/>, after earlier controllers of equal attribute.</summary>
    public void MapControllerMethods<T>(T controller, DLControllerAttribute attribute) where T : class
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(attribute);
        foreach (var method in controller.GetType().GetMethods(method_binding_flags))
        {
            if (method.GetCustomAttribute<DLRouteAttribute>() is not { } route)
                continue;
            if (!controller_routes.TryGetValue(attribute, out var routes))
                controller_routes[attribute] = routes = [];
            routes.Add(new RouteMethodInstance(controller, method, route));
        }
    }

    /// <summary>Handles a link that opened or resumed the app.</summary>
    public void OnDeepLinkActivated(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            Report("[DeepLinking] Error! Cannot parse the deep link '" + url + "'");
            return;
        }
        if (!IsUriActive(uri) || !controller_routes.TryGetValue((DLControllerAttribute)uri, out var routes))
            return;
        var route = TrimRoute(uri.AbsolutePath);
        var target = routes.Find(r => string.Equals(TrimRoute(r.route_attribute.route), route, StringComparison.Ordinal));
        if (target is null)
            return;
        object?[] arguments;
        try
        {
            arguments = GetMethodParameters(target.method, uri);
        }
        catch (ArgumentException e)
        {
            Report("[DeepLinking] Error! " + e.Message + " No route was called for '" + url + "'");
            return;
        }
        try
        {
            target.method.Invoke(target.class_instance, arguments);
        }
        catch (TargetInvocationException e)
        {
            Report("[DeepLinking] Error! Route '" + route + "' of '" + target.class_instance.GetType().Name + "' failed: " + (e.InnerException ?? e).Message);
        }
    }

    public bool IsUriActive(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        foreach (var link in enabled_deep_links)
        {
            if (link.Equals(uri))
                return true;
        }
        return false;
    }

    /// <summary>The enabled links of the enabled blocks of <see cref="current_platform"/>, in list order.</summary>
    public HashSet<DeepLinkData> GetEnabledDeepLinks()
    {
        var links = new HashSet<DeepLinkData>(ReferenceEqualityComparer.Instance);
        if (deep_link_config is null)
            return links;
        foreach (var block in deep_link_config.platform_deep_link_data)
        {
            if (!block.enabled || block.platform != current_platform)
                continue;
            foreach (var link in block.deep_links)
            {
                if (link.enabled)
                    links.Add(link);
            }
        }
        return links;
    }

    /// <summary>One argument per parameter: the query value of its name, converted; null where absent or not convertible.</summary>
    public object?[] GetMethodParameters(MethodInfo method, Uri uri)
    {
        ArgumentNullException.ThrowIfNull(method);
        var query = uri.ParseQueryString();
        var parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (parameter.Name is null || !query.TryGetValue(parameter.Name, out var value))
                continue;
            try
            {
                arguments[i] = ConvertParameter(value, parameter.ParameterType);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                Report(string.Format(CultureInfo.InvariantCulture, "[DeepLinking] Error! Provided parameter {0} cannot be converted to {1}. \nFull message: {2}",
                    parameter.Name, parameter.ParameterType.Name, e.Message));
            }
        }
        return arguments;
    }

    /// <summary>The decoded value as <paramref name="type"/>: an enum by name or number, an array from ";"-separated pieces, else the invariant conversion.</summary>
    public object? ConvertParameter(string value, Type type)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(type);
        var text = Uri.UnescapeDataString(value);
        if (type.IsEnum)
            return Enum.Parse(type, text, ignoreCase: false);
        if (type.IsArray)
            return ConvertParameters(text.Split(';'), type.GetElementType()!);
        return ConvertScalar(text, type);
    }

    public Array ConvertParameters(string[] values, Type elementType)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(elementType);
        var array = Array.CreateInstance(elementType, values.Length);
        for (var i = 0; i < values.Length; i++)
            array.SetValue(ConvertScalar(values[i], elementType), i);
        return array;
    }

    internal static void Reset() => _instance = null;

    protected override void OnCreate()
    {
        if (_instance is not null)
        {
            if (_instance != this)
                SceneObject.DestroyImmediate();
            return;
        }
        _instance = this;
        Init();
        foreach (var controller in controllers)
            RegisterController(controller);
        SceneObject.KeepAcrossLoads();
        Runtime.Application.DeepLinkActivated += OnDeepLinkActivated;
        var launchUrl = Runtime.Application.DeepLinkUrl;
        if (!string.IsNullOrEmpty(launchUrl))
            OnDeepLinkActivated(launchUrl);
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        Runtime.Application.DeepLinkActivated -= OnDeepLinkActivated;
        _instance = null;
    }

    private static object? ConvertScalar(string text, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        return target == typeof(string) ? text : Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
    }

    private static void Report(string message) => SDKDebug.Log(SDKDebug.ServiceName.DeepLinking, message);

    private void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.DeepLinking);
        deep_link_controller_instances = new HashSet<object>(ReferenceEqualityComparer.Instance);
        controller_routes = [];
        current_platform = ANDROID_PLATFORM;
        enabled_deep_links = GetEnabledDeepLinks();
    }
}
