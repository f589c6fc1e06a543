using System.Globalization;

namespace Tavrix.Framework;

public static partial class Helper
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    // The one list SplitNumber2 hands out: callers read it before the next call refills it.
    private static readonly LinkedList<int> stack = new();

    /// <summary>"hh:mm:ss" from one hour up (either sign), else "mm:ss".</summary>
    public static string FormatTimer(int secs) => IsHourOrMore(secs)
        ? Format("{0:00}:{1:00}:{2:00}", secs / SecondsPerHour, secs % SecondsPerHour / 60, secs % 60)
        : Format("{0:00}:{1:00}", secs % SecondsPerHour / 60, secs % 60);

    /// <summary>"00h00m00s" from one hour up, else "00m00s".</summary>
    public static string FormatTimerChar(int secs) => IsHourOrMore(secs)
        ? Format("{0:00}h{1:00}m{2:00}s", secs / SecondsPerHour, secs % SecondsPerHour / 60, secs % 60)
        : Format("{0:00}m{1:00}s", secs % SecondsPerHour / 60, secs % 60);

    /// <summary>"00h00m" from one hour up, else "00m".</summary>
    public static string FormatTimerChar_ToMinutes(int secs) => IsHourOrMore(secs)
        ? Format("{0:00}h{1:00}m", secs / SecondsPerHour, secs % SecondsPerHour / 60)
        : Format("{0:00}m", secs % SecondsPerHour / 60);

    /// <summary>Always "00h00m".</summary>
    public static string FormatTimerChar_HourAndMinutes(int secs) =>
        Format("{0:00}h{1:00}m", secs / SecondsPerHour, secs % SecondsPerHour / 60);

    /// <summary>"00d:00h": whole days and the hours left over.</summary>
    public static string FormatTimer_ToDay(int secs) =>
        Format("{0:00}d:{1:00}h", secs / SecondsPerDay, secs % SecondsPerDay / SecondsPerHour);

    private static bool IsHourOrMore(int secs) => secs >= SecondsPerHour || secs <= -SecondsPerHour;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Keeps ASCII letters, digits and '-'; every other character becomes '-', so the length stays.</summary>
    public static string RemoveSpecialCharacter(string myString) =>
        string.Create(myString.Length, myString, static (span, s) =>
        {
            for (int i = 0; i < s.Length; i++) span[i] = char.IsAsciiLetterOrDigit(s[i]) || s[i] == '-' ? s[i] : '-';
        });

    /// <summary>
    /// The base-100 digits of <paramref name="number"/>, most significant first (12345 gives 1, 23, 45); empty for 0 or less.
    /// Returns the same list every call, refilled.
    /// </summary>
    public static LinkedList<int> SplitNumber2(int number)
    {
        stack.Clear();
        for (; number > 0; number /= 100) stack.AddFirst(number % 100);
        return stack;
    }

    /// <summary>Splits a gem code into its thousands (type), hundreds (status), tens (right) and units (bottom).</summary>
    public static void GemDetail(int gem, out int type, out int status, out int right, out int bottom)
    {
        type = gem / 1000;
        status = gem % 1000 / 100;
        right = gem % 100 / 10;
        bottom = gem % 10;
    }
}
