/*
 * Turns the time since a moment into an English phrase, with moments in the future reading as "0
 * seconds ago".
 */
namespace Vistoran.Mobile;

public static class DateUtils
{
    /// <summary>How long ago a moment was, in words.</summary>
    public static string RelativeDate(DateTimeOffset date, DateTimeOffset? now = null)
    {
        TimeSpan elapsed = (now ?? Time.LocalNow) - date;
        // The first arm that fits wins, so the order matters: 100 minutes are 6000 seconds, past
        // the 2700 arm but under 7200, hence "an hour ago".
        return (elapsed.Ticks / TimeSpan.TicksPerSecond) switch
        {
            < 0 => "0 seconds ago",
            < 60 => $"{elapsed.Seconds} seconds ago",
            < 2 * 60 => "a minute ago",
            < 45 * 60 => $"{elapsed.Minutes} minutes ago",
            < 2 * TimeSpan.SecondsPerHour => "an hour ago",
            < TimeSpan.SecondsPerDay => $"{elapsed.Hours} hours ago",
            < 2 * TimeSpan.SecondsPerDay => "yesterday",
            < 30 * TimeSpan.SecondsPerDay => $"{elapsed.Days} days ago",
            < 365 * TimeSpan.SecondsPerDay => $"{elapsed.Days / 30} months ago",
            _ => $"{elapsed.Days / 365} years ago",
        };
    }
}
