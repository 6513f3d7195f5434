/*
 * Checks the controls a player sees around a race: the look offered at the traffic lights, the
 * form buttons, the rival's freeze, the restart question, the speed gauge and the key counter.
 * Each test starts from the menu and reads both the game's state and what the widgets show. Where
 * a video pays for something, GarbleVideoAnswers can make its answers come late and twice, so the
 * effect must still happen once. Time.Scale is checked wherever a video or question may stop the
 * race, since a scale left at 0 would freeze it.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Tests;

public sealed class RaceHudTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ALookTriedAtTheLightsIsUnownedAndSoundReturnsAsThePlayerSetIt() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        // Turned off before the video, so that a game which simply switched sound back on
        // afterwards would fail the last check.
        GameSettings.SoundToggle();
        game.Tap("Play");
        var icon = game.Until<TrafficLightWindow>()._skinIcon.Texture;
        // The window shows only a picture, so the offer is found by its sprite. The lookup fails
        // if two offers share it.
        var offered = Assert.Single(G.Instance.Configs.ShopConfig.GetAllShopItems(), offer => offer.BoughtSprite == icon).Item;

        game.Tap("TrySkin");
        game.WatchVideo();
        Assert.False(game.IsRacing);
        game.Until(() => game.IsRacing, 3);

        Assert.Contains(game.Player.SceneObject.GetAllInChildren<AgentBehaviour>(), form => form.VehicleConf == offered);
        // The look is on the player's vehicle but must not enter the save as owned.
        Assert.False(game.Save.HaveItem(offered.InstanceID));
        Assert.All(AudioManager.instance.sounds, sound => Assert.Equal(0, sound.source.Volume));
    });

    [Fact]
    public void ALookTriedAtTheLightsIsTheOneItsFormButtonShowsAndSwitchesTo() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        // The offer is of the same type as the player's last form, so it has to take that form's
        // place and button.
        var kind = game.Player.Vehicles[^1].GetType();
        var tried = game.TestDrive(item => item.GetType() == kind, seconds: 3);

        var button = game.FormButton((VehicleConf)tried);
        Assert.NotNull(button);
        Assert.Same(((VehicleConf)tried).Icon, button.iconImage.Texture);
        game.Tap(button._button);
        Assert.Same(tried, game.Player.Behaviour.VehicleConf);
        Assert.Same(tried, game.Player.CurrentConfig);
    });

    [Fact]
    public void AFormButtonAnswersAtThePressAndTakesOverTheMark() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.StartRace();
        var (first, second) = (game.FormButton(game.Player.Vehicles[0])!, game.FormButton(game.Player.Vehicles[1])!);
        Assert.True(first.activeBorder.IsActive);
        game.Until(() => GameRun.CanTap(second._button), 1);

        // The pointer is not released in this test, so the change can only come from the press.
        game.Stage.Input.PointerDown(GameRun.PointOf(second._button));
        game.Wait(0.3f);

        Assert.Same(game.Player.Vehicles[1], game.Player.CurrentConfig);
        Assert.Equal((false, true), (first.activeBorder.IsActive, second.activeBorder.IsActive));
        // The old button must shrink back to 1 as the new one takes the enlarged scale, or both
        // would look chosen.
        Assert.Equal((1, second._activeStateScaleFactor), (first.Transform.LocalScale.X, second.Transform.LocalScale.X));
    });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARivalFarAheadCanBeFrozenOnceAndOnlyByAVideoThatRewardsBeforeItCloses(bool closesFirst, bool freezes) =>
        _installation.Play(game =>
        {
            game.ToOrdinaryMenu();
            game.GarbleVideoAnswers(closesFirst);
            game.StartRace();
            Assert.Null(GameRun.UsableButton("FreezeRival"));

            // Nobody drives the player meanwhile, so the rival pulls ahead until the button
            // becomes usable.
            game.Tap("FreezeRival", patience: 40);
            game.WatchVideo();
            var wasFrozen = false;
            // Remembers a freeze seen in any frame, as it may be over by the time of the check.
            game.FramePassed += () => wasFrozen |= game.Rival!.IsFreeze;
            // A second is enough for answers that are delayed by 0.2 seconds, repeats included.
            game.Wait(1);

            Assert.Equal((freezes, 1f), (wasFrozen, Time.Scale));
            game.WatchStayUnusable(game.Until<VehicleButtonsView>().freezeOpponentButton, game.Until<VehicleButtonsView>());
        });

    [Fact]
    public void TheRestartQuestionPausesTheRaceAndAVideoRestartsItOnce() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.GarbleVideoAnswers(closesFirst: false);
        game.StartRace();
        // Counting begins after the first start, so the expected 1 is the restart alone. Acting on
        // a repeated reward would make it 2.
        var starts = 0;
        G.Instance.Game.OnStart += () => starts++;

        game.Tap("Restart");
        Assert.Equal(0, Time.Scale);
        game.Tap("Close");
        Assert.Equal(1, Time.Scale);

        game.Tap("Restart");
        game.Tap("RestartConfirm");
        game.WatchVideo();
        game.Until<TrafficLightWindow>();
        game.Until(() => game.IsRacing);
        Assert.Equal((1, 1f), (starts, Time.Scale));
    });

    [Fact]
    public void TheGaugeRisesInRealTimeAtAnyTimeScaleAndSinksBack() => _installation.Play(game =>
    {
        game.ToMenu();
        var readings = Array.ConvertAll([1, 0.1f, 0], scale =>
        {
            Time.Scale = scale;
            var gauge = game.Windows.RequireWindow<Speedometer>();
            gauge.Show();
            game.Tap("Tap");
            // The same number of frames at each scale makes the readings comparable. Advancing by
            // scaled time would give less at 0.1 and nothing at 0.
            for (var frame = 0; frame < 15; frame++)
            {
                game.Frame();
            }

            var reading = gauge.GetSpeedScaler();
            game.Wait(2);
            // Sinking to 0 also means that the next scale starts from an empty gauge.
            Assert.Equal(0, gauge.GetSpeedScaler());
            gauge.Close();
            return reading;
        });

        // All three readings must be one value, and the range shows that the gauge rose without
        // filling.
        Assert.InRange(Assert.Single(readings.Distinct()), 0.05f, 0.5f);
    });

    [Fact]
    public void TheKeyCounterPulsesAgainAfterItWasHiddenInMidPulse() => _installation.Play(game =>
    {
        game.ToOrdinaryMenu();
        game.StartRace();
        var counter = game.Until<KeyCounterWindow>();
        counter.UpdateValue();
        game.Wait(0.1f);
        // Hides the counter a tenth of a second into its pulse. Shown again, it must be at normal
        // size and not stuck where the pulse stopped.
        counter.Hide();
        counter.Show();
        Assert.Equal(Vector3.One, counter._coinsCounterContainer.LocalScale);

        game.Session.AddEarnedKeys(1);
        counter.UpdateValue();
        game.Wait(0.2f);
        Assert.Equal("1/3", counter._coinsCount.Value);
        Assert.True(counter._coinsCounterContainer.LocalScale.X > 1);
    });
}
