namespace qel;

[Flags]
public enum FieldAttrib : byte
{
    None = 0,
    Static = 1,
}
