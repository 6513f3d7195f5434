/*
 * Animates the number from what is on display to what is saved, while the text bumps and the model
 * spins. The saved amount is read when the update is asked for, so it must be changed first.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>Shows the saved coins.</summary>
public sealed class CoinsCounterWindow : CounterWindow
{
    private const float CountTime = 0.5f;
    private const float BumpTime = 0.1f;
    private const float BumpSize = 4;

    private int _shownCoins;
    private float _restFontSize;
    private Routine? _counting;
    private Routine? _bump;

    public override int ZOrder => -4;

    protected override Vector3 StudioPosition => new(-1000, 0, 0);

    /// <summary>Counts up or down to the saved coins. A hidden counter catches up when it is next shown.</summary>
    public void UpdateCoinCounter()
    {
        if (!IsVisible())
        {
            return;
        }

        // Counting resumes from the number on display: a count from 100 to 200 that is cut off at
        // 140 goes on from 140.
        _counting?.Stop();
        _counting = StartRoutine(Count(_shownCoins, G.Instance.Save.Coins));
        _bump?.Stop();
        _bump = StartRoutine(Bump());
    }

    protected override void OnInit()
    {
        base.OnInit();
        _restFontSize = _coinsCount.FontSize;
        ShowCoins(G.Instance.Save.Coins);
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        // Hiding may have cut a bump short and left the text enlarged.
        _coinsCount.FontSize = _restFontSize;
        ShowCoins(G.Instance.Save.Coins);
    }

    private IEnumerator<Wait> Count(int from, int to) => Tween.DoTween(CountTime, t =>
    {
        ShowCoins((int)double.Lerp(from, to, t));
        Model?.RotateCoin();
    });

    /// <summary>
    /// A triangle over 0.2 seconds: nothing is added at t = 0, 4 at t = 0.5 and nothing again at t
    /// = 1.
    /// </summary>
    private IEnumerator<Wait> Bump() =>
        Tween.DoTween(2 * BumpTime, t => _coinsCount.FontSize = _restFontSize + BumpSize * (1 - MathF.Abs(2 * t - 1)));

    private void ShowCoins(int coins)
    {
        _shownCoins = coins;
        _coinsCount.Value = $"{coins}";
    }
}
