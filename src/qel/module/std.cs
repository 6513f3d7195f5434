/*
 * Builds the std and std/io modules anew for the registry passed in; std/io nests its two console
 * functions in the namespace std.io.
 */
namespace qel;

/// <summary>The native modules that every type registry starts with.</summary>
public static class std
{
    public static Module MakeModule(Types ts) => new(ts, "std", null);

    public static class io
    {
        public static Module MakeModule(Types ts)
        {
            var module = new Module(ts, "std/io", null);
            Namespace ns = module.ns.Nest("std").Nest("io");
            ns.Define(Printer(ts, "Write", Console.Write));
            ns.Define(Printer(ts, "WriteLine", Console.WriteLine));
            return module;
        }

        /// <summary>
        /// The callback takes its one argument off the stack and pushes nothing, to match the void
        /// return type.
        /// </summary>
        private static FuncSymbolNative Printer(Types ts, string name, Action<string?> print) => new(
            name,
            ts.T("void"),
            FuncSymbolNative.Plain((_, stack) => print(stack.PopRelease().str)),
            new FuncArgSymbol("s", ts.T("string")));
    }
}
