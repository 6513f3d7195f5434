/*
 * Defines the outcomes that loading and saving hand back instead of throwing. The persister
 * produces a PersistError, and the two result types wrap it, one adding whether the state was
 * loaded or made new.
 */
namespace Quorvel.Data;

public sealed partial class GameData
{
    public enum PersistCode
    {
        /// <summary>
        /// Must stay 0: a default PersistError then counts as OK, and the conversion to int gives
        /// non-zero for every failure.
        /// </summary>
        OK = 0,
        DATA_ERR = 1,
        IO_ERR = 2,
        IO_ERR_DISK_FULL = 3,
        NO_FILE = 4,
        NOT_READY = 5,
        NO_SECRET = 6,
    }

    public enum LoadOrCreateStatus
    {
        NEW = 1,
        LOAD = 2,
    }

    /// <summary>How a read or write went: what was wrong, or how many plain bytes it covered.</summary>
    public readonly record struct PersistError(PersistCode code, string? descr = null, long bytes = 0)
    {
        public static implicit operator PersistCode(PersistError error) => error.code;

        public static implicit operator int(PersistError error) => (int)error.code;

        public bool IsOk() => code == PersistCode.OK;

        /// <summary>
        /// A failure without a description prints empty brackets, as in "NO_FILE()".
        /// </summary>
        public override string ToString() => IsOk() ? $"{code}, {bytes} bytes" : $"{code}({descr})";
    }

    public readonly record struct LoadOrCreateResult(LoadOrCreateStatus status, PersistError persist_error);

    public readonly record struct SaveResult(PersistError local_err)
    {
        public bool IsOk() => local_err.IsOk();

        public bool IsStorageFullError() => local_err.code == PersistCode.IO_ERR_DISK_FULL;

        public override string ToString() => $"local err: {local_err}";
    }
}
