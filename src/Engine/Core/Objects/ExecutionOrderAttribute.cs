namespace Engine.Core.Objects;

/// <summary>
/// Orders a component class's creation and per-frame steps against others: lower runs first; the default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
