/*
 * Collects the types that a given type depends on, by reflection over its declarations and by
 * decoding the IL of its method bodies. Of starts with an empty set and passes it through Collect,
 * ScanBody, AddMember and Add, which all write into it. Collect walks the members and nested
 * types, ScanBody steps through the instructions, and AddMember turns a metadata token into the
 * types it mentions. Add is the single way into the set and also unpacks arrays and generics. The
 * opcode tables are filled once, before the first call, and are only read afterwards.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Lashfrog.Game.Tests.Architecture;

/// <summary>
/// The types a type uses: its base, interfaces, member signatures and every type, field and method its code
/// names (read from the IL), its nested types (closures, iterators) included.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// Private members count too, while DeclaredOnly leaves inherited ones to the type that
    /// declares them.
    /// </summary>
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                                     BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Opcodes indexed by their last byte: OneByte for plain instructions, TwoByte for those that
    /// follow the 0xfe prefix.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static TypeReferences()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            var value = (ushort)op.Value;
            if (op.Size == 1)
                OneByte[value] = op;
            else
                TwoByte[value & 0xff] = op;
        }
    }

    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces())
            Add(i, found);
        foreach (var f in type.GetFields(All))
            Add(f.FieldType, found);
        foreach (var p in type.GetProperties(All))
            Add(p.PropertyType, found);
        // Methods and constructors share only MethodBase, hence the cast. The flags include static
        // members, so static constructors are scanned too.
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi)
                Add(mi.ReturnType, found);
            foreach (var p in m.GetParameters())
                Add(p.ParameterType, found);
            ScanBody(m, found);
        }
        // Closures and iterators are compiled into nested types, so the code of a lambda or a
        // yield method is found only by descending here.
        foreach (var nested in type.GetNestedTypes(All))
            Collect(nested, found);
    }

    private static void ScanBody(MethodBase method, HashSet<Type> found)
    {
        // Abstract and extern methods have no body.
        var body = method.GetMethodBody();
        if (body is null)
            return;
        foreach (var local in body.LocalVariables)
            Add(local.LocalType, found);
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to the type parameters in scope, so resolving them
        // needs the arguments of both the type and the method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            // The index must always stand on the first byte of an instruction here. A wrong
            // operand length below would make operand bytes read as opcodes from then on.
            var op = il[i] == 0xfe ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    AddMember(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs, found);
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then one 4-byte target per case: three
                    // cases take 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                // The remaining kinds, such as long branches, int and float constants and string
                // tokens, take 4 bytes.
                default:
                    i += 4;
                    break;
            }
        }
    }

    private static void AddMember(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> found)
    {
        MemberInfo member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs)!;
        }
        catch (ArgumentException)
        {
            // A token that does not resolve adds nothing. The caller moves past the operand in any
            // case, so the scan stays in step.
            return;
        }
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m is MethodInfo mi)
                {
                    Add(mi.ReturnType, found);
                    // A type passed only as a type argument of a call may appear nowhere in its
                    // signature, so the arguments are added separately.
                    if (mi.IsGenericMethod)
                        foreach (var a in mi.GetGenericArguments())
                            Add(a, found);
                }
                foreach (var p in m.GetParameters())
                    Add(p.ParameterType, found);
                break;
        }
    }

    private static void Add(Type? type, HashSet<Type> found)
    {
        // The set doubles as the visited list: a type already in it is not unpacked again, which
        // ends the recursion. Type parameters such as T name no real type and are left out.
        if (type is null || type.IsGenericParameter || !found.Add(type))
            return;
        // Arrays, by-ref types and pointers wrap another type. For List<Foo[]> the set gets the
        // list, then Foo[] and then Foo.
        if (type.HasElementType)
            Add(type.GetElementType(), found);
        if (type.IsGenericType)
            foreach (var a in type.GetGenericArguments())
                Add(a, found);
    }
}
