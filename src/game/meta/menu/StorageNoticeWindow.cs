using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>
/// Tells the player that what they do is not being kept: the disk refuses it (at each new outage), the settings cannot be
/// read, or another copy of the game has the folder; that part of what was kept was damaged and lost; or, when they quit,
/// that the disk still refuses what they did. It waits for the menu, so that no race is interrupted, and play goes on
/// behind it; only the notice at a quit comes at once.
/// </summary>
public sealed class StorageNoticeWindow : ParameterWindow<string>
{
    public const string RefusedTerm = "StorageRefused";
    public const string InUseTerm = "StorageInUse";
    public const string UnreadableTerm = "StorageUnreadable";
    public const string LostTerm = "StorageLost";
    public const string QuitTerm = "StorageQuit";

    internal Button _closeButton = null!;
    internal Button _okButton = null!;
    internal LocalisedText _message = null!;

    public override int ZOrder => -12;

    /// <summary>Runs for the whole run.</summary>
    public static IEnumerator<Wait> Watch()
    {
        var game = G.Instance.Game;
        var told = new Told(Outages: 0, HasLoss: !StoredSettings.HasLost, HasQuit: false);
        while (true)
        {
            string? term = null;
            yield return Wait.Until(() => (term = told.Next(game.Session.AwaitsLaunch)) is not null);
            told = told.After(term!);
            G.Instance.Windows.ShowWindow<StorageNoticeWindow, string>(term!);
            if (term == QuitTerm)
            {
                yield break;
            }

            var window = G.Instance.Windows.GetWindow<StorageNoticeWindow>();
            yield return Wait.Until(() => window?.IsVisible() != true || told.Next(atMenu: false) == QuitTerm);
        }
    }

    protected override void OnCreated()
    {
        _closeButton.Clicked += Hide;
        _okButton.Clicked += Hide;
    }

    protected override void OnShow(string term)
    {
        _message.Term = term;
        _message.Localise();
    }

    /// <summary>What the player has heard of so far.</summary>
    private sealed record Told(int Outages, bool HasLoss, bool HasQuit)
    {
        /// <summary>The notice that is due, if any; all but the one at a quit wait for the menu.</summary>
        public string? Next(bool atMenu) => (StoredSettings.IsQuitHeld && !HasQuit) switch
        {
            true => QuitTerm,
            _ when !atMenu => null,
            _ when !HasLoss => LostTerm,
            _ when StoredSettings.Trouble is { } trouble && StoredSettings.Outages > Outages => trouble switch
            {
                { IsFolderInUse: true } => InUseTerm,
                { IsUnreadable: true } => UnreadableTerm,
                _ => RefusedTerm,
            },
            _ => null,
        };

        public Told After(string term) => term switch
        {
            QuitTerm => this with { HasQuit = true },
            LostTerm => this with { HasLoss = true },
            _ => this with { Outages = StoredSettings.Outages },
        };
    }
}
