namespace Quorvel;

public enum GameGenre
{
    Hypercasual = 0,
    Idle = 1,
}
