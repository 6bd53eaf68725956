/*
 * Converts between time stamps, calendar dates and date texts. The current moment comes from Time,
 * and both text methods go through GetDateTimeFromEpochTime, so they share its clamping and show
 * the UTC date.
 */
using System.Globalization;

namespace VLCore.Utils;

/// <summary>Time stamps, which are milliseconds since the start of 1970 in UTC.</summary>
public static class TimeUtils
{
    public const int SECOND = 1000;
    public const int MINUTE = 60 * SECOND;
    public const int HOUR = 60 * MINUTE;
    public const int DAY = 24 * HOUR;
    /// <summary>
    /// Being a long, it keeps products in 64 bits: 25 days are 2,160,000,000 ms, more than an int
    /// holds.
    /// </summary>
    public const long MS_IN_DAYS = DAY;

    public static long GetEpochTimeMills() => Time.UtcNow.ToUnixTimeMilliseconds();

    public static long GetEpochTimeSeconds() => GetEpochTimeMills() / SECOND;

    /// <summary>
    /// Takes midnight of the date as UTC; a date before 1970 gives 0.
    /// </summary>
    public static long GetTimeMills(int year, int month, int day) =>
        Math.Max(0, ConvertDateTimeToEpochTime(new DateTime(year, month, day)));

    /// <summary>
    /// Whole hours only: an offset of 5:30 gives 5.
    /// </summary>
    public static int GetUTCOffsetHours() => Time.LocalNow.Offset.Hours;

    /// <summary>A stamp beyond the calendar, as a damaged save may hold, gives the calendar's nearest end.</summary>
    public static DateTime GetDateTimeFromEpochTime(long eventTime)
    {
        // FromUnixTimeMilliseconds throws outside these bounds.
        var first = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
        var last = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
        return DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(eventTime, first, last)).UtcDateTime;
    }

    /// <summary>
    /// Subtraction ignores the Kind of a DateTime, so the date must already be in UTC.
    /// </summary>
    public static long ConvertDateTimeToEpochTime(DateTime date) =>
        (long)Math.Round((date - DateTime.UnixEpoch).TotalMilliseconds);

    public static string GetDateStringFromEpochTime(long eventTime) =>
        GetDateTimeFromEpochTime(eventTime).ToString("d MMMM yyyy", CultureInfo.CurrentCulture);

    public static string GetDateStringAsNumberFormatFromEpochTime(long eventTime) =>
        GetDateTimeFromEpochTime(eventTime).ToString("d.MM.yy", CultureInfo.InvariantCulture);

    public static DayOfWeek GetDayOfTheWeek(int offset = 0) => Time.UtcNow.AddDays(offset).DayOfWeek;

    public static double MillisecondsToSeconds(long ms) => ms / (double)SECOND;
}
