namespace qel.marshall;

public interface IMarshallable
{
    /// <summary>Reads or writes all fields, in one fixed order.</summary>
    void Sync(SyncContext ctx);
}
