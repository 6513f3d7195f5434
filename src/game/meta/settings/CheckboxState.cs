/*
 * The two positions of a CheckBox; Active is 0, so a new box starts checked.
 */
namespace Quorvel.Metagame;

public enum CheckboxState
{
    Active = 0,
    Inactive = 1,
}
