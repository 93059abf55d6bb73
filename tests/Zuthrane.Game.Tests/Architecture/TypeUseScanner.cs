using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zuthrane.Game.Tests.Architecture;

/// <summary>One type of an assembly naming another type, and where it does so.</summary>
/// <param name="User">Full name of the naming type; nested types keep their outer type (<c>Outer/Inner</c>).</param>
/// <param name="UserNamespace">Namespace of the outermost type around <paramref name="User"/>.</param>
/// <param name="Used">Full name of the named type.</param>
/// <param name="UsedNamespace">Namespace of the outermost type around <paramref name="Used"/>.</param>
/// <param name="Where">The member or construct that names it, for the failure message.</param>
internal sealed record TypeUse(string User, string UserNamespace, string Used, string UsedNamespace, string Where);

/// <summary>
/// Reads a compiled assembly's metadata and lists every type each of its types names: base types, interfaces,
/// generic constraints, attributes, fields, properties, events, method signatures, locals and the tokens of every
/// method body's instructions (calls, field accesses, casts, <c>typeof</c>, object creation). Lambdas, iterators and
/// async state machines are nested types the compiler makes, so their uses count for the type that holds them.
/// </summary>
/// <remarks>
/// Reading metadata rather than loading types keeps the scan independent of what can be loaded and sees method
/// bodies, which reflection over loaded types does not resolve by name.
/// </remarks>
internal static class TypeUseScanner
{
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    public static IReadOnlyList<TypeUse> Scan(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var names = new Names(reader, new NameProvider(reader));
        var uses = new List<TypeUse>();

        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var (user, userNamespace) = names.Of(handle);
            var sink = new Sink(names, uses, user, userNamespace);

            sink.Entity(definition.BaseType, "base type");
            foreach (var implementation in definition.GetInterfaceImplementations())
            {
                sink.Entity(reader.GetInterfaceImplementation(implementation).Interface, "interface");
            }
            sink.GenericParameters(definition.GetGenericParameters(), "generic constraint");
            sink.Attributes(definition.GetCustomAttributes(), "attribute");

            foreach (var fieldHandle in definition.GetFields())
            {
                var field = reader.GetFieldDefinition(fieldHandle);
                var where = "field " + reader.GetString(field.Name);
                sink.Collect(where, () => field.DecodeSignature(names.Provider, null));
                sink.Attributes(field.GetCustomAttributes(), where);
            }
            foreach (var propertyHandle in definition.GetProperties())
            {
                var property = reader.GetPropertyDefinition(propertyHandle);
                var where = "property " + reader.GetString(property.Name);
                sink.Collect(where, () => property.DecodeSignature(names.Provider, null));
                sink.Attributes(property.GetCustomAttributes(), where);
            }
            foreach (var eventHandle in definition.GetEvents())
            {
                var definedEvent = reader.GetEventDefinition(eventHandle);
                sink.Entity(definedEvent.Type, "event " + reader.GetString(definedEvent.Name));
            }
            foreach (var methodHandle in definition.GetMethods())
            {
                var method = reader.GetMethodDefinition(methodHandle);
                var where = "method " + reader.GetString(method.Name);
                sink.Collect(where, () => method.DecodeSignature(names.Provider, null));
                sink.GenericParameters(method.GetGenericParameters(), where);
                sink.Attributes(method.GetCustomAttributes(), where);
                foreach (var parameter in method.GetParameters())
                {
                    sink.Attributes(reader.GetParameter(parameter).GetCustomAttributes(), where);
                }
                if (method.RelativeVirtualAddress != 0)
                {
                    var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                    sink.Body(body, where + " body");
                }
            }
        }
        return uses;
    }

    /// <summary>Turns handles into full type names and records each one it meets into the current sink.</summary>
    private sealed class Names(MetadataReader reader, NameProvider? provider)
    {
        public MetadataReader Reader { get; } = reader;

        public NameProvider Provider => provider!;

        public (string Name, string Namespace) Of(TypeDefinitionHandle handle)
        {
            var definition = Reader.GetTypeDefinition(handle);
            var name = Reader.GetString(definition.Name);
            var outer = definition.GetDeclaringType();
            if (!outer.IsNil)
            {
                var (outerName, outerNamespace) = Of(outer);
                return (outerName + "/" + name, outerNamespace);
            }
            var ns = Reader.GetString(definition.Namespace);
            return (ns.Length == 0 ? name : ns + "." + name, ns);
        }

        public (string Name, string Namespace) Of(TypeReferenceHandle handle)
        {
            var reference = Reader.GetTypeReference(handle);
            var name = Reader.GetString(reference.Name);
            if (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                var (outerName, outerNamespace) = Of((TypeReferenceHandle)reference.ResolutionScope);
                return (outerName + "/" + name, outerNamespace);
            }
            var ns = Reader.GetString(reference.Namespace);
            return (ns.Length == 0 ? name : ns + "." + name, ns);
        }
    }

    /// <summary>Signature decoding that reports every named type to <see cref="Seen"/> as it goes.</summary>
    private sealed class NameProvider(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        public Action<string, string>? Seen { get; set; }

        private readonly Names _names = new(reader, null);

        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            var (name, ns) = _names.Of(handle);
            Seen?.Invoke(name, ns);
            return name;
        }

        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var (name, ns) = _names.Of(handle);
            Seen?.Invoke(name, ns);
            return name;
        }

        public string GetTypeFromSpecification(
            MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            metadata.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            genericType + "<" + string.Join(",", typeArguments) + ">";

        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[*]";

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetPinnedType(string elementType) => elementType;

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";

        public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;

        public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
    }

    private sealed class Sink(Names names, List<TypeUse> uses, string user, string userNamespace)
    {
        private MetadataReader Reader => names.Reader;

        public void Collect(string where, Action decode)
        {
            names.Provider.Seen = (name, ns) => uses.Add(new TypeUse(user, userNamespace, name, ns, where));
            try
            {
                decode();
            }
            finally
            {
                names.Provider.Seen = null;
            }
        }

        public void Collect<T>(string where, Func<T> decode) => Collect(where, () => { decode(); });

        public void Entity(EntityHandle handle, string where)
        {
            if (handle.IsNil)
            {
                return;
            }
            Collect(where, () => Decode(handle));
        }

        public void GenericParameters(GenericParameterHandleCollection parameters, string where)
        {
            foreach (var parameterHandle in parameters)
            {
                var parameter = Reader.GetGenericParameter(parameterHandle);
                foreach (var constraint in parameter.GetConstraints())
                {
                    Entity(Reader.GetGenericParameterConstraint(constraint).Type, where);
                }
            }
        }

        public void Attributes(CustomAttributeHandleCollection attributes, string where)
        {
            foreach (var attribute in attributes)
            {
                Entity(Reader.GetCustomAttribute(attribute).Constructor, where + " attribute");
            }
        }

        public void Body(MethodBodyBlock body, string where)
        {
            if (!body.LocalSignature.IsNil)
            {
                var locals = Reader.GetStandaloneSignature(body.LocalSignature);
                Collect(where + " locals", () => locals.DecodeLocalSignature(names.Provider, null));
            }
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                if (code == 0xFE)
                {
                    code = unchecked((short)(0xFE00 | il.ReadByte()));
                }
                switch (OperandTypes[code])
                {
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                    case OperandType.InlineSig:
                        var token = il.ReadInt32();
                        Entity(MetadataTokens.EntityHandle(token), where);
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.ReadByte();
                        break;
                    case OperandType.InlineVar:
                        il.ReadInt16();
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.ReadInt64();
                        break;
                    case OperandType.InlineSwitch:
                        var targets = il.ReadInt32();
                        il.Offset += targets * 4;
                        break;
                    default:
                        il.ReadInt32();
                        break;
                }
            }
        }

        private void Decode(EntityHandle handle)
        {
            var provider = names.Provider;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    provider.GetTypeFromDefinition(Reader, (TypeDefinitionHandle)handle, 0);
                    break;
                case HandleKind.TypeReference:
                    provider.GetTypeFromReference(Reader, (TypeReferenceHandle)handle, 0);
                    break;
                case HandleKind.TypeSpecification:
                    provider.GetTypeFromSpecification(Reader, null, (TypeSpecificationHandle)handle, 0);
                    break;
                case HandleKind.MethodDefinition:
                    var method = Reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    provider.GetTypeFromDefinition(Reader, method.GetDeclaringType(), 0);
                    method.DecodeSignature(provider, null);
                    break;
                case HandleKind.FieldDefinition:
                    var field = Reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    provider.GetTypeFromDefinition(Reader, field.GetDeclaringType(), 0);
                    field.DecodeSignature(provider, null);
                    break;
                case HandleKind.MemberReference:
                    var member = Reader.GetMemberReference((MemberReferenceHandle)handle);
                    if (member.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference
                        or HandleKind.TypeSpecification or HandleKind.MethodDefinition)
                    {
                        Decode(member.Parent);
                    }
                    if (member.GetKind() == MemberReferenceKind.Method)
                    {
                        member.DecodeMethodSignature(provider, null);
                    }
                    else
                    {
                        member.DecodeFieldSignature(provider, null);
                    }
                    break;
                case HandleKind.MethodSpecification:
                    var specification = Reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Decode(specification.Method);
                    specification.DecodeSignature(provider, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var signature = Reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (signature.GetKind() == StandaloneSignatureKind.Method)
                    {
                        signature.DecodeMethodSignature(provider, null);
                    }
                    break;
            }
        }
    }
}
