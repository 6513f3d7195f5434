using Quorvel.Metagame;

namespace Quorvel.Playtest;

// What the player is told when the disk will not keep their progress.
internal sealed partial class Gallery
{
    [GalleryScene("notice-cannot-store", "notice-folder-in-use", "notice-quit-unstored", "notice-progress-lost")]
    private void NoticesOfTheDisk()
    {
        using var installation = new Installation();

        // A folder where the settings' temporary file belongs makes every write fail, as a read-only disk would.
        var blocker = Directory.CreateDirectory(Path.Combine(installation.DataFolder, "settings.json.tmp"));
        Play(installation, game =>
        {
            game.Until<StorageNoticeWindow>();
            PictureSettled(game, "notice-cannot-store");
        });
        Play(installation, game =>
        {
            game.Until<StorageNoticeWindow>();
            game.Tap("StorageOk");
            StoredSettings.SetInt("coins", 5);
            game.Until(() => game.Stage.HoldQuit());
            game.Until<StorageNoticeWindow>();
            PictureSettled(game, "notice-quit-unstored");
        });
        blocker.Delete();

        using var otherCopy = new DataFolder(installation.DataFolder);
        Play(installation, game =>
        {
            game.Until<StorageNoticeWindow>();
            PictureSettled(game, "notice-folder-in-use");
        });
        otherCopy.Dispose();

        // One value that does not read, and no backup to fall back on.
        Play(installation, game => game.Until(() => File.Exists(Path.Combine(installation.DataFolder, "settings.json"))));
        var settings = Path.Combine(installation.DataFolder, "settings.json");
        File.Delete(settings + ".bak");
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"coins\": {", "\"coins\": {\"int\": NaN, ", StringComparison.Ordinal));
        Play(installation, game =>
        {
            game.Until<StorageNoticeWindow>();
            PictureSettled(game, "notice-progress-lost");
        });
    }
}
