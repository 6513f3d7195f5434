namespace Quorvel;

public enum CheckboxState
{
    Active = 0,
    Inactive = 1,
}
