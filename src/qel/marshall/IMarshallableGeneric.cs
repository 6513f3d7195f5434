namespace qel.marshall;

/// <summary>An object that is written with its class id, so that an <see cref="IFactory"/> can create it again.</summary>
public interface IMarshallableGeneric : IMarshallable
{
    uint ClassId();
}
