/*
 * Moves a save record between memory and its encrypted file, turning exceptions met while reading
 * or writing into a PersistError. A save picks a temporary name, checks the password, takes the
 * lock, then serialises, encrypts, writes the temporary file and renames it over the old one. A
 * load decrypts the whole file into memory before parsing it. Loads take no lock, since the rename
 * leaves them either the old file or the new.
 */
using System.Globalization;
using marlo;
using Quorvel.Core;

namespace Quorvel.Data;

public sealed partial class GameData
{
    /// <summary>Reads and writes the file: one <see cref="DataSave"/> as MessagePack, encrypted, with no header.</summary>
    public static class Persister
    {
        /// <summary>
        /// Static, so saves run one at a time even when they come from different GameData objects.
        /// </summary>
        private static readonly Lock SaveLock = new();
        private static readonly PersistError NoSecret = new(PersistCode.NO_SECRET, "Sekret is empty");

        /// <summary>A failed load may leave <paramref name="data"/> partly filled.</summary>
        public static PersistError LoadFromFile(ref DataSave data, string file_path, string sekret)
        {
            // A missing file gets its own code, which tells a first start from a file that exists
            // but cannot be read.
            var result = File.Exists(file_path) ? Read(ref data, file_path, sekret) : new PersistError(PersistCode.NO_FILE);
            Log.Info($"Loading from file: {file_path}({result})");
            return result;
        }

        public static PersistError SaveToFile(DataSave data, string file_path, string sekret)
        {
            string suffix = Rng.Range(0f, 1f).ToString("F7", CultureInfo.InvariantCulture);
            var result = DoSaveToFile(data, file_path, $"{file_path}.~{suffix}", sekret);
            Log.Info($"Saved to file: {file_path}, {result}");
            return result;
        }

        /// <summary>A failure leaves the old save file as it was, and the temporary file where it is.</summary>
        public static PersistError DoSaveToFile(DataSave data, string file_path, string file_path_tmp, string sekret)
        {
            if (string.IsNullOrEmpty(sekret))
            {
                return NoSecret;
            }

            try
            {
                lock (SaveLock)
                {
                    return Write(data, file_path, file_path_tmp, sekret);
                }
            }
            catch (Exception e)
            {
                // CreateNew wraps the exception it catches, so a full disk has to be looked for in
                // the innermost one.
                bool isFull = e.GetBaseException().IsStorageFullException();
                return new(isFull ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR, "IO write error: " + e.Message);
            }
        }

        private static PersistError Read(ref DataSave data, string path, string sekret)
        {
            try
            {
                using var file = OpenToRead(path);
                if (string.IsNullOrEmpty(sekret))
                {
                    return NoSecret;
                }

                var plain = new MemoryStream();
                AES.Decrypt(file, plain, sekret);
                // Decrypting leaves the position at the end, where the reader would find nothing.
                plain.Position = 0;
                var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain));
                var err = Meta.SyncSafe(ctx, ref data);
                return err == MetaIoError.NONE
                    ? new(PersistCode.OK, bytes: plain.Position)
                    : new(PersistCode.DATA_ERR, "MsgPackDataReader read error: " + err);
            }
            catch (Exception e)
            {
                // Failing to open or decrypt ends here as IO_ERR, while a record that decrypts but
                // does not parse is reported above as DATA_ERR.
                return new(PersistCode.IO_ERR, e.Message);
            }
        }

        private static PersistError Write(DataSave data, string path, string temporary, string sekret)
        {
            CreateFolderOf(path);
            CreateFolderOf(temporary);
            var plain = new MemoryStream();
            var err = Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain)), ref data);
            if (err != MetaIoError.NONE)
            {
                return new(PersistCode.DATA_ERR, "Data write error: " + err);
            }

            // Encrypted in memory, because the cipher closes its destination and the file has yet to be synced.
            var encrypted = new MemoryStream();
            // Encrypting reads from here to the end, so the position afterwards is the plain byte
            // count returned below.
            plain.Position = 0;
            // An empty record is refused before any file is touched, so it cannot replace the
            // existing save.
            if (AES.Encrypt(plain, encrypted, sekret) == 0)
            {
                return new(PersistCode.DATA_ERR, "Data error: empty data");
            }

            using (var file = CreateNew(temporary))
            {
                // ToArray still works on a MemoryStream that the cipher has closed.
                file.Write(encrypted.ToArray());
                // The bytes must reach the disk before the rename, or a power cut could leave the
                // final name on incomplete content.
                file.Flush(flushToDisk: true);
            }

            // One rename: at every moment the path holds a whole save, the old one or the new.
            DataFile.Move(temporary, path);
            AtomicFile.SyncFolderOf(path);
            return new(PersistCode.OK, bytes: plain.Position);
        }

        /// <summary>
        /// A bare file name has an empty folder part, which CreateDirectory rejects; the full path
        /// supplies the current folder.
        /// </summary>
        private static void CreateFolderOf(string file) =>
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);

        /// <summary>Only a regular file within the bound of a save is read; anything else is as good as damaged.</summary>
        private static FileStream OpenToRead(string path)
        {
            try
            {
                // The FileNotFoundException is itself an IOException, so a null answer is also
                // rethrown below with the path in its message.
                return DataFile.OpenToRead(path, FileBounds.SaveFile) ?? throw new FileNotFoundException(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException("Can't open file for read: " + path, e);
            }
        }

        private static FileStream CreateNew(string path)
        {
            try
            {
                return DataFile.CreateNew(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException("Can't create file: " + path, e);
            }
        }
    }
}
