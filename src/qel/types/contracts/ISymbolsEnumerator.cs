namespace qel;

public interface ISymbolsEnumerator
{
    int Count { get; }

    Symbol this[int index] { get; }
}
