using System.Security.Cryptography;
using System.Text;
using Kestrum;

namespace Quorvel.Data;

// The stored settings remember the last good save, which helps to explain a save file that no longer loads.
public sealed partial class GameData
{
    private const string LastExtIdKey = "last_save_ext_id";
    private const string LastFileKey = "last_save_file";
    private const string LastDeviceIdKey = "last_save_device_id";
    private const string LastAppVersionKey = "last_save_app_version";

    // The password is made from the device id, so only a digest of that id may be stored or shown.
    private static string DeviceDigest => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Application.DeviceId)));

    public static bool IsDirectoryWritable(string dir)
    {
        try
        {
            // Made new, so that the probe never writes through a link that happens to bear its name.
            using var probe = new FileStream(
                Path.Combine(dir, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void RememberSuccessfulSave()
    {
        StoredSettings.SetString(LastExtIdKey, EXT_ID);
        StoredSettings.SetString(LastFileKey, DATA_FILE);
        StoredSettings.SetString(LastDeviceIdKey, DeviceDigest);
        StoredSettings.SetString(LastAppVersionKey, Settings.VERSION);
    }

    public string GetLastSuccessfulSaveExtId() => StoredSettings.GetString(LastExtIdKey);

    public void ResetLastSuccessfulSave() =>
        Array.ForEach([LastExtIdKey, LastFileKey, LastDeviceIdKey, LastAppVersionKey], StoredSettings.Delete);

    public SaveDiagnostics CollectSaveDiagnostics(PersistError persist_error)
    {
        string dir = Path.GetDirectoryName(DATA_FILE) ?? "";
        return new SaveDiagnostics(
            StoredSettings.GetString(LastFileKey),
            StoredSettings.GetString(LastDeviceIdKey),
            StoredSettings.GetString(LastAppVersionKey),
            dir,
            DATA_FILE,
            IsDirectoryWritable(dir),
            persist_error);
    }

    public readonly record struct SaveDiagnostics(
        string last_save_file,
        string last_save_device_id,
        string last_save_app_version,
        string save_dir,
        string save_file,
        bool is_dir_writable,
        PersistError persist_error)
    {
        /// <summary>A failed load is no fault when nothing was ever saved.</summary>
        public bool IsOk() => (string.IsNullOrEmpty(last_save_file) || persist_error.IsOk()) && is_dir_writable;

        public override string ToString() =>
            $"last version: {last_save_app_version}, file: {save_file}, exists: {File.Exists(save_file)}, "
            + $"dir writable: {is_dir_writable}, last file: {last_save_file}, persist.error: {persist_error}, "
            + $"device ids: {last_save_device_id} vs {DeviceDigest}, ";
    }
}
