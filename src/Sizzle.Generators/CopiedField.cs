namespace Sizzle.Generators;

/// <summary>One field a made copy copies straight across.</summary>
/// <param name="Owner">The declaring class's run-time name (<c>Type.FullName</c>).</param>
/// <param name="OwnerCode">The declaring class as code, or null when code cannot name it.</param>
/// <param name="Name">The field's metadata name.</param>
/// <param name="TypeCode">The field's type as code.</param>
/// <param name="IsObject">A reference to a platform object, remapped into the copy.</param>
/// <param name="ByName">Code can reach the field by its name; otherwise through an accessor.</param>
internal sealed record CopiedField(string Owner, string? OwnerCode, string Name, string TypeCode, bool IsObject, bool ByName);
