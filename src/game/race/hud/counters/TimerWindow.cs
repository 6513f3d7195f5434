using System.Globalization;

namespace Quorvel;

/// <summary>Shows a number of seconds. No race shows it at present.</summary>
public sealed class TimerWindow : Window
{
    internal Text _time = null!;
    internal int decimalPlaces;

    public override bool NeedShowBackground => false;

    public void SetTime(float seconds) => _time.Value =
        Math.Round(seconds, decimalPlaces, MidpointRounding.ToEven).ToString($"F{decimalPlaces}", CultureInfo.CurrentCulture);

    protected override void OnInit() => SetTime(0);
}
