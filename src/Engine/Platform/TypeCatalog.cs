using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;

namespace Fivefold.Engine;

/// <summary>
/// Finds an assembly's types by name, or by the class that they derive from, in its metadata: looking through every type
/// loads every one of them, some thousands, which took a good part of the game's start. Only the types found are loaded,
/// each is checked by the runtime itself, and they come in the order in which the assembly lists them, so what it finds is
/// what looking through all the types finds.
/// </summary>
public sealed class TypeCatalog
{
    private static readonly ConcurrentDictionary<Assembly, TypeCatalog> Catalogs = new();

    private readonly Lock gate = new();
    private readonly Assembly assembly;
    private readonly MetadataReader metadata;
    private readonly List<TypeDefinitionHandle> classes = [];
    private readonly Dictionary<string, List<TypeDefinitionHandle>> byName = [];
    private readonly Dictionary<EntityHandle, Type?> outside = [];

    private unsafe TypeCatalog(Assembly assembly)
    {
        this.assembly = assembly;
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} cannot be read");

        // The runtime keeps the assembly's metadata in memory for as long as the assembly is loaded: for good.
        metadata = new MetadataReader(blob, length);
        foreach (var handle in metadata.TypeDefinitions)
        {
            var definition = metadata.GetTypeDefinition(handle);
            var name = metadata.GetString(definition.Name);
            if (!byName.TryGetValue(name, out var named)) byName[name] = named = [];
            named.Add(handle);
            if ((definition.Attributes & TypeAttributes.Interface) == 0) classes.Add(handle);
        }
    }

    public static TypeCatalog Of(Assembly assembly) => Catalogs.GetOrAdd(assembly, static assembly => new TypeCatalog(assembly));

    /// <summary>The types of this name, nested or not, in any namespace.</summary>
    public IReadOnlyList<Type> Named(string name)
    {
        lock (gate) return byName.TryGetValue(name, out var named) ? [.. named.Select(Load).OfType<Type>()] : [];
    }

    /// <summary>The classes that derive from <paramref name="ancestor"/>, however far down, and are not abstract.</summary>
    public IReadOnlyList<Type> Concrete(Type ancestor)
    {
        lock (gate)
        {
            return
            [
                .. classes.Where(handle => (metadata.GetTypeDefinition(handle).Attributes & TypeAttributes.Abstract) == 0
                        && Derives(metadata.GetTypeDefinition(handle).BaseType, ancestor))
                    .Select(Load)
                    .OfType<Type>()
                    .Where(type => type.IsSubclassOf(ancestor)),
            ];
        }
    }

    // Whether the class that a base type handle names is the ancestor or derives from it. Within the assembly its metadata
    // tells; a class of another assembly is loaded and asked, once.
    private bool Derives(EntityHandle baseType, Type ancestor)
    {
        while (!baseType.IsNil)
        {
            switch (baseType.Kind)
            {
                case HandleKind.TypeDefinition:
                    var definition = metadata.GetTypeDefinition((TypeDefinitionHandle)baseType);
                    if (FullName((TypeDefinitionHandle)baseType) == ancestor.FullName && ancestor.Assembly == assembly) return true;
                    baseType = definition.BaseType;
                    break;
                case HandleKind.TypeSpecification:
                    var signature = metadata.GetBlobReader(metadata.GetTypeSpecification((TypeSpecificationHandle)baseType).Signature);
                    if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance) return false;

                    signature.ReadSignatureTypeCode();
                    baseType = signature.ReadTypeHandle();
                    break;
                case HandleKind.TypeReference:
                    if (!outside.TryGetValue(baseType, out var other)) outside[baseType] = other = ResolveOutside(baseType);
                    return other is not null && (other == ancestor || other.IsSubclassOf(ancestor));
                default:
                    return false;
            }
        }

        return false;
    }

    private Type? Load(TypeDefinitionHandle handle) => assembly.GetType(FullName(handle), throwOnError: false);

    private string FullName(TypeDefinitionHandle handle)
    {
        var definition = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(definition.Name);
        var holder = definition.GetDeclaringType();
        if (!holder.IsNil) return $"{FullName(holder)}+{name}";

        var space = metadata.GetString(definition.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    private Type? ResolveOutside(EntityHandle handle)
    {
        var reference = metadata.GetTypeReference((TypeReferenceHandle)handle);
        var name = metadata.GetString(reference.Name);
        var space = metadata.GetString(reference.Namespace);
        var full = space.Length == 0 ? name : $"{space}.{name}";
        return reference.ResolutionScope.Kind switch
        {
            HandleKind.AssemblyReference => Assembly.Load(
                metadata.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).GetAssemblyName()).GetType(full),
            HandleKind.TypeReference => ResolveOutside(reference.ResolutionScope)?.GetNestedType(name, BindingFlags.Public | BindingFlags.NonPublic),
            _ => null,
        };
    }
}
