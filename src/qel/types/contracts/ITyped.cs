namespace qel;

public interface ITyped
{
    /// <summary>Null when the type is not registered or does not resolve.</summary>
    IType? GetIType();
}
