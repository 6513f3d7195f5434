namespace qel;

public interface INamed
{
    string GetName();
}
