using System.Globalization;
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Shows a number of seconds. No race shows it at present.</summary>
public sealed class TimerWindow : Window
{
    internal Text _time = null!;
    internal int decimalPlaces;

    public override bool NeedShowBackground => false;

    // A number shown to the player, never stored, in the decimal mark of the player's machine.
#pragma warning disable RS0030
    private static CultureInfo Shown => CultureInfo.CurrentCulture;
#pragma warning restore RS0030

    public void SetTime(float seconds) => _time.Value =
        Math.Round(seconds, decimalPlaces, MidpointRounding.ToEven).ToString($"F{decimalPlaces}", Shown);

    protected override void OnInit() => SetTime(0);
}
