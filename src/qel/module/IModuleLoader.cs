namespace qel;

public interface IModuleLoader
{
    /// <summary>
    /// Null when there is no such module. Calls <paramref name="on_import"/> with (module, import) for each import.
    /// </summary>
    CompiledModule? Load(string module_name, INamedResolver? resolver, Action<string, string>? on_import);
}
