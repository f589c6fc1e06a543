namespace Tavrix.Framework;

public static partial class Helper
{
    /// <summary>Whole seconds from <paramref name="preTime"/> to <paramref name="curTime"/>; fractions are dropped.</summary>
    public static int GetSecondFromTime(DateTime preTime, DateTime curTime) => GetSecondFromTimeSpan(curTime - preTime);

    /// <summary>Whole seconds of <paramref name="timeSpan"/>; fractions are dropped.</summary>
    public static int GetSecondFromTimeSpan(TimeSpan timeSpan) =>
        timeSpan.Days * SecondsPerDay + timeSpan.Hours * SecondsPerHour + timeSpan.Minutes * 60 + timeSpan.Seconds;

    /// <summary>The time span of <paramref name="second"/> whole seconds.</summary>
    public static TimeSpan GetTimeSpanFromSecond(int second) => new(
        second / SecondsPerDay,
        second % SecondsPerDay / SecondsPerHour,
        second % SecondsPerHour / 60,
        second % 60);

    /// <summary>The weekday (0..6) of day 1, when day <paramref name="currentDay"/> falls on weekday <paramref name="currentDayInWeek"/>.</summary>
    public static int GetStartDayInWeek(int currentDay, int currentDayInWeek)
    {
        int day = currentDayInWeek;
        for (int i = 1; i < currentDay; i++) day = day == 0 ? 6 : day - 1;
        return day;
    }

    /// <summary>Seconds from <paramref name="curTime"/> to the next midnight.</summary>
    public static int GetTheRestOfTheDay(DateTime curTime) =>
        SecondsPerDay - curTime.Hour * SecondsPerHour - curTime.Minute * 60 - curTime.Second;
}
