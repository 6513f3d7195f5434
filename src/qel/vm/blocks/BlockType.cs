namespace qel;

/// <summary>The machine runs SEQ, DEFER, PARAL and PARAL_ALL; a compiler turns the others into jumps.</summary>
public enum BlockType
{
    FUNC = 0,
    SEQ = 1,
    DEFER = 2,
    PARAL = 3,
    PARAL_ALL = 4,
    IF = 7,
    WHILE = 8,
    FOR = 9,
    DOWHILE = 10,
}
