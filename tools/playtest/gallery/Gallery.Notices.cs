using Quorvel.Metagame;

namespace Quorvel.Playtest;

// What the player is told when the disk will not keep their progress.
internal sealed partial class Gallery
{
    [GalleryScene("notice-cannot-store", "notice-folder-in-use")]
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
        blocker.Delete();

        using var otherCopy = new DataFolder(installation.DataFolder);
        Play(installation, game =>
        {
            game.Until<StorageNoticeWindow>();
            PictureSettled(game, "notice-folder-in-use");
        });
    }
}
