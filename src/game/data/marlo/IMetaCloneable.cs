namespace marlo;

/// <summary>A record that makes deep copies.</summary>
public interface IMetaCloneable
{
    void copy(IMetaStruct source);

    IMetaStruct clone();
}
