namespace Sizzle.Platform.Objects;

/// <summary>Orders a component class in every lifecycle pass: lower first (default 0); ties keep hierarchy order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
