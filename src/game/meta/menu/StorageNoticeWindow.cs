using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>
/// Tells the player, once in a run, that what they do is not being kept: the disk refuses it, or another copy of the
/// game has the folder. It waits for the menu, so that no race is interrupted, and play goes on behind it.
/// </summary>
public sealed class StorageNoticeWindow : ParameterWindow<StorageTrouble>
{
    public const string RefusedTerm = "StorageRefused";
    public const string InUseTerm = "StorageInUse";

    internal Button _closeButton = null!;
    internal Button _okButton = null!;
    internal LocalisedText _message = null!;

    public override int ZOrder => -12;

    /// <summary>Runs for the whole run: the notice comes at the first menu after the trouble, if it still stands.</summary>
    public static IEnumerator<Wait> Watch()
    {
        var game = G.Instance.Game;
        yield return Wait.Until(() => StoredSettings.Trouble is not null && game.Session.AwaitsLaunch);
        G.Instance.Windows.ShowWindow<StorageNoticeWindow, StorageTrouble>(StoredSettings.Trouble!);
    }

    protected override void OnCreated()
    {
        _closeButton.Clicked += Hide;
        _okButton.Clicked += Hide;
    }

    protected override void OnShow(StorageTrouble trouble)
    {
        _message.Term = trouble.IsFolderInUse ? InUseTerm : RefusedTerm;
        _message.Localise();
    }
}
