namespace qel;

public interface IScope
{
    /// <summary>Looks in this scope only.</summary>
    Symbol? Resolve(string name);

    void Define(Symbol symbol);

    /// <summary>The scope to ask next for a name that this one lacks.</summary>
    IScope? GetFallbackScope();
}
