namespace qel;

public sealed partial class VM
{
    public readonly Dictionary<string, CompiledModule> compiled_mods = [];

    /// <summary>The modules of the load in progress, in the order they were asked for.</summary>
    private readonly List<LoadingModule> loading_modules = [];

    /// <summary>
    /// Loads a module and all it imports; false when the loader has no such module. A load that fails leaves none of its
    /// modules behind.
    /// </summary>
    public bool LoadModule(string name)
    {
        Util.Verify(loading_modules.Count == 0, "Already loading modules");
        try
        {
            if (!TryAddToLoadingList(name))
            {
                return true;
            }

            for (int i = loading_modules.Count - 1; i >= 0; i--)
            {
                FinishImportsFirst(loading_modules[i]);
            }

            return loading_modules.Count > 0;
        }
        catch
        {
            loading_modules.ForEach(loading => Withdraw(loading.module));
            throw;
        }
        finally
        {
            loading_modules.Clear();
        }
    }

    /// <summary>Loads a module that the host has read itself. Its imports must be loaded already.</summary>
    public void LoadModule(CompiledModule module)
    {
        try
        {
            BeginRegistration(module);
            FinishRegistration(module);
        }
        catch
        {
            Withdraw(module);
            throw;
        }
    }

    /// <summary>Releases the module's globals and forgets it. Its fibers run on and its importers stay linked to it.</summary>
    public void UnloadModule(string name)
    {
        if (compiled_mods.Remove(name, out CompiledModule? module))
        {
            module.gvars.ReleaseSlots(CompiledModule.MAX_GLOBALS);
        }
    }

    public void UnloadModules() => compiled_mods.Keys.ToList().ForEach(UnloadModule);

    public Namespace? FindModuleNamespace(string name) =>
        types.FindRegisteredModule(name)?.ns ?? compiled_mods.GetValueOrDefault(name)?.ns;

    public void BeginRegistration(CompiledModule module)
    {
        if (module.local_gvars_num is < 0 or > CompiledModule.MAX_GLOBALS)
        {
            throw new InvalidDataException($"Module '{module.name}' declares {module.local_gvars_num} globals");
        }

        compiled_mods[module.name] = module;
        for (int i = 0; i < module.local_gvars_num; i++)
        {
            module.gvars[i] = Val.New(this);
        }
    }

    public void FinishRegistration(CompiledModule module)
    {
        SetupModule(module);
        ExecInit(module);
    }

    public void SetupModule(CompiledModule module)
    {
        foreach (string import in module.imports)
        {
            module.ns.Link(FindModuleNamespace(import)
                ?? throw new InvalidOperationException($"Module '{import}', imported by '{module.name}', is not found"));
        }

        ShareImportedGlobals(module);
        module.ns.SetupSymbols();
        module.ForAllFuncs(func => PrepareFuncSymbol(module, func));
    }

    /// <summary>The function may be inherited from another module than the one being set up.</summary>
    public void PrepareFuncSymbol(CompiledModule module, FuncSymbolScript func)
    {
        string owner = func.GetNamespace()?.module_name ?? module.name;
        func._module ??= compiled_mods.GetValueOrDefault(owner)
            ?? throw new InvalidOperationException($"Module '{owner}', which holds {func.GetFullPath()}, is not loaded");
        if (func.ip_addr is < 0 or >= STOP_IP)
        {
            throw new InvalidDataException("Func ip_addr is not set: " + func.GetFullPath());
        }
    }

    /// <summary>False when the module is known already: native, loaded, or still being read in an import cycle.</summary>
    internal bool TryAddToLoadingList(string name)
    {
        if (FindModuleNamespace(name) is not null || loading_modules.Exists(other => other.name == name))
        {
            return false;
        }

        using Nesting nesting = Nesting.Enter(name);
        var loading = new LoadingModule(name);
        loading_modules.Add(loading);
        if (loader?.Load(name, this, OnImport) is not { } module)
        {
            loading_modules.Remove(loading);
            return true;
        }

        if (module.name != name && compiled_mods.ContainsKey(module.name))
        {
            throw new InvalidDataException($"Module '{name}' calls itself '{module.name}', which is loaded already");
        }

        // An import that is still being read is importing this module in turn: in a cycle the later one goes first.
        loading.prerequisites = loading_modules.FindAll(other => other.module is not null && module.imports.Contains(other.name));
        loading.module = module;
        BeginRegistration(module);
        return true;
    }

    internal void OnImport(string origin, string import) => TryAddToLoadingList(import);

    private void FinishImportsFirst(LoadingModule loading)
    {
        if (!loading.finished)
        {
            using Nesting nesting = Nesting.Enter(loading.name);
            loading.finished = true;
            loading.prerequisites.ForEach(FinishImportsFirst);
            FinishRegistration(loading.module!);
        }
    }

    /// <summary>After a module's own globals come those of each import, as the same objects.</summary>
    private void ShareImportedGlobals(CompiledModule module)
    {
        int slot = module.local_gvars_num;
        foreach (CompiledModule imported in module.imports.Select(compiled_mods.GetValueOrDefault).OfType<CompiledModule>())
        {
            for (int i = 0; i < imported.local_gvars_num; i++)
            {
                module.gvars[slot++] = imported.gvars[i];
                imported.gvars[i].Retain();
            }
        }
    }

    private void Withdraw(CompiledModule? module)
    {
        if (module is not null && compiled_mods.GetValueOrDefault(module.name) == module)
        {
            UnloadModule(module.name);
        }
    }

    internal sealed class LoadingModule(string name)
    {
        public readonly string name = name;
        public CompiledModule? module;
        public List<LoadingModule> prerequisites = [];
        public bool finished;
    }
}
