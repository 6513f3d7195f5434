/*
 * Checks stored preferences, remote switches and sound playback inside runs of a SmallGame. Each
 * Start is a new run over the same stored settings, so a change made in one run can be checked in
 * the next. Remote stands in for the configuration service with a fixed dictionary.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class SettingsAndSoundTests : IDisposable
{
    private readonly SmallGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PreferencesSurviveARestartUnlessOneOfThemIsMissing()
    {
        _game.Start(_ =>
        {
            Assert.Equal((true, true, true), Preferences());
            // A day of tolerance lets the test pass when midnight falls between the two readings.
            Assert.Equal(Time.Now.Date, GameSettings.GetStartGameDate(), TimeSpan.FromDays(1));
            GameSettings.SoundToggle();
        });

        _game.Start(_ => Assert.Equal((false, false, true), Preferences()));
        // With "vibro" deleted before the game is created, sound is on again and the run counts as
        // the first, although only one key was missing.
        _game.Start(_ => Assert.Equal((true, true, true), Preferences()), before: () => StoredSettings.Delete("vibro"));

        static (bool, bool, bool) Preferences() =>
            (GameSettings.is_first_run, GameSettings.SoundIsActive, GameSettings.VibrationIsActive);
    }

    [Fact]
    public void RemoteSwitchesKeepWhatIsNotSentAndAnABTestOverridesTheState() => _game.Start(_ =>
    {
        GameSettings.ReadSwitches(new Remote(new() { ["RestartReward"] = "1", ["CrossPromo"] = "1", ["ABTestNet"] = "2" }));
        Assert.True(GameSettings.RestartLevelIsReward && GameSettings.CrossPromoIsActive && GameSettings.InterIsEnabled);
        Assert.False(GameSettings.NetCheckingIsEnabled);

        // RestartReward and CrossPromo are both left out here, yet only the first keeps its
        // earlier value. ABTestNet "2" had turned net checking off and "-1" turns it on.
        GameSettings.ReadSwitches(new Remote(new() { ["InterState"] = "true", ["ABTestNet"] = "-1" }));
        Assert.True(GameSettings.RestartLevelIsReward && GameSettings.NetCheckingIsEnabled);
        Assert.False(GameSettings.CrossPromoIsActive || GameSettings.InterIsEnabled);
        Assert.Equal("9999", GameSettings.ConAppVer);
    });

    [Fact]
    public void ASoundPlaysSilentlyWhileSoundIsOffAndIsHeardOnceItIsOn()
    {
        _game.Start(_ =>
        {
            var clip = new AudioClip(Mixer.SampleRate, () => new float[2 * Mixer.SampleRate]);
            Sound[] sounds =
                [new() { name = "Tune", clip = clip, volume = 0.5f }, new() { name = "Off", clip = clip, disabled = true }];
            var audio = Scene.Create("Audio").Add<AudioManager>(manager => manager.sounds = sounds);
            var second = Scene.Create("Second").Add<AudioManager>();
            GameSettings.SoundToggle();

            Array.ForEach(["Tune", "Off", "Unknown"], AudioManager.instance.Play);
            Stage.Current.Frame(0.02f);
            // A sound started while sound is off does play, at volume 0, so it can become audible
            // later without a restart.
            Assert.Equal((true, false, 0), (audio.IsPlaying("Tune"), audio.IsPlaying("Off"), sounds[0].source.Volume));
            Assert.False(second.Exists);

            GameSettings.SoundToggle();
            // SoundToggle changes the setting, and Toggle then brings the running source back to
            // its own volume of 0.5.
            audio.Toggle();
            Assert.Equal(0.5f, sounds[0].source.Volume);
            audio.StopAll();
            Assert.False(audio.IsPlaying("Tune"));
        });

        Assert.Equal(["Sound Unknown not found!"], _game.Log.Where(line => line.StartsWith("Sound")));
    }

    private sealed class Remote(Dictionary<string, string> values) : IRemoteConfig
    {
        /// <summary>
        /// The empty accessors drop subscribers, so the event never fires and tests must call
        /// ReadSwitches themselves.
        /// </summary>
        public event Action? Updated { add { } remove { } }

        public bool IsReady => true;

        public string GetString(string key, string defaultValue) => values.GetValueOrDefault(key, defaultValue);
    }
}
