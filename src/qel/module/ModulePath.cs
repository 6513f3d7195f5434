/*
 * Pairs a module's name with its file path, null for native modules.
 */
namespace qel;

public sealed record ModulePath(string name, string? file_path);
