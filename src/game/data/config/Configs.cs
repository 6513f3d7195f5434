using System.Diagnostics.CodeAnalysis;
using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>
/// The game's tuning records, found by "@" string id or by numeric id. A record is decoded from the bundle on its first
/// lookup and shared from then on, so callers must not change it. Main thread only.
/// </summary>
public sealed partial class Configs
{
    /// <summary>Ids made at run time start here, above every 28-bit id of <see cref="ID"/>.</summary>
    public const uint MIN_GEN_ID = 1 << 29;

    private const string InvalidConfig = "Invalid config: {0}";

    private static uint last_gen_id = MIN_GEN_ID;

    // Positions in data, by numeric id and by the CRC-32 of the string id.
    private readonly Dictionary<uint, int> ids = [];
    private readonly Dictionary<uint, int> strids = [];
    private readonly List<ConfEntry> data = [];

    public delegate void ConfigCb(ConfEntry entry);

    public delegate void ConfigCbGeneric<in T>(T conf);

    /// <summary>Returns false to stop the walk.</summary>
    public delegate bool ConfigCbGenericInterruptible<in T>(T conf);

    /// <summary>Whether a bad index or record raises, or only makes the load answer false and the lookup null.</summary>
    public bool strict_loading_verification { get; set; } = true;

    public int Count => data.Count;

    /// <summary>The numeric id that the bundle gives to the record with this "@" id.</summary>
    public static uint ID(string id) => Hash.CRC28(id[1..] + ".conf.js");

    public static uint GenId() => last_gen_id++;

    public T Get<T>(string strid)
        where T : ConfBase => Required(Find<T>(strid), strid);

    public T Get<T>(uint id)
        where T : ConfBase => Required(Find<T>(id), id);

    /// <summary>Null when there is no such record, or when it is of another class.</summary>
    public T? Find<T>(string strid)
        where T : ConfBase => FindByStrID<T>(strid);

    /// <inheritdoc cref="Find{T}(string)"/>
    public T? Find<T>(uint id)
        where T : ConfBase => FindByID<T>(id);

    public T? FindByStrID<T>(string strid)
        where T : ConfBase => FindEntry(strid) is { } entry ? ResolveEntry(entry) as T : null;

    public T? FindByID<T>(uint id)
        where T : ConfBase => FindEntry(id) is { } entry ? ResolveEntry(entry) as T : null;

    public bool EntryExists(uint id) => ids.ContainsKey(id);

    /// <summary>Answers from the index alone; nothing is decoded.</summary>
    public bool EntryExists<T>(uint id, bool exact_type_matching)
        where T : ConfBase => exact_type_matching ? TypeOf(id) == typeof(T) : typeof(T).IsAssignableFrom(TypeOf(id));

    public Type? TypeOf(uint id) => FindEntry(id)?.class_type;

    public uint ValidID(string strid) => Required(FindEntry(strid), strid).id;

    public string StrID(uint id) => Get<ConfBase>(id).strid;

    public ConfEntry Item(int i) => data[i];

    public ConfBase? At(int i) => ResolveEntry(data[i]);

    /// <summary>Visits the entries undecoded, also those that the callback adds.</summary>
    public void Foreach(ConfigCb cb)
    {
        for (int i = 0; i < Count; i++)
        {
            cb(data[i]);
        }
    }

    public void Foreach<T>(ConfigCbGeneric<T> cb)
        where T : ConfBase => Foreach<T>(conf =>
        {
            cb(conf);
            return true;
        });

    public void Foreach<T>(ConfigCbGenericInterruptible<T> cb)
        where T : ConfBase
    {
        for (int i = 0; i < Count; i++)
        {
            if (typeof(T).IsAssignableFrom(data[i].class_type) && Find<T>(data[i].id) is { } conf && !cb(conf))
            {
                return;
            }
        }
    }

    /// <summary>Answers 0 when added, 1 when the numeric id is taken, 2 when the string id is. A strid of 0 is none.</summary>
    public int Add(uint id, ConfEntry ce, uint strid)
    {
        if (ids.ContainsKey(id))
        {
            return 1;
        }

        if (strid != 0 && !strids.TryAdd(strid, Count))
        {
            return 2;
        }

        ids.Add(id, Count);
        data.Add(ce);
        return 0;
    }

    /// <summary>The new entry also takes over the old one's string id.</summary>
    public bool Replace(uint id, ConfEntry ce)
    {
        if (!ids.TryGetValue(id, out int position))
        {
            return false;
        }

        data[position] = ce;
        return true;
    }

    /// <summary>Raises the message for a false condition in strict mode; otherwise just returns the condition.</summary>
    public bool Check(bool condition, string msg)
    {
        Error.Verify(condition || !strict_loading_verification, msg);
        return condition;
    }

    private static T Required<T>([NotNull] T? found, object id)
        where T : class
    {
        Error.Verify(found is not null, InvalidConfig, id);
        return found;
    }

    private ConfEntry? FindEntry(string strid) => strids.TryGetValue(Hash.CRC32(strid), out int position) ? data[position] : null;

    private ConfEntry? FindEntry(uint id) => ids.TryGetValue(id, out int position) ? data[position] : null;
}
