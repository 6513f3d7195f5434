/*
 * Checks the timing of an `AudioSource` through stage frames alone, and its sound by pulling
 * samples from `Mixer`. Both tests get their source from `Source`, which puts it on an object in
 * the scene.
 */
namespace Quorvel.Engine.Tests;

public class AudioSourceTests : EngineTest
{
    [Theory]
    [InlineData(1f, false, 49, true)]
    [InlineData(1f, false, 51, false)]
    [InlineData(2f, false, 26, false)]
    [InlineData(1f, true, 500, true)]
    public void ASoundEndsByRealTimeWithNoListenerAndNoSamples(float pitch, bool loop, int frames, bool plays)
    {
        // The clip lasts one second, and a frame 0.02 s: it still plays after 49 frames (0.98 s)
        // but not after 51. At pitch 2 it is over by frame 26 (0.52 s).
        var source = Source(new AudioClip(Mixer.SampleRate, () => throw new InvalidOperationException("Nobody listens.")));
        (source.Pitch, source.Loop) = (pitch, loop);
        Time.Scale = 0;
        Assert.False(source.IsPlaying);

        source.Play();
        Frames(frames);

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void ASourceIsHeardUntilItsObjectIsDestroyed()
    {
        var source = Source(new AudioClip(1, () => [0.5f, -0.25f]));
        (source.Volume, source.Loop) = (0.5f, true);
        source.Clip!.Load();
        var stereo = new float[4096];

        source.Play();
        Mixer.Mix(stereo);
        // One stereo frame, looped at half volume.
        Assert.Equal([0.25f, -0.125f], stereo[^2..]);

        source.SceneObject.Destroy();
        Frames();
        Mixer.Mix(stereo);
        Assert.Equal([0, 0], stereo[^2..]);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Source(AudioClip clip) => Scene.Create("Speaker").Add<AudioSource>(source => source.Clip = clip);
}
