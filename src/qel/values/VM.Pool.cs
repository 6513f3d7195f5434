using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    public class Pool<T> where T : class
    {
        public readonly FreeStack<T> stack = new();

        /// <summary>Objects handed out again.</summary>
        public int hit;

        /// <summary>Objects newly created.</summary>
        public int miss;

        public int Allocs => miss;

        public int Free => stack.Count;

        public int Busy => Allocs - Free;

        /// <summary>A free object; or null, and the caller creates the one that has just been counted.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal T? Take()
        {
            if (stack.Count == 0)
            {
                miss++;
                return null;
            }

            hit++;
            return stack.Pop();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void ReturnBalanced(T item)
        {
            stack.Push(item);
            if (Free > miss)
            {
                ThrowUnbalanced();
            }
        }

        /// <summary>Like <see cref="ReturnBalanced"/>, but the complaint about a list or a map carries no numbers.</summary>
        internal void ReturnContainer(T item)
        {
            stack.Push(item);
            Util.Verify(Busy >= 0, "Unbalanced New/Del");
        }

        [DoesNotReturn]
        private void ThrowUnbalanced() => throw new InvalidOperationException($"Unbalanced New/Del {Free} {miss}");
    }
}
