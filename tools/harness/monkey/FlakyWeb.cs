using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>
/// A network that comes and goes, with a time server that may lie. It answers within the frames, and sends nothing, so
/// that a seed always plays the same.
/// </summary>
internal sealed class FlakyWeb : IWeb
{
    private const float Silence = 30;
    private const string HeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private readonly List<(double Due, TaskCompletionSource<WebResult> Answer)> _pending = [];

    public bool IsReachable { get; set; }

    public TimeLie Lie { get; set; }

    /// <summary>How far off the time server is, when it is a few hours off.</summary>
    public TimeSpan Error { get; set; }

    /// <summary>Every date that the time server has sent, with the lie it told and the true time when it sent it.</summary>
    public List<(TimeLie Lie, DateTime TrueTime, TimeSpan Error)> DatesSent { get; } = [];

    public Task<WebResult> GetHeaders(string url)
    {
        if (!IsReachable || Lie != TimeLie.Silent)
        {
            return Answer(DateHeader);
        }

        var answer = new TaskCompletionSource<WebResult>();
        _pending.Add((Time.RealElapsed + Silence, answer));
        return answer.Task;
    }

    public Task<WebResult> GetText(string url, int maxBytes) => Answer(() => new() { Status = 404, Error = "Not found." });

    public Task<WebResult> Download(string url, string path, long maxBytes) => GetText(url, 0);

    /// <summary>Sends the answers whose time has come. A frame calls it, so that they come at the same point of a seed.</summary>
    public void Tick()
    {
        foreach (var (_, answer) in _pending.Where(pending => pending.Due <= Time.RealElapsed).ToList())
        {
            _pending.RemoveAll(pending => pending.Answer == answer);
            answer.SetResult(IsReachable ? DateHeader() : new() { Error = "No network." });
        }
    }

    private WebResult DateHeader()
    {
        var now = Time.UtcNow;
        var error = Lie == TimeLie.HoursOff ? Error : TimeSpan.Zero;
        DatesSent.Add((Lie, now, error));
        var date = Lie switch
        {
            TimeLie.FarFuture => "Fri, 31 Dec 9999 23:59:59 GMT",
            TimeLie.FarPast => "Mon, 01 Jan 0001 00:00:00 GMT",
            TimeLie.Garbled => string.Create(CultureInfo.InvariantCulture, $"{now:ddd, dd} Smarch {now:yyyy HH:mm:ss} GMT"),
            TimeLie.WrongWeekday => now.AddDays(1).ToString("ddd", CultureInfo.InvariantCulture)
                + now.ToString(HeaderFormat, CultureInfo.InvariantCulture)[3..],
            _ => (now + error).ToString(HeaderFormat, CultureInfo.InvariantCulture),
        };
        return new() { Status = 200, Headers = new Dictionary<string, string> { ["date"] = date } };
    }

    private Task<WebResult> Answer(Func<WebResult> result) =>
        Task.FromResult(IsReachable ? result() : new() { Error = "No network." });
}
