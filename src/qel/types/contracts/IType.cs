namespace qel;

/// <summary>Anything that can be the type of a value.</summary>
public interface IType : INamed;
