namespace qel.marshall;

public interface IFactory
{
    /// <summary>Null when no class has that id.</summary>
    IMarshallableGeneric? CreateById(uint id);
}
