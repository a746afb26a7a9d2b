using System.ComponentModel;

namespace Sizzle.Platform.Objects;

/// <summary>
/// The copy code written at build time for one component class: how to create it and how to copy the fields it
/// copies straight across. Made only by generated code.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public sealed class GeneratedCopy
{
    internal readonly Func<Component>? create;
    internal readonly Action<Component, Component, Dictionary<Object, Object>>? copy;
    internal readonly string[] fields;
    internal readonly string[] general;
    internal readonly Type? rest;

    /// <param name="create">A new instance, as <c>new T()</c>; null when the class has no public parameterless constructor.</param>
    /// <param name="copy">Copies the fields named in <paramref name="fields"/>; null when there are none.</param>
    /// <param name="fields">The fields copied, as "declaring class's full name:field name", in the order reflection lists them.</param>
    /// <param name="general">The class's other copied fields, which take the general path, named and ordered alike.</param>
    /// <param name="rest">The nearest base class from another assembly, whose fields that assembly's code copies.</param>
    public GeneratedCopy(Func<Component>? create, Action<Component, Component, Dictionary<Object, Object>>? copy, string[] fields, string[] general, Type? rest)
    {
        this.create = create;
        this.copy = copy;
        this.fields = fields;
        this.general = general;
        this.rest = rest;
    }
}
