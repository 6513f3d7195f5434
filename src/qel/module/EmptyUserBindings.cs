namespace qel;

public sealed class EmptyUserBindings : IUserBindings
{
    public void Register(Types ts)
    {
    }
}
