namespace qel.marshall;

/// <summary>An object that is written with its number of fields, so that an older reader can skip the newer ones.</summary>
public interface IFixedStruct
{
    /// <summary>How many fields Sync handles, or -1 for an open-length container.</summary>
    int GetFieldsNum();
}
