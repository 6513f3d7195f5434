namespace qel;

/// <summary>How a host adds its native classes, functions and enumerations to a type registry.</summary>
public interface IUserBindings
{
    void Register(Types ts);
}
