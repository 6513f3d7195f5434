
/*
 * Feeds voices and clips to a `MixBus` and judges the samples it mixes. `Pull` asks the bus for a
 * number of stereo frames and keeps the left channel, so time passes only as a test pulls. `Clip`
 * makes clips that are loaded beforehand; the tests about making and dropping samples build theirs
 * directly.
 */
namespace Quorvel.Engine.Tests;

public class MixBusTests
{
    private const int Rate = Mixer.SampleRate;

    private readonly MixBus _bus = new();

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void AOneShotPlaysOnceAtItsVolumeAndPitch(float pitch, int framesHeard)
    {
        _bus.Play(new Voice { Volume = 0.5f, Pitch = pitch }, Clip(1000, _ => 0.4f));

        var left = Pull(3000);

        // 0.4 at volume 0.5 gives 0.2 from the very first frame, so a one-shot is not faded in.
        Assert.All(left[..framesHeard], sample => Assert.Equal(0.2f, sample, 1e-6f));
        Assert.All(left[framesHeard..], sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ALoopStartsWrapsRestartsChangesVolumeAndStopsWithoutAClick()
    {
        // The cosine starts at its peak of 0.5, so an abrupt start would be a jump of that size.
        var clip = Clip(400, frame => 0.5f * MathF.Cos(MathF.Tau * frame / 400));
        var voice = new Voice { Loop = true, Pitch = 1.3f };
        Action[] changes = [() => _bus.Play(voice, clip), () => _bus.Play(voice, clip), () => voice.Volume = 0.3f];
        List<float> heard = [0];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Pull(2000));
            Assert.Equal(0.5f * voice.Volume, heard[^400..].Max(), 0.01f);
        }

        _bus.Stop(voice);
        heard.AddRange(Pull(2000));

        Assert.Equal(0, heard[^400..].Max(MathF.Abs));
        // The wave itself moves by at most about 0.0102 a frame at pitch 1.3, which leaves the
        // fades very little room.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.015f);
    }

    [Fact]
    public void AnOverloadedMixIsTurnedDownRatherThanFlattenedAndRecovers()
    {
        var loud = Clip(Rate, frame => 0.9f * MathF.Sin(MathF.Tau * frame / 100));
        for (var i = 0; i < 6; i++)
        {
            _bus.Play(new Voice(), loud);
        }

        // Silent while the six sines add up to 5.4, then quiet alone: its last sample shows that
        // the gain is back at 1.
        _bus.Play(new Voice(), Clip(2 * Rate, frame => frame < Rate ? 0 : 0.1f));
        var left = Pull(2 * Rate);

        var peak = left.Max(MathF.Abs);
        Assert.InRange(peak, 0.9f, 0.99f);
        // A sine's root mean square is its peak divided by the root of 2; flattened tops would
        // raise it.
        Assert.Equal(peak / MathF.Sqrt(2), MathF.Sqrt(left[..Rate].Average(sample => sample * sample)), 0.02f);
        Assert.Equal(0.1f, left[^1], 1e-6f);
    }

    [Fact]
    public void AClipIsMadeOnlyForAListenerWhoDoesNotWaitForIt()
    {
        using var finish = new ManualResetEventSlim();
        var renders = 0;
        var clip = new AudioClip(1, () =>
        {
            Interlocked.Increment(ref renders);
            finish.Wait();
            return [0.5f, 0.5f];
        });

        _bus.Play(new Voice(), clip);
        Assert.False(SpinWait.SpinUntil(() => renders > 0, 50));
        // The making is held up until `finish` is set, so these pulls return only if it runs on
        // another thread.
        Assert.Equal([0, 0], [.. Pull(1), .. Pull(1)]);

        finish.Set();
        Assert.True(SpinWait.SpinUntil(() => Pull(1)[0] == 0.5f, TimeSpan.FromSeconds(30)));
        Assert.Equal(1, renders);
    }

    [Fact]
    public void AnOldTuneGivesUpItsMemoryButPlaysOnAndCanBePlayedAgain()
    {
        // Each clip claims 20 seconds but makes a single frame, which keeps the test light.
        var tunes = Enumerable.Range(0, 4).Select(_ => new AudioClip(20 * Rate, () => [0.5f, 0.5f])).ToArray();
        var voice = new Voice { Loop = true };
        var samples = tunes[0].Load();
        _bus.Play(voice, tunes[0]);
        Pull(1);

        Array.ForEach(tunes[1..], tune => tune.Load());

        Assert.Equal(0.5f, Pull(2000)[^1]);
        Assert.True(SpinWait.SpinUntil(() => tunes[0].Request() is not null, TimeSpan.FromSeconds(30)));
        Assert.NotSame(samples, tunes[0].Request());
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        var buffer = new float[1024];
        _bus.Play(new Voice { Loop = true }, Clip(300, _ => 0.9f));
        _bus.Mix(buffer);
        // Within the 512 frames measured, the loop wraps, the one-shot ends and the sum of 1.8 has
        // to be turned down, so these paths are covered too.
        _bus.Play(new Voice(), Clip(300, _ => 0.9f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        _bus.Mix(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static AudioClip Clip(int frames, Func<int, float> wave)
    {
        var clip = new AudioClip(frames, () => [.. Enumerable.Range(0, 2 * frames).Select(i => wave(i / 2))]);
        clip.Load();
        return clip;
    }

    private float[] Pull(int frames)
    {
        var stereo = new float[2 * frames];
        _bus.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }
}
