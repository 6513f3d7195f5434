/*
 * Numbers the platforms; NONE is 0, so an unset field reads as NONE.
 */
namespace Kestrum.Autogen;

public enum EnumPlatform
{
    NONE = 0,
    IOS = 1,
    GPLAY = 2,
}
