namespace Quorvel.Data;

/// <summary>One level of an upgrade track. The name of a derived class is the stored key of its track.</summary>
public class BaseBuff
{
    public int Price;
}
