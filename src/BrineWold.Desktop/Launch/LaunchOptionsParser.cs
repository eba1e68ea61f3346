/*
 * Turns the argument list into either a filled options record or the first error met, in one pass
 * from left to right. Parse splits each argument into a flag and an optional inline value, handles
 * the plain switches itself, and hands flags that carry a value to Apply, which checks the text
 * and stores it. The options record is immutable, so each accepted flag replaces the local copy.
 * --after is checked against --screenshot once the loop is done, so the two may come in either
 * order.
 */
using System.Globalization;

namespace BrineWold.Desktop.Launch;

/// <summary>
/// Reads the game's command line. Both "--flag value" and "--flag=value" are accepted; anything unknown is
/// refused with a message (the caller exits with code 2) rather than silently ignored, so a typo in a
/// content author's script shows at once.
/// </summary>
public static class LaunchOptionsParser
{
    public const double DefaultScreenshotDelay = 1.0;

    /// <summary>
    /// Written by hand, not built from the switch: a new flag needs its case in Parse, one in Apply
    /// if it takes a value, and a line here. The default of --after is likewise repeated as text.
    /// </summary>
    public const string Usage =
        """
        Usage: BrineWold [options]

          --data-dir DIR        keep saves (prefs.json) and game.log in DIR
          --content DIR         read the game data from DIR (the folder with CSV/ and Resources/)
          --lang TW|CN          play in traditional (TW) or simplified (CN) Chinese
          --windowed            open in a window (1280 x 720, resizable)
          --fullscreen          open full screen
          --scene N             start in scene N (build index) instead of the first scene
          --screenshot FILE     write a PNG of the window to FILE and quit
          --after SECONDS       how long to run before the screenshot (default 1)
          --tools               open the content tool screen
          --help                show this text

        In the window: F11 or Alt+Enter toggles full screen, Escape is the back key.
        """;

    /// <summary>
    /// An error anywhere wins over --help, because the first failure returns at once. A repeated
    /// value flag keeps its last value.
    /// </summary>
    public static LaunchParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        bool afterGiven = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // An '=' at index 2 would leave no flag name, so "--=x" stays whole and ends up as an
            // unknown option. Only the first '=' splits: "--data-dir=a=b" gives "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                flag = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            switch (flag)
            {
                case "--help":
                case "-h":
                    if (inlineValue is not null) return Failure($"{flag} takes no value");
                    options = options with { Help = true };
                    break;

                case "--windowed":
                case "--fullscreen":
                {
                    if (inlineValue is not null) return Failure($"{flag} takes no value");
                    var mode = flag == "--windowed" ? WindowMode.Windowed : WindowMode.Fullscreen;
                    // Default means no mode was chosen yet; repeating the same flag is accepted.
                    if (options.WindowMode != WindowMode.Default && options.WindowMode != mode)
                        return Failure("--windowed and --fullscreen cannot be used together");
                    options = options with { WindowMode = mode };
                    break;
                }

                case "--tools":
                    if (inlineValue is not null) return Failure($"{flag} takes no value");
                    options = options with { Tools = true };
                    break;

                case "--data-dir":
                case "--content":
                case "--lang":
                case "--scene":
                case "--screenshot":
                case "--after":
                {
                    string? value = inlineValue;
                    if (value is null)
                    {
                        // A following "--" argument counts as the next flag, so a value that
                        // begins that way must be joined with '='. A single dash passes: "--after
                        // -1" gets the range message from Apply.
                        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                            return Failure($"{flag} needs a value");
                        value = args[++i];
                    }
                    if (value.Length == 0) return Failure($"{flag} needs a value");

                    var error = Apply(ref options, flag, value, ref afterGiven);
                    if (error is not null) return Failure(error);
                    break;
                }

                default:
                    return Failure(arg.StartsWith('-')
                        ? $"unknown option '{arg}'"
                        : $"unexpected argument '{arg}'");
            }
        }

        // A separate flag is needed because "--after 1" leaves the same delay as giving none.
        if (afterGiven && options.ScreenshotPath is null)
            return Failure("--after only makes sense with --screenshot FILE");

        return LaunchParseResult.Success(options);
    }

    /// <summary>
    /// Returns null on success or the error message, in which case options is left as it was.
    /// </summary>
    private static string? Apply(ref LaunchOptions options, string flag, string value, ref bool afterGiven)
    {
        switch (flag)
        {
            case "--data-dir":
                options = options with { DataDir = value };
                return null;
            case "--content":
                options = options with { ContentDir = value };
                return null;
            case "--lang":
            {
                string code = value.ToUpperInvariant();
                if (code is not ("TW" or "CN")) return $"--lang must be TW or CN, not '{value}'";
                options = options with { Language = code };
                return null;
            }
            case "--scene":
                // NumberStyles.None admits digits only, so "-1", "+3" and " 3" fail, as does a
                // number too large for int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int scene))
                    return $"--scene needs a scene number (0 or more), not '{value}'";
                options = options with { Scene = scene };
                return null;
            case "--screenshot":
                options = options with { ScreenshotPath = value };
                return null;
            case "--after":
                // "NaN" and "Infinity" parse as doubles, and NaN < 0 is false, hence the finite
                // check. The invariant culture takes "1.5" on every system.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds < 0)
                    return $"--after needs a number of seconds (0 or more), not '{value}'";
                options = options with { ScreenshotAfter = seconds };
                afterGiven = true;
                return null;
            default:
                // Reached only when Parse passes on a flag that has no case here, which is a
                // coding mistake and not a user error.
                throw new ArgumentOutOfRangeException(nameof(flag), flag, null);
        }
    }

    private static LaunchParseResult Failure(string message) => LaunchParseResult.Failure(message);
}
