namespace qel;

public enum ConstType
{
    INT = 1,
    FLT = 2,
    BOOL = 3,
    STR = 4,
    NIL = 5,
    INAMED = 6,
    ITYPE = 7,
}
