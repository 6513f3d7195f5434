/*
 * Ties a module's path to a root namespace that is given the module's own variable index and the
 * registry's index of native functions.
 */
namespace qel;

/// <summary>A module that host code builds and registers with the type registry.</summary>
public sealed class Module
{
    public readonly ModulePath path;
    public readonly VarIndex gvars = new();
    public int local_gvars_mark = -1;
    public readonly Namespace ns;

    public Module(Types ts, ModulePath path)
    {
        this.path = path;
        ns = new Namespace(ts.nfunc_index, "", path.name, gvars);
    }

    public Module(Types ts, string name, string? file_path) : this(ts, new ModulePath(name, file_path))
    {
    }

    public string name => path.name;

    public string? file_path => path.file_path;

    /// <summary>
    /// Without a mark, each global counts as local; with 5 globals and a mark of 3, the result is
    /// 3.
    /// </summary>
    public int local_gvars_num => local_gvars_mark == -1 ? gvars.Count : local_gvars_mark;

    public int Hey() => 1;
}
