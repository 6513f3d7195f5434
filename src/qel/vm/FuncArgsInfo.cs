/*
 * Packs a call's argument count into the low 6 bits of one word and a used-default flag per
 * argument index into the 26 bits above. Readers mask or shift that word. Setters change one part,
 * keep the other, and return false without a change when the number is out of range.
 */
using System.Numerics;

namespace qel;

/// <summary>The argument word of a call: how many arguments it passes, and which defaults it leaves to the callee.</summary>
public struct FuncArgsInfo(uint bits)
{
    public const int ARGS_NUM_BITS = 6;
    public const uint ARGS_NUM_MASK = (1 << ARGS_NUM_BITS) - 1;
    public const int MAX_ARGS = (int)ARGS_NUM_MASK;
    public const int MAX_DEFAULT_ARGS = 32 - ARGS_NUM_BITS;

    public uint bits = bits;

    public readonly int CountArgs() => (int)(bits & ARGS_NUM_MASK);

    public readonly bool HasDefaultUsedArgs() => bits > ARGS_NUM_MASK;

    public readonly int CountUsedDefaultArgs() => BitOperations.PopCount(bits >> ARGS_NUM_BITS);

    /// <summary>
    /// With 3 arguments and default 1 used, the word is 128 + 3 = 131, so this gives 3 - 1 = 2.
    /// </summary>
    public readonly int CountRequiredArgs() => CountArgs() - CountUsedDefaultArgs();

    public readonly bool IsDefaultArgUsed(int index) => (bits & DefaultFlag(index)) != 0;

    public bool SetArgsNum(int count)
    {
        if (count is < 0 or > MAX_ARGS)
        {
            return false;
        }

        bits = (bits & ~ARGS_NUM_MASK) | (uint)count;
        return true;
    }

    public bool IncArgsNum() => SetArgsNum(CountArgs() + 1);

    public bool UseDefaultArg(int index, bool used)
    {
        uint flag = DefaultFlag(index);
        bits = used ? bits | flag : bits & ~flag;
        return flag != 0;
    }

    /// <summary>
    /// Zero for an index outside 0 to 25 makes tests false and sets harmless; unchecked, index 26
    /// would wrap the shift round to bit 0.
    /// </summary>
    private static uint DefaultFlag(int index) => index is >= 0 and < MAX_DEFAULT_ARGS ? 1u << (ARGS_NUM_BITS + index) : 0;
}
