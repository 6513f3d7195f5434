/*
 * Selects how a material is painted; Lit is zero, so materials that set no Shading get it.
 */
namespace Quorvel.Engine;

public enum Shading
{
    Lit,
    Unlit,
    Water,
    Lava,
}
