/*
 * Finds symbols by name or dotted path, builds full paths, and lists or visits what a scope
 * contains. Outward follows the fallback scopes from a scope to the outermost one and serves the
 * root, namespace and enclosing-function queries. Symbols goes the other way, over a scope's
 * direct members, and serves DumpMembers and Walk. Scope2Resolver wraps a scope so that proxies
 * can look up their paths through it.
 */
using System.Text;

namespace qel;

public static partial class ScopeExtensions
{
    /// <summary>
    /// Null also when the name belongs to a symbol of another kind; the search does not go on past
    /// it.
    /// </summary>
    public static T? Resolve<T>(this IScope scope, string name) where T : class => scope.Resolve(name) as T;

    public static Symbol? ResolveWithFallback(this IScope scope, string name)
    {
        // The nearest scope wins, so an inner name hides the same name further out.
        for (IScope? asked = scope; asked is not null; asked = asked.GetFallbackScope())
        {
            if (asked.Resolve(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first segment may come from an enclosing scope; each further one is a member of the one before.</summary>
    public static Symbol? ResolveSymbolByPath(this IScope scope, string path)
    {
        Symbol? found = null;
        foreach (Range segment in path.AsSpan().Split('.'))
        {
            // For "a.b", a is sought here and outward, but b only through a's own Resolve. If a is
            // not a scope the cast gives null and the whole path fails.
            found = found is null ? scope.ResolveWithFallback(path[segment]) : (found as IScope)?.Resolve(path[segment]);
            if (found is null)
            {
                break;
            }
        }

        return found;
    }

    public static string GetFullPath(this Symbol symbol) => symbol.scope.GetFullPath(symbol.name);

    public static string GetFullPath(IType type) => type is Symbol symbol ? symbol.GetFullPath() : type.ToString()!;

    /// <summary>Named namespaces, classes and interfaces are part of a path; functions and enumerations are not.</summary>
    public static string GetFullPath(this IScope? scope, string name)
    {
        // A dotted name counts as a full path already and comes back unchanged, as does null.
        if (name is null || name.Contains('.'))
        {
            return name!;
        }

        // For m in class C, where C falls back to namespace n and n to the unnamed one, the name
        // grows from "m" to "C.m" to "n.C.m". The unnamed namespace ends the walk, so no leading
        // dot appears.
        for (; scope is not (null or Namespace { name: "" }); scope = scope.GetFallbackScope())
        {
            if (scope is Namespace or IInstanceType)
            {
                name = $"{((INamed)scope).GetName()}.{name}";
            }
        }

        return name;
    }

    /// <summary>
    /// Outward yields the starting scope first, so Last has at least one element, and a scope
    /// without a fallback is its own root.
    /// </summary>
    public static IScope GetRootScope(this IScope scope) => Outward(scope).Last();

    public static Namespace? GetRootNamespace(this IScope scope) => scope.GetRootScope() as Namespace;

    /// <summary>The nearest namespace strictly above the scope.</summary>
    public static Namespace? GetNamespace(this IScope scope) => Outward(scope).Skip(1).OfType<Namespace>().FirstOrDefault();

    /// <summary>
    /// The search starts with the scope itself, so a script function given here is its own answer.
    /// </summary>
    public static FuncSymbolScript? FindEnclosingFuncSymbol(this IScope scope) =>
        Outward(scope).OfType<FuncSymbolScript>().FirstOrDefault();

    /// <summary>Visits each symbol of the scope, and then whatever it contains.</summary>
    public static void ForAllSymbols(this IScope scope, Action<Symbol> callback) => Walk(scope, callback, []);

    /// <summary>A diagnostic listing of the scope and all it contains.</summary>
    public static string DumpMembers(this IScope scope, int level = 0)
    {
        using Nesting nesting = Nesting.Enter(scope.ToString()!);
        string indent = new(' ', level);
        var text = new StringBuilder(indent);
        text.Append(scope is INamed named ? named.GetName() + " : " : "").Append(scope.GetType().Name);
        if (scope is FuncSymbol)
        {
            // A function goes on one line with its symbols as arguments; the cast requires each of
            // them to be ITyped.
            return $"{text}({string.Join(", ", Symbols(scope).Select(arg => $"{arg.name} : {TypeName((ITyped)arg)}"))})";
        }

        text.Append(" {\n");
        foreach (Symbol member in Symbols(scope))
        {
            // Scopes are matched first, so a member that is both a scope and typed is expanded. At
            // level 0 a nested scope gets one space of indent, level with the plain members beside
            // it.
            text.Append(member switch
            {
                IScope inner => inner.DumpMembers(level + 1),
                ITyped typed => $"{indent} {member.name} : {TypeName(typed)}({member.GetType().Name})",
                _ => $"{indent} {member.name} : {member.GetType().Name}",
            }).Append('\n');
        }

        return text.Append(indent).Append('}').ToString();
    }

    public static Scope2Resolver R(this IScope scope) => new(scope);

    private static string? TypeName(ITyped typed) => typed.GetIType()?.GetName();

    private static IEnumerable<IScope> Outward(IScope start)
    {
        for (IScope? scope = start; scope is not null; scope = scope.GetFallbackScope())
        {
            yield return scope;
        }
    }

    private static IEnumerable<Symbol> Symbols(IScope scope)
    {
        ISymbolsEnumerator? symbols = (scope as ISymbolsEnumerable)?.GetSymbolsEnumerator();
        // For a scope that cannot be enumerated Count is null, the comparison is false, and
        // nothing is yielded.
        for (int i = 0; i < symbols?.Count; i++)
        {
            yield return symbols[i];
        }
    }

    private static void Walk(IScope scope, Action<Symbol> callback, HashSet<ClassSymbolScript> entered)
    {
        // A nested class that extends the class around it inherits itself as a member.
        if (scope is ClassSymbolScript cls && !entered.Add(cls))
        {
            return;
        }

        using Nesting nesting = Nesting.Enter((scope as INamed)?.GetName() ?? "");
        foreach (Symbol symbol in Symbols(scope))
        {
            // The callback runs before the symbol is entered, so a class met again is still
            // reported, though its members are not visited twice.
            callback(symbol);
            if (symbol is IScope inner)
            {
                Walk(inner, callback, entered);
            }
        }
    }

    /// <summary>
    /// Converting this struct to INamedResolver boxes it, so proxies made by separate conversions
    /// hold different resolver references. Proxy equality then compares what they resolve to.
    /// </summary>
    public readonly record struct Scope2Resolver(IScope scope) : INamedResolver
    {
        public INamed? ResolveNamedByPath(string path) => scope.ResolveSymbolByPath(path);
    }
}
