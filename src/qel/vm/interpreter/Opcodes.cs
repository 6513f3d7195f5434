namespace qel;

/// <summary>
/// The instructions. Each comment lists the operands that follow the opcode byte with their widths in bits; they are
/// little-endian, and a jump's offset counts from the next instruction.
/// </summary>
public enum Opcodes : byte
{
    Constant = 1,               // constant 24
    Add = 2,
    Sub = 3,
    Div = 4,
    Mul = 5,
    SetVar = 6,                 // slot 8
    GetVar = 7,                 // slot 8
    DeclVar = 8,                // slot 8, type constant 24
    ArgVar = 9,                 // slot 8
    SetGVar = 10,               // global 24
    GetGVar = 11,               // global 24
    InitFrame = 12,             // slot count 8
    ExitFrame = 13,
    Return = 14,
    ReturnVal = 15,             // value count 8
    Jump = 16,                  // signed offset 16
    JumpZ = 17,                 // offset 16
    JumpPeekZ = 18,             // offset 16
    JumpPeekNZ = 19,            // offset 16
    Pop = 22,
    Call = 23,                  // position 24, argument word 32
    CallNative = 24,            // native index 24, argument word 32
    CallFunc = 25,              // function constant 24, argument word 32
    CallMethod = 26,            // member 16, argument word 32
    CallMethodNative = 27,      // member 16, argument word 32
    CallMethodIface = 29,       // method 16, interface constant 24, argument word 32
    CallMethodIfaceNative = 30, // method 16, interface constant 24, argument word 32
    CallMethodVirt = 31,        // member 16, argument word 32
    CallPtr = 38,               // argument word 32
    GetFunc = 39,               // function constant 24
    GetFuncNative = 40,         // native index 24
    GetFuncFromVar = 41,        // slot 8
    LastArgToTop = 43,          // argument word 32
    GetAttr = 44,               // member 16
    RefAttr = 45,               // member 16
    SetAttr = 46,               // member 16
    SetAttrInplace = 47,        // member 16
    ArgRef = 48,                // slot 8
    UnaryNot = 49,
    UnaryNeg = 50,
    And = 51,
    Or = 52,
    Mod = 53,
    BitOr = 54,
    BitAnd = 55,
    Equal = 56,
    NotEqual = 57,
    LT = 59,
    LTE = 60,
    GT = 61,
    GTE = 62,
    DefArg = 63,                // default argument 8, offset 16
    TypeCast = 64,              // type constant 24, force 8
    TypeAs = 65,                // type constant 24
    TypeIs = 66,                // type constant 24
    Typeof = 67,                // type constant 24
    Block = 75,                 // block type 8, body size 16
    New = 76,                   // type constant 24
    Lambda = 77,                // signed body size 16
    UseUpval = 78,              // slot 8, capture slot 8
    Inc = 80,                   // slot 8
    Dec = 81,                   // slot 8
    ArrIdx = 82,
    ArrIdxW = 83,
    ArrAddInplace = 84,
    MapIdx = 90,
    MapIdxW = 91,
    MapAddInplace = 92,
}
