using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Zuthrane.Game.Tests.Architecture;

/// <summary>One type of an assembly naming another type, and where it does so.</summary>
/// <param name="User">Full name of the naming type; nested types keep their outer type (<c>Outer/Inner</c>).</param>
/// <param name="UserNamespace">Namespace of the outermost type around <paramref name="User"/>.</param>
/// <param name="Used">Full name of the named type.</param>
/// <param name="UsedNamespace">Namespace of the outermost type around <paramref name="Used"/>.</param>
/// <param name="Where">The member or construct that names it, for the failure message.</param>
internal sealed record TypeUse(string User, string UserNamespace, string Used, string UsedNamespace, string Where);

/// <summary>
/// Lists every type each type of an assembly names: base types, interfaces, generic constraints, attributes, fields,
/// properties, events, method signatures, locals and the tokens of every method body's instructions (calls, field
/// accesses, casts, <c>typeof</c>, object creation). Lambdas, iterators and async state machines are nested types the
/// compiler makes, so their uses count for the type that holds them.
/// </summary>
/// <remarks>
/// Method bodies are read as IL and each token is resolved by the module, generic arguments of the enclosing type and
/// method included, so a use that appears only inside a body is seen as well as one in a signature.
/// </remarks>
internal static class TypeUseScanner
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    public static IReadOnlyList<TypeUse> Scan(string assemblyPath)
    {
        var full = Path.GetFullPath(assemblyPath);
        var assembly = AppDomain.CurrentDomain.GetAssemblies()
                           .FirstOrDefault(a => !a.IsDynamic && string.Equals(a.Location, full, StringComparison.Ordinal))
                       ?? AssemblyLoadContext.Default.LoadFromAssemblyPath(full);
        var uses = new List<TypeUse>();
        foreach (var type in TypesOf(assembly))
        {
            var (user, userNamespace) = NameOf(type);
            new Sink(uses, user, userNamespace).Type(type);
        }
        return uses;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>The name as the layering rules read it: namespace and outer types joined, nested types with '/'.</summary>
    private static (string Name, string Namespace) NameOf(Type type)
    {
        if (type.DeclaringType is { } outer)
        {
            var (outerName, outerNamespace) = NameOf(outer);
            return (outerName + "/" + type.Name, outerNamespace);
        }
        var ns = type.Namespace ?? "";
        return (ns.Length == 0 ? type.Name : ns + "." + type.Name, ns);
    }

    private sealed class Sink(List<TypeUse> uses, string user, string userNamespace)
    {
        public void Type(Type type)
        {
            Named(type.BaseType, "base type");
            foreach (var implemented in type.GetInterfaces())
            {
                Named(implemented, "interface");
            }
            Constraints(type.IsGenericTypeDefinition ? type.GetGenericArguments() : [], "generic constraint");
            Attributes(type.CustomAttributes, "attribute");

            foreach (var field in type.GetFields(Declared))
            {
                var where = "field " + field.Name;
                Named(field.FieldType, where);
                Attributes(field.CustomAttributes, where);
            }
            foreach (var property in type.GetProperties(Declared))
            {
                var where = "property " + property.Name;
                Named(property.PropertyType, where);
                foreach (var index in property.GetIndexParameters())
                {
                    Named(index.ParameterType, where);
                }
                Attributes(property.CustomAttributes, where);
            }
            foreach (var declaredEvent in type.GetEvents(Declared))
            {
                Named(declaredEvent.EventHandlerType, "event " + declaredEvent.Name);
            }
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                var where = "method " + method.Name;
                Signature(method, where);
                Constraints(method.IsGenericMethodDefinition ? method.GetGenericArguments() : [], where);
                Attributes(method.CustomAttributes, where);
                foreach (var parameter in method.GetParameters())
                {
                    Attributes(parameter.CustomAttributes, where);
                }
                Body(method, where + " body");
            }
        }

        private void Signature(MethodBase method, string where)
        {
            if (method is MethodInfo info)
            {
                Named(info.ReturnType, where);
            }
            foreach (var parameter in method.GetParameters())
            {
                Named(parameter.ParameterType, where);
            }
        }

        private void Constraints(Type[] parameters, string where)
        {
            foreach (var parameter in parameters)
            {
                foreach (var constraint in parameter.GetGenericParameterConstraints())
                {
                    Named(constraint, where);
                }
            }
        }

        private void Attributes(IEnumerable<CustomAttributeData> attributes, string where)
        {
            foreach (var attribute in attributes)
            {
                Named(attribute.AttributeType, where + " attribute");
                Signature(attribute.Constructor, where + " attribute");
            }
        }

        private void Body(MethodBase method, string where)
        {
            var body = method.GetMethodBody();
            if (body is null)
            {
                return;
            }
            foreach (var local in body.LocalVariables)
            {
                Named(local.LocalType, where + " locals");
            }
            var il = body.GetILAsByteArray() ?? [];
            var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            var offset = 0;
            while (offset < il.Length)
            {
                short code = il[offset++];
                if (code == 0xFE)
                {
                    code = unchecked((short)(0xFE00 | il[offset++]));
                }
                switch (OperandTypes[code])
                {
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                        Token(method.Module, BitConverter.ToInt32(il, offset), typeArguments, methodArguments, where);
                        offset += 4;
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        offset += 1;
                        break;
                    case OperandType.InlineVar:
                        offset += 2;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        offset += 8;
                        break;
                    case OperandType.InlineSwitch:
                        offset += 4 + BitConverter.ToInt32(il, offset) * 4;
                        break;
                    default:
                        // Branch targets, 32-bit constants, strings and call-site signatures name no type.
                        offset += 4;
                        break;
                }
            }
        }

        private void Token(Module module, int token, Type[]? typeArguments, Type[]? methodArguments, string where)
        {
            MemberInfo member;
            try
            {
                member = module.ResolveMember(token, typeArguments, methodArguments)!;
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException)
            {
                uses.Add(new TypeUse(user, userNamespace, "(unresolved token 0x" + token.ToString("X8") + ")", "", where));
                return;
            }
            switch (member)
            {
                case Type type:
                    Named(type, where);
                    break;
                case FieldInfo field:
                    Named(field.DeclaringType, where);
                    Named(field.FieldType, where);
                    break;
                case MethodBase called:
                    Named(called.DeclaringType, where);
                    Signature(called, where);
                    if (called.IsGenericMethod)
                    {
                        foreach (var argument in called.GetGenericArguments())
                        {
                            Named(argument, where);
                        }
                    }
                    break;
            }
        }

        /// <summary>Records a type with its element and generic argument types; generic parameters name nothing.</summary>
        private void Named(Type? type, string where)
        {
            if (type is null || type.IsGenericParameter || type.IsFunctionPointer)
            {
                return;
            }
            if (type.HasElementType)
            {
                Named(type.GetElementType(), where);
                return;
            }
            if (type.IsGenericType && !type.IsGenericTypeDefinition)
            {
                Named(type.GetGenericTypeDefinition(), where);
                foreach (var argument in type.GetGenericArguments())
                {
                    Named(argument, where);
                }
                return;
            }
            var (name, ns) = NameOf(type);
            uses.Add(new TypeUse(user, userNamespace, name, ns, where));
        }
    }
}
