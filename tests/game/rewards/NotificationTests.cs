/*
 * Checks which local notifications are waiting and when they will fire. Each test plays the game
 * on a set or default clock and reads Pending, where they are kept by ID.
 */
using System.Globalization;

namespace Quorvel.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly Installation _installation = new();

    private static IReadOnlyDictionary<int, Notification> Pending => ((LocalNotifications)Outside.Notifications).Pending;

    public void Dispose() => _installation.Dispose();

    // The three evening reminders, then the daily gift and the full offline bonus, each as day of the month and time.
    [Theory]
    [InlineData(3, 30, "2 20:00, 4 20:00, 8 20:00, 3 08:30, 3 08:30")]
    [InlineData(21, 59, "3 20:00, 5 20:00, 9 20:00, 3 21:59, 3 21:59")]
    [InlineData(23, 10, "3 20:00, 5 20:00, 9 20:00, 4 08:10, 4 08:10")]
    public void RemindersComeInTheEveningAndRewardsAreNotAnnouncedAtNight(int hour, int minute, string expected)
    {
        // Rewards fall due a day later, but not at night: 03:30 moves to 08:30 the same morning,
        // and 23:10 to 08:10 the next. At 21:59 today's 20:00 has passed, so the reminders begin
        // tomorrow.
        _installation.Now = new(2026, 3, 2, hour, minute, 0);
        _installation.Play(game =>
        {
            game.Wait(0.1f);
            var times = Pending.OrderBy(entry => entry.Key)
                .Select(entry => entry.Value.FireTime.ToString("d HH:mm", CultureInfo.InvariantCulture));
            Assert.Equal(expected, string.Join(", ", times));
        });
    }

    [Fact]
    public void ARestartSchedulesNothingTwiceAndANewLanguageSchedulesEverythingAgain()
    {
        _installation.Play(game => game.Wait(0.1f));
        _installation.Play(game =>
        {
            game.ToMenu();
            Assert.Equal([1, 2, 3, 4, 5], Pending.Keys.Order());
            var times = Pending.Values.Select(notification => notification.FireTime).Order().ToArray();

            Localisation.CurrentLanguage = "Russian";
            // The same times with no Latin letters left in the text show that the entries were
            // written anew and not shifted.
            Assert.Equal(times, Pending.Values.Select(notification => notification.FireTime).Order());
            Assert.All(Pending.Values, notification =>
                Assert.DoesNotContain(notification.Title + notification.Text, char.IsAsciiLetter));
        });
    }
}
