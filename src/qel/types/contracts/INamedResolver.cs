namespace qel;

public interface INamedResolver
{
    INamed? ResolveNamedByPath(string path);
}
