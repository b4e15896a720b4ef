/*
 * Walks a method's IL one instruction at a time and yields the target of each instruction that
 * carries a method token. The static constructor first fills two opcode tables from the runtime's
 * own list; Of looks up each instruction there, resolves its token through Resolve and steps over
 * its operand with OperandSize. The walk is lazy, so the body is read only as the caller
 * enumerates.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>Reads the methods a method's body calls (calls, constructions and delegates it makes) from its IL.</summary>
internal static class MethodCalls
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static MethodCalls()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            ushort value = (ushort)op.Value;
            // The low byte indexes a two-byte opcode: ceq is 0xFE01, so it goes to TwoByte[0x01].
            if (op.Size == 1) OneByte[value] = op;
            else TwoByte[value & 0xFF] = op;
        }
    }

    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        // Abstract and extern methods have no IL body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        // Tokens inside generic code can refer to type parameters, which resolve only with these
        // arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // After a 0xFE prefix the index moves on to the second byte; the increment below then
            // leaves it at the operand.
            var op = il[i] == 0xFE ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            if (op.OperandType == OperandType.InlineMethod)
            {
                int token = BitConverter.ToInt32(il, i);
                var called = Resolve(method.Module, token, typeArgs, methodArgs);
                if (called is not null) yield return called;
            }
            // The skip must be exact, or operand bytes would be read as opcodes.
            i += OperandSize(op, il, i);
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null; // a generic context this reading does not track
        }
    }

    /// <summary>
    /// A switch holds a four-byte count and four bytes per target, so three targets take 4 + 4 * 3
    /// = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
