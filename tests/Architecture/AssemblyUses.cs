using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Fivefold.Tests.Architecture;

/// <summary>
/// What a built assembly uses, read from the assembly and its symbol file: the assemblies that it references, and which of
/// its feature folders use the types of which others. A feature folder is the first folder under the project's own.
/// </summary>
/// <remarks>
/// Every method knows its source file from its sequence points, and a type without code knows it from the symbol file's
/// list of type documents. A type whose partial files lie in several folders (<c>GameManager</c>, <c>Requests</c>) belongs
/// to none of them: a method of it belongs to its own file's folder, and one of its fields counts by the type that it holds.
/// </remarks>
public sealed class AssemblyUses
{
    private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => (ushort)code.Value, code => code.OperandType);

    private readonly PEReader pe;
    private readonly MetadataReader md;
    private readonly MetadataReader pdb;
    private readonly string project;
    private readonly Dictionary<TypeDefinitionHandle, string?> owners = [];
    private readonly Dictionary<(string User, string Used), string> uses = [];
    private readonly Dictionary<FieldDefinitionHandle, string?> fieldFolders = [];
    private readonly Dictionary<string, SortedSet<string>> filesByAssembly = [];
    private string? file;
    private readonly Collector collector = new();

    private AssemblyUses(PEReader pe, MetadataReader pdb, string project)
    {
        this.pe = pe;
        md = pe.GetMetadataReader();
        this.pdb = pdb;
        this.project = $"/src/{project}/";
        References = md.AssemblyReferences.Select(handle => md.GetString(md.GetAssemblyReference(handle).Name)).ToHashSet();
        foreach (var type in md.TypeDefinitions) Read(type);
    }

    /// <summary>The names of the assemblies that this one references.</summary>
    public IReadOnlySet<string> References { get; }

    /// <summary>Each pair of folders where the first uses the second's types, with one place where it does.</summary>
    public IReadOnlyDictionary<(string User, string Used), string> FolderUses => uses;

    /// <summary>The source files, from the project's folder on, whose code uses the types of another assembly.</summary>
    public IReadOnlySet<string> FilesUsing(string assembly) => filesByAssembly.GetValueOrDefault(assembly) ?? [];

    /// <summary>Reads a built assembly whose sources lie in the folder <c>src/project</c>.</summary>
    public static AssemblyUses Of(Assembly assembly, string project)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        return new AssemblyUses(pe, symbols.GetMetadataReader(), project);
    }

    private void Read(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var where = Name(handle);
        if (Owner(handle) is { } folder)
        {
            UsesType(folder, type.BaseType, where);
            foreach (var face in type.GetInterfaceImplementations()) UsesType(folder, md.GetInterfaceImplementation(face).Interface, where);
        }
        foreach (var field in type.GetFields())
        {
            if (FieldFolder(field) is { } user) UsesAll(user, Collect(() => md.GetFieldDefinition(field).DecodeSignature(collector, null)), where);
        }

        foreach (var method in type.GetMethods())
        {
            if (MethodFolder(method) is { } user) ReadMethod(user, method);
        }
    }

    private void ReadMethod(string folder, MethodDefinitionHandle handle)
    {
        var method = md.GetMethodDefinition(handle);
        var where = $"{Name(method.GetDeclaringType())}.{md.GetString(method.Name)}";
        file = FileOf(MethodDocument(handle));
        UsesAll(folder, Collect(() => method.DecodeSignature(collector, null)), where);
        if (method.RelativeVirtualAddress == 0) return;

        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
        {
            UsesAll(folder, Collect(() => md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null)), where);
        }
        foreach (var region in body.ExceptionRegions) UsesType(folder, region.CatchType, where);

        // A constructor runs the initialisers of every file of a partial type: each instruction counts for its own file.
        var info = pdb.GetMethodDebugInformation(handle);
        var points = info.SequencePointsBlob.IsNil ? [] : info.GetSequencePoints().Where(point => !point.IsHidden).ToArray();
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var offset = il.Offset;
            if (Next(ref il).Token is not { } token) continue;
            var point = points.LastOrDefault(point => point.Offset <= offset);
            if (!point.Document.IsNil) file = FileOf(point.Document);
            UsesToken(point.Document.IsNil ? folder : Folder(point.Document) ?? folder, token, where);
        }
        file = null;
    }

    /// <summary>Reads one instruction: its code, and the member or type that it names, if any.</summary>
    private static (ushort Code, EntityHandle? Token) Next(ref BlobReader il)
    {
        var code = (ushort)il.ReadByte();
        if (code == 0xFE) code = (ushort)(0xFE00 | il.ReadByte());
        switch (Operands[code])
        {
            case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                return (code, MetadataTokens.EntityHandle(il.ReadInt32()));
            case OperandType.InlineSwitch:
                var targets = il.ReadInt32();
                il.Offset += 4 * targets;
                break;
            case OperandType.InlineNone:
                break;
            case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                il.Offset += 1;
                break;
            case OperandType.InlineVar:
                il.Offset += 2;
                break;
            case OperandType.InlineI8 or OperandType.InlineR:
                il.Offset += 8;
                break;
            default:
                il.Offset += 4;
                break;
        }
        return (code, null);
    }

    private void UsesToken(string folder, EntityHandle handle, string where)
    {
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = (MethodDefinitionHandle)handle;
                Uses(folder, MethodFolder(method) ?? Owner(md.GetMethodDefinition(method).GetDeclaringType()), where, method);
                break;
            case HandleKind.FieldDefinition:
                var field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                if (FieldFolder((FieldDefinitionHandle)handle) is { } owner) Uses(folder, owner, where, handle);
                else UsesAll(folder, Collect(() => field.DecodeSignature(collector, null)), where);
                break;
            case HandleKind.MemberReference:
                var member = md.GetMemberReference((MemberReferenceHandle)handle);
                if (member.Parent.Kind is HandleKind.TypeSpecification or HandleKind.TypeDefinition or HandleKind.TypeReference)
                {
                    UsesType(folder, member.Parent, where);
                }
                else if (member.Parent.Kind == HandleKind.MethodDefinition) UsesToken(folder, member.Parent, where);
                break;
            case HandleKind.MethodSpecification:
                var generic = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                UsesToken(folder, generic.Method, where);
                UsesAll(folder, Collect(() => generic.DecodeSignature(collector, null)), where);
                break;
            default:
                UsesType(folder, handle, where);
                break;
        }
    }

    private void UsesType(string folder, EntityHandle handle, string where)
    {
        if (handle.IsNil) return;
        if (handle.Kind == HandleKind.TypeReference) Touch((TypeReferenceHandle)handle);
        else if (handle.Kind == HandleKind.TypeDefinition) Uses(folder, Owner((TypeDefinitionHandle)handle), where, (TypeDefinitionHandle)handle);
        else if (handle.Kind == HandleKind.TypeSpecification)
        {
            UsesAll(folder, Collect(() => md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null)), where);
        }
    }

    private void UsesAll(string folder, Collector collected, string where)
    {
        foreach (var reference in collected.References.ToArray()) Touch(reference);
        foreach (var type in collected.Types.ToArray()) Uses(folder, Owner(type), where, type);
    }

    /// <summary>Notes that the file being read uses a type of another assembly.</summary>
    private void Touch(TypeReferenceHandle handle)
    {
        if (file is null || AssemblyOf(handle) is not { } assembly) return;
        if (!filesByAssembly.TryGetValue(assembly, out var files)) filesByAssembly[assembly] = files = [];
        files.Add(file);
    }

    private string? AssemblyOf(TypeReferenceHandle handle) => md.GetTypeReference(handle).ResolutionScope switch
    {
        { Kind: HandleKind.AssemblyReference } scope => md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)scope).Name),
        { Kind: HandleKind.TypeReference } outer => AssemblyOf((TypeReferenceHandle)outer),
        _ => null,
    };

    private void Uses(string folder, string? used, string where, EntityHandle what)
    {
        if (used is null || used == folder) return;
        uses.TryAdd((folder, used), $"{where} uses {Describe(what)}");
    }

    private string Describe(EntityHandle what) => what.Kind switch
    {
        HandleKind.TypeDefinition => Name((TypeDefinitionHandle)what),
        HandleKind.MethodDefinition => $"{Name(md.GetMethodDefinition((MethodDefinitionHandle)what).GetDeclaringType())}." +
                                       md.GetString(md.GetMethodDefinition((MethodDefinitionHandle)what).Name),
        HandleKind.FieldDefinition => $"{Name(md.GetFieldDefinition((FieldDefinitionHandle)what).GetDeclaringType())}." +
                                      md.GetString(md.GetFieldDefinition((FieldDefinitionHandle)what).Name),
        _ => what.Kind.ToString(),
    };

    private Collector Collect<T>(Func<T> decode)
    {
        collector.Start();
        decode();
        return collector;
    }

    /// <summary>The folder of a type that lies in one folder only; null for one spread over several, or made by the compiler.</summary>
    private string? Owner(TypeDefinitionHandle handle)
    {
        if (owners.TryGetValue(handle, out var known)) return known;

        var type = md.GetTypeDefinition(handle);
        var folders = new HashSet<string>();
        foreach (var method in type.GetMethods())
        {
            if (MethodFolder(method) is { } folder) folders.Add(folder);
        }
        foreach (var info in pdb.GetCustomDebugInformation(handle))
        {
            var entry = pdb.GetCustomDebugInformation(info);
            if (pdb.GetGuid(entry.Kind) != TypeDocuments) continue;
            var blob = pdb.GetBlobReader(entry.Value);
            while (blob.RemainingBytes > 0)
            {
                if (Folder(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())) is { } folder) folders.Add(folder);
            }
        }

        var owner = folders.Count == 1 ? folders.Single() : null;
        if (folders.Count == 0 && type.IsNested) owner = Owner(type.GetDeclaringType());
        owners[handle] = owner;
        return owner;
    }

    private string? MethodFolder(MethodDefinitionHandle handle) => MethodDocument(handle) is { IsNil: false } file ? Folder(file) : null;

    private DocumentHandle MethodDocument(MethodDefinitionHandle handle)
    {
        var info = pdb.GetMethodDebugInformation(handle);
        if (!info.Document.IsNil || info.SequencePointsBlob.IsNil) return info.Document;
        return info.GetSequencePoints().FirstOrDefault(point => !point.IsHidden).Document;
    }

    /// <summary>The folder of the file that declares a field, where the symbol file tells it.</summary>
    private string? FieldFolder(FieldDefinitionHandle handle)
    {
        var type = md.GetFieldDefinition(handle).GetDeclaringType();
        if (Owner(type) is { } owner) return owner;
        if (!fieldFolders.ContainsKey(handle)) PlaceFields(type);
        return fieldFolders[handle];
    }

    /// <summary>
    /// Finds the files of the fields of a type that is spread over several. The compiler lays out the members of a partial
    /// type file by file, in one order for fields and methods, so the methods give the order of the files. A field is placed
    /// by its initialiser's sequence point, or by its property's accessor; the others lie between two placed ones, and are
    /// placed where every file between those lies in one folder.
    /// </summary>
    private void PlaceFields(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var files = new List<DocumentHandle>();
        var methods = new Dictionary<string, DocumentHandle>();
        foreach (var method in type.GetMethods())
        {
            var file = MethodDocument(method);
            methods.TryAdd(md.GetString(md.GetMethodDefinition(method).Name), file);
            if (!file.IsNil && !files.Contains(file)) files.Add(file);
        }

        var placed = new Dictionary<FieldDefinitionHandle, DocumentHandle>();
        foreach (var method in type.GetMethods())
        {
            var name = md.GetString(md.GetMethodDefinition(method).Name);
            if (name is ".ctor" or ".cctor") PlaceInitialisedFields(method, placed);
        }

        var fields = type.GetFields().ToArray();
        var at = new DocumentHandle[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var name = md.GetString(md.GetFieldDefinition(fields[i]).Name);
            var property = name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal)
                ? methods.GetValueOrDefault($"get_{name[1..name.IndexOf('>')]}")
                : default;
            at[i] = placed.GetValueOrDefault(fields[i], property);
        }

        for (var i = 0; i < fields.Length; i++)
        {
            var before = at[..(i + 1)].LastOrDefault(file => !file.IsNil);
            var after = at[i..].FirstOrDefault(file => !file.IsNil);
            fieldFolders[fields[i]] = before == after && !before.IsNil ? Folder(before) : Between(files, before, after);
        }
    }

    /// <summary>The folder of every file from one to the other, in the compiler's order, if that is one folder.</summary>
    private string? Between(List<DocumentHandle> files, DocumentHandle first, DocumentHandle last)
    {
        var from = first.IsNil ? 0 : files.IndexOf(first);
        var to = last.IsNil ? files.Count - 1 : files.IndexOf(last);
        if (from < 0 || to < from) return null;
        var folders = files[from..(to + 1)].Select(Folder).Distinct().ToArray();
        return folders.Length == 1 ? folders[0] : null;
    }

    private void PlaceInitialisedFields(MethodDefinitionHandle constructor, Dictionary<FieldDefinitionHandle, DocumentHandle> placed)
    {
        var method = md.GetMethodDefinition(constructor);
        var info = pdb.GetMethodDebugInformation(constructor);
        if (method.RelativeVirtualAddress == 0 || info.SequencePointsBlob.IsNil) return;

        var points = info.GetSequencePoints().Where(point => !point.IsHidden).ToArray();
        var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        while (il.RemainingBytes > 0)
        {
            var offset = il.Offset;
            var code = Next(ref il);
            if (code.Token is not { Kind: HandleKind.FieldDefinition } token || code.Code is not (0x7D or 0x80)) continue;
            var point = points.LastOrDefault(point => point.Offset <= offset);
            if (!point.Document.IsNil) placed.TryAdd((FieldDefinitionHandle)token, point.Document);
        }
    }

    private string? Folder(DocumentHandle handle)
    {
        var rest = FileOf(handle);
        var slash = rest?.IndexOf('/') ?? -1;
        return slash < 0 ? null : rest![..slash];
    }

    /// <summary>A source file's path from the project's folder on; null for one that the compiler made.</summary>
    private string? FileOf(DocumentHandle handle)
    {
        if (handle.IsNil) return null;
        var path = pdb.GetString(pdb.GetDocument(handle).Name).Replace('\\', '/');
        var start = path.LastIndexOf(project, StringComparison.Ordinal);
        return start < 0 ? null : path[(start + project.Length)..];
    }

    private string Name(TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var name = md.GetString(type.Name);
        return type.IsNested ? $"{Name(type.GetDeclaringType())}.{name}" : name;
    }

    /// <summary>Gathers the assembly's own types that a signature names.</summary>
    private sealed class Collector : ISignatureTypeProvider<int, object?>
    {
        public HashSet<TypeDefinitionHandle> Types { get; } = [];

        public HashSet<TypeReferenceHandle> References { get; } = [];

        public void Start()
        {
            Types.Clear();
            References.Clear();
        }

        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Types.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            References.Add(handle);
            return 0;
        }
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetGenericMethodParameter(object? genericContext, int index) => 0;
        public int GetGenericTypeParameter(object? genericContext, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
    }
}
