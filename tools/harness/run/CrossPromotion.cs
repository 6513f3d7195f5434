using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>What it takes to see the cross-promotion panel, which ships switched off.</summary>
public static class CrossPromotion
{
    /// <summary>One second of a moving test card as an mp4 file. Needs ffmpeg.</summary>
    public static byte[] MakeClip()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quorvel-{Guid.NewGuid()}.mp4");
        using var ffmpeg = Process.Start(
            "ffmpeg",
            ["-nostdin", "-v", "error", "-f", "lavfi", "-i", "testsrc2=d=1:s=320x180", "-c:v", "mpeg4", "-q:v", "3", path]);
        ffmpeg.WaitForExit();
        var clip = File.ReadAllBytes(path);
        File.Delete(path);
        return clip;
    }

    /// <summary>For a run's set-up: turns the remote switch on and names the list, which needs no network but loopback.</summary>
    public static void SwitchOn(string listUrl)
    {
        File.WriteAllText(Path.Combine(Application.DataFolder, LocalRemoteConfig.FileName), """{"CrossPromo": "1"}""");

        // The lose screen opens with an interstitial, which would cover the panel.
        ((LocalAdMediation)Outside.Mediation).Interstitial.Fault = AdFault.NoFill;
        Outside.Services = Outside.Services with
        {
            Settings = new() { CrossPromoListUrl = listUrl },
            Web = new HttpWeb { CheckNetwork = () => true },
        };
    }
}
