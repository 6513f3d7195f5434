using Kestrum;
using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>
/// Keeps a game state in one encrypted file: hands what it loads to the registered structures, and gathers what it saves
/// from them. File trouble never raises; it comes back as a <see cref="PersistError"/>.
/// </summary>
public sealed partial class GameData
{
    public const string STATE_FILE_EXT = ".dat";

    private readonly List<IPersistent> persistent_structures = [];
    private int forbid_saves;
    private DataSave last_save;

    public GameData(string client_version) : this(DEFAULT_DATA_FILE, client_version)
    {
    }

    public GameData(string data_file, string client_version)
    {
        DATA_FILE = data_file;
        CLIENT_VERSION = client_version;
        AES_SEKRET = Application.DeviceId.Reverse();
        last_save.reset();
    }

    public static string STATE_FILE_DIR => Application.DataFolder;

    public static string DEFAULT_DATA_FILE => STATE_FILE_DIR + "/" + Settings.DATA_FILE;

    public string DATA_FILE { get; }

    /// <summary>This device's password. It must never be stored or logged.</summary>
    public string AES_SEKRET { get; }

    public string CLIENT_VERSION { get; }

    /// <summary>Always false: a save is over by the time its call returns.</summary>
    public bool save_in_progress => false;

    public string EXT_ID => last_save.local.ext_id;

    public uint PLAYER_ID => last_save.local.player.id;

    public bool CanSave => forbid_saves == 0 && persistent_structures.Count > 0;

    public bool IsAttachedToServer => EXT_ID.Length > 0;

    public bool IsRemoteStateSynced => last_save.remote.ext_id.Length > 0;

    public static DataGame CreateInitial() => new();

    /// <summary>Every record that could be read counts as valid.</summary>
    public static bool ValidateSave(DataSave save) => true;

    public void RegisterPersistentStructure(IPersistent structure) => persistent_structures.Add(structure);

    public void RegisterPersistentStructures(IPersistent[] structures) => persistent_structures.AddRange(structures);

    public void UnregisterPersistentStructures() => persistent_structures.Clear();

    /// <summary>Nests: each call needs its own <see cref="AllowSaves"/>.</summary>
    public void ForbidSaves() => forbid_saves++;

    public void AllowSaves() => forbid_saves = Math.Max(0, forbid_saves - 1);

    public void ResetForbidSaves() => forbid_saves = 0;

    /// <summary>A file that cannot be read gives a new state, and stays on disk until the next save replaces it.</summary>
    public LoadOrCreateResult TryLoadOrCreateNew()
    {
        var save = new DataSave();
        var result = Persister.LoadFromFile(ref save, DATA_FILE, AES_SEKRET);
        if (!result.IsOk())
        {
            save.local = CreateInitial();
            save.remote = (DataGame)save.local.clone();
        }

        Adopt(save);
        return new LoadOrCreateResult(result.IsOk() ? LoadOrCreateStatus.LOAD : LoadOrCreateStatus.NEW, result);
    }

    /// <summary>Changes nothing when the file cannot be read.</summary>
    public void Load()
    {
        var save = new DataSave();
        if (Persister.LoadFromFile(ref save, DATA_FILE, AES_SEKRET).IsOk())
        {
            Adopt(save);
        }
    }

    /// <summary>Answers OK without writing while <see cref="CanSave"/> is false.</summary>
    public PersistError SaveLocal()
    {
        if (!CanSave)
        {
            return new PersistError(PersistCode.OK);
        }

        var save = last_save with { local = new DataGame() };
        persistent_structures.ForEach(structure => structure.Save(save.local));
        CarryIdentityTo(save.local);
        var result = Persister.SaveToFile(save, DATA_FILE, AES_SEKRET);
        if (result.IsOk())
        {
            last_save = save;
        }

        return result;
    }

    /// <summary>Writes an empty state and unregisters every structure, so that none saves the old state over it.</summary>
    public void ResetProgress(bool preserve_identity)
    {
        var fresh = CreateInitial();
        if (preserve_identity)
        {
            CarryIdentityTo(fresh);
        }
        else
        {
            ResetLastSuccessfulSave();
        }

        last_save.local = fresh;
        last_save.remote.reset();
        Persister.SaveToFile(last_save, DATA_FILE, AES_SEKRET);
        UnregisterPersistentStructures();
    }

    private void Adopt(DataSave save)
    {
        last_save = save;
        persistent_structures.ForEach(structure => structure.Load(save.local));
    }

    private void CarryIdentityTo(DataGame game) => (game.ext_id, game.player.id) = (EXT_ID, PLAYER_ID);
}
