namespace marlo;

/// <summary>A request record paired with its response record.</summary>
public interface IRpc
{
    int getCode();

    IMetaStruct getRequest();

    IMetaStruct getResponse();

    IRpcError? getError();

    void setError(IRpcError err);
}
