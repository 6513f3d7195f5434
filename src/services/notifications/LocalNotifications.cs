/*
 * Holds scheduled notifications in memory, mirrors them to a JSON file and passes them to the
 * notifier when their time comes. The first use of Schedule reads the file and starts the Watch
 * routine, which from then on looks for due entries every frame. Public methods change the
 * schedule in memory and set _isChanged; Watch sees the flag and writes, so the file is written
 * there and not in the caller.
 */
using System.Text.Json;

namespace Quorvel.Services;

/// <summary>
/// Keeps the schedule in the data folder and hands what falls due to the notifier. What fell due while the game was closed
/// is dropped: the player is back already.
/// </summary>
public sealed class LocalNotifications(string dataFolder, INotifier? notifier) : INotifications
{
    public const string FileName = "notifications.json";

    /// <summary>
    /// A null or missing title fails the read with a JsonException, and Read then starts an empty
    /// schedule.
    /// </summary>
    private static readonly JsonSerializerOptions Json =
        new() { WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    private readonly string _path = Path.Combine(dataFolder, FileName);
    private NotificationSchedule? _schedule;
    private bool _isChanged;

    /// <summary>What is still to be shown, by id.</summary>
    public IReadOnlyDictionary<int, Notification> Pending => Schedule.Pending;

    private NotificationSchedule Schedule => _schedule ??= Open();

    public NotificationChannel GetChannel(string id) => Schedule.Channels.GetValueOrDefault(id) ?? NotificationChannel.None;

    public void RegisterChannel(NotificationChannel channel)
    {
        Schedule.Channels[channel.Id] = channel;
        _isChanged = true;
    }

    public int Send(Notification notification, string channelId)
    {
        // Ids go on from the stored LastId, which CancelAll leaves alone, so a cancelled id is not
        // given out again: after 4 comes 5.
        Schedule.Pending[++Schedule.LastId] = notification;
        _isChanged = true;
        return Schedule.LastId;
    }

    public bool IsScheduled(int id) => Schedule.Pending.ContainsKey(id);

    public void CancelAll()
    {
        Schedule.Pending.Clear();
        _isChanged = true;
    }

    private NotificationSchedule Open()
    {
        var schedule = Read();
        foreach (var (id, notification) in schedule.Pending)
        {
            // The serializer does not enforce nullability on dictionary values, so a null in the
            // file gets this far. Removing during enumeration is allowed for a Dictionary; adding
            // is not.
            if (notification is null || notification.FireTime <= Time.Now)
            {
                schedule.Pending.Remove(id);
            }
        }

        DetachedRoutines.Start(Watch(schedule));
        return schedule;
    }

    private IEnumerator<Wait> Watch(NotificationSchedule schedule)
    {
        while (true)
        {
            yield return Wait.Frame;
            ShowDue(schedule);
            // Comes after ShowDue, so that what was just shown leaves the file in the same pass;
            // changes made since the last pass share one write.
            if (_isChanged)
            {
                _isChanged = false;
                Write(schedule);
            }
        }
    }

    private void ShowDue(NotificationSchedule schedule)
    {
        var now = Time.Now;
        foreach (var (id, notification) in schedule.Pending)
        {
            if (notification.FireTime <= now)
            {
                // Removed before it is shown, so a notifier that throws cannot make it show again.
                schedule.Pending.Remove(id);
                _isChanged = true;
                notifier?.Show(notification.Title, notification.Text);
            }
        }
    }

    private NotificationSchedule Read()
    {
        try
        {
            var text = DataFile.ReadText(_path, FileBounds.Notifications) ?? "{}";
            return JsonSerializer.Deserialize<NotificationSchedule>(text, Json) ?? new();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Starting a new {FileName}: {failure.Message}");
            return new();
        }
    }

    private void Write(NotificationSchedule schedule)
    {
        try
        {
            AtomicFile.Write(_path, stream => JsonSerializer.Serialize(stream, schedule, Json));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cannot write {FileName}: {failure.Message}");
        }
    }
}
