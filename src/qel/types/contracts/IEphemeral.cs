namespace qel;

/// <summary>
/// A type that is built on demand and lives in no namespace, so it compares by structure and is written in full.
/// </summary>
public interface IEphemeral : INamed;
