namespace Sizzle.Generators;

/// <summary>What the generated copy of one component class needs to know.</summary>
/// <param name="RuntimeName">The class's <c>Type.FullName</c>.</param>
/// <param name="Code">The class as code, or null when code cannot name it (a private nested class).</param>
/// <param name="CanCreate">Not abstract, with a public parameterless constructor.</param>
/// <param name="Fields">The fields copied straight across, in the order reflection lists them.</param>
/// <param name="General">The other fields a copy copies, left to reflection, as "declaring class:field", in reflection's order.</param>
/// <param name="Rest">The nearest base class from another assembly, as code: its fields are that assembly's to copy.</param>
/// <param name="IsAbstract">Never the class of a live component: it has no lifecycle facts of its own.</param>
/// <param name="Order">Its execution order, as the nearest <c>[ExecutionOrder]</c> up its bases gives it (0 without one).</param>
/// <param name="HasUpdate">It (or a base) overrides the platform's <c>Update</c>.</param>
/// <param name="HasLateUpdate">It (or a base) overrides the platform's <c>LateUpdate</c>.</param>
internal sealed record ComponentClass(string RuntimeName, string? Code, bool CanCreate, EquatableArray<CopiedField> Fields, EquatableArray<string> General, string? Rest,
    bool IsAbstract, int Order, bool HasUpdate, bool HasLateUpdate);
