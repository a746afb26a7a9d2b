using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Sizzle.Generators;

/// <summary>
/// Writes, for every component class of the assembly, the code that creates it and copies its plain fields
/// (values, strings, remapped object references) when an object is copied, so no copy code is made at run time.
/// </summary>
[Generator]
public sealed class ComponentCopyGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var classes = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                static (ctx, ct) => Describe(ctx, ct))
            .Where(static c => c is not null)
            .Select(static (c, _) => c!)
            .Collect();
        var assembly = context.CompilationProvider.Select(static (c, _) => c.AssemblyName ?? "");
        context.RegisterSourceOutput(classes.Combine(assembly), static (spc, pair) =>
        {
            if (pair.Left.IsDefaultOrEmpty) return;
            spc.AddSource("ComponentCopies.g.cs", CopyWriter.Write(pair.Left, pair.Right));
            spc.AddSource("ComponentLifecycle.g.cs", LifecycleWriter.Write(pair.Left));
        });
    }

    private static ComponentClass? Describe(GeneratorSyntaxContext ctx, CancellationToken ct)
    {
        if (ctx.SemanticModel.GetDeclaredSymbol(ctx.Node, ct) is not INamedTypeSymbol type || type.IsStatic) return null;
        if (!IsComponent(type) || IsGenericAnywhere(type)) return null;

        var compilation = ctx.SemanticModel.Compilation;
        var own = compilation.Assembly;
        var fields = new List<CopiedField>();
        var general = new List<string>();
        string? rest = null;
        for (var t = type; t is not null && !IsPlatform(t, "Object"); t = t.BaseType)
        {
            if (IsGenericAnywhere(t)) return null;
            if (!SymbolEqualityComparer.Default.Equals(t.ContainingAssembly, own))
            {
                rest = t.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
                break;
            }
            var ownerCode = Nameable(compilation, t, own) ? t.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) : null;
            var owner = RuntimeName(t);
            foreach (var member in t.GetMembers())
            {
                // Reflection's copied fields: instance fields not marked [NonSerialized], readonly values left out.
                if (member is not IFieldSymbol f || f.IsStatic || f.IsConst || IsNotCopied(f) || f.IsReadOnly && f.Type.IsValueType) continue;
                var kind = Classify(f.Type);
                if (f.IsReadOnly || kind == Kind.General || !Nameable(compilation, f.Type, own))
                {
                    general.Add(owner + ":" + f.MetadataName);
                    continue;
                }
                bool byName = ownerCode is not null && f.CanBeReferencedByName && compilation.IsSymbolAccessibleWithin(f, own);
                fields.Add(new CopiedField(owner, ownerCode, f.MetadataName,
                    f.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), kind == Kind.Object, byName));
            }
        }
        var code = Nameable(compilation, type, own) ? type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) : null;
        bool canCreate = !type.IsAbstract && type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public);
        return new ComponentClass(RuntimeName(type), code, canCreate, new EquatableArray<CopiedField>(fields.ToArray()), new EquatableArray<string>(general.ToArray()), rest,
            type.IsAbstract, Order(type), Overrides(type, "Update"), Overrides(type, "LateUpdate"));
    }

    // As reflection reads it at run time: the nearest [ExecutionOrder] up the bases (an inherited attribute).
    private static int Order(INamedTypeSymbol type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var a in t.GetAttributes())
                if (a.AttributeClass is { } c && IsPlatform(c, "ExecutionOrderAttribute") && a.ConstructorArguments.Length == 1 && a.ConstructorArguments[0].Value is int order)
                    return order;
        return 0;
    }

    // As reflection answers it at run time: the parameterless instance method of that name nearest the class (a base's
    // private one is not seen) overrides the platform Behaviour's own; a method hiding it with `new` does not.
    private static bool Overrides(INamedTypeSymbol type, string name)
    {
        for (var t = type; t is not null && !IsPlatform(t, "Behaviour"); t = t.BaseType)
        {
            foreach (var member in t.GetMembers(name))
            {
                if (member is not IMethodSymbol { IsStatic: false, MethodKind: MethodKind.Ordinary, Arity: 0, Parameters.Length: 0 } method) continue;
                if (method.DeclaredAccessibility == Accessibility.Private && !SymbolEqualityComparer.Default.Equals(t, type)) continue;
                var first = method;
                while (first.IsOverride && first.OverriddenMethod is { } overridden) first = overridden;
                return IsPlatform(first.ContainingType, "Behaviour");
            }
        }
        return false;
    }

    // Whether code in another file of the assembly can name the type: accessible, and not a file-local type.
    private static bool Nameable(Compilation compilation, ITypeSymbol type, IAssemblySymbol own)
    {
        if (!compilation.IsSymbolAccessibleWithin(type, own)) return false;
        for (var t = type as INamedTypeSymbol; t is not null; t = t.ContainingType)
        {
            if (t.IsFileLocal) return false;
            foreach (var a in t.TypeArguments)
                if (!Nameable(compilation, a, own)) return false;
        }
        return true;
    }

    private enum Kind { Value, String, Object, General }

    // The same test the copy plan makes at run time: values that are not lists, strings, platform objects.
    private static Kind Classify(ITypeSymbol t)
    {
        if (t.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer or TypeKind.TypeParameter) return Kind.General;
        if (t.IsValueType)
            return t.AllInterfaces.Any(i => i.Name == "IList" && !i.IsGenericType && InNamespace(i, "Collections", "System")) ? Kind.General : Kind.Value;
        if (t.SpecialType == SpecialType.System_String) return Kind.String;
        for (var b = t as INamedTypeSymbol; b is not null; b = b.BaseType)
            if (IsPlatform(b, "Object")) return Kind.Object;
        return Kind.General;
    }

    // Platform bookkeeping is marked [NonSerialized] and never copied.
    private static bool IsNotCopied(IFieldSymbol f)
    {
        foreach (var a in f.GetAttributes())
            if (a.AttributeClass is { Name: "NonSerializedAttribute" } c && InNamespace(c, "System")) return true;
        return false;
    }

    private static bool IsComponent(INamedTypeSymbol type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
            if (IsPlatform(b, "Component")) return true;
        return false;
    }

    private static bool IsPlatform(INamedTypeSymbol t, string name)
        => t.Name == name && t.ContainingType is null && InNamespace(t, "Objects", "Platform", "Sizzle");

    // Compares the namespace name by name, innermost first, without spelling it out.
    private static bool InNamespace(INamedTypeSymbol t, params string[] names)
    {
        var ns = t.ContainingNamespace;
        foreach (var name in names)
        {
            if (ns is null || ns.Name != name) return false;
            ns = ns.ContainingNamespace;
        }
        return ns is { IsGlobalNamespace: true };
    }

    private static bool IsGenericAnywhere(INamedTypeSymbol type)
    {
        for (var t = type; t is not null; t = t.ContainingType)
            if (t.IsGenericType) return true;
        return false;
    }

    // As Type.FullName spells it: namespace, then nested classes joined with '+'.
    private static string RuntimeName(INamedTypeSymbol type)
    {
        var name = type.MetadataName;
        for (var c = type.ContainingType; c is not null; c = c.ContainingType) name = c.MetadataName + "+" + name;
        var ns = type.ContainingNamespace;
        return ns is null || ns.IsGlobalNamespace ? name : ns.ToDisplayString() + "." + name;
    }
}
