using System.Globalization;

namespace Desktop;

/// <summary>
/// What the command line asks for: "--scene NAME" runs that scene instead of the first one,
/// "--frames N" quits after N frames, "--seconds S" after S seconds of game time (what timed scenes count),
/// "--screenshot PATH" saves the last frame as a PNG, "--frame-report" runs the frames back to back and prints their
/// timing and draw calls at quit. "--scenes A,B,C" with "--frames N" and "--screenshot FOLDER" runs each of those scenes for N frames in
/// turn, in one launch, saving FOLDER/A.png and so on. "--frame-report --tour" times the views a player passes one by one
/// (with "--frames N", N frames a view; 120 without), in a data folder of its own. Anything else is reported and ignored.
/// </summary>
internal sealed record LaunchOptions(string? Scene, int Frames, string? ScreenshotPath, float Seconds = 0f, bool FrameReport = false)
{
    /// <summary>The scenes of "--scenes", in order; empty without it.</summary>
    public IReadOnlyList<string> Tour { get; init; } = Array.Empty<string>();

    /// <summary>"--tour" with "--frame-report": the timed tour of views.</summary>
    public bool ViewTour { get; init; }

    /// <summary>What was ignored and why, for the log: the parse writes nothing, since the log is begun only once
    /// the data folder's lock says which file it goes to.</summary>
    public IReadOnlyList<string> Ignored { get; init; } = Array.Empty<string>();

    public static LaunchOptions Parse(string[] args)
    {
        string? scene = null, screenshot = null;
        int frames = 0;
        float seconds = 0f;
        bool frameReport = false, viewTour = false;
        string[] tour = Array.Empty<string>();
        var ignored = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            bool hasValue = i + 1 < args.Length;
            switch (arg)
            {
                case "--frame-report": frameReport = true; break;
                case "--tour": viewTour = true; break;
                case "--scene" when hasValue: scene = args[++i]; break;
                case "--screenshot" when hasValue: screenshot = args[++i]; break;
                case "--scenes" when hasValue: tour = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                case "--frames" when hasValue:
                    string value = args[++i];
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        ignored.Add($"Ignored '--frames {value}': give a whole number of frames above 0.");
                        frames = 0;
                    }
                    break;
                case "--seconds" when hasValue:
                    string secs = args[++i];
                    if (!float.TryParse(secs, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds <= 0)
                    {
                        ignored.Add($"Ignored '--seconds {secs}': give a number of seconds above 0.");
                        seconds = 0f;
                    }
                    break;
                default: ignored.Add($"Ignored unknown argument '{arg}'."); break;
            }
        }
        if (screenshot != null && frames == 0 && seconds == 0)
        {
            ignored.Add("Ignored '--screenshot': it needs '--frames N' or '--seconds S' to know when to take it.");
            screenshot = null;
        }
        if (tour.Length > 0 && (frames == 0 || screenshot == null))
        {
            ignored.Add("Ignored '--scenes': it needs '--frames N' and '--screenshot FOLDER'.");
            tour = Array.Empty<string>();
        }
        if (viewTour && !frameReport)
        {
            ignored.Add("Ignored '--tour': it goes with '--frame-report'.");
            viewTour = false;
        }
        return new LaunchOptions(scene, frames, screenshot, seconds, frameReport) { Tour = tour, ViewTour = viewTour, Ignored = ignored };
    }
}
