/*
 * Numbers the genres explicitly; Hypercasual is zero and therefore the default.
 */
namespace Quorvel.Advertising;

public enum GameGenre
{
    Hypercasual = 0,
    Idle = 1,
}
