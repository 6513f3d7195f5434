namespace qel;

public interface ISymbolsEnumerable
{
    /// <summary>Null for a class that is not set up yet.</summary>
    ISymbolsEnumerator? GetSymbolsEnumerator();
}
