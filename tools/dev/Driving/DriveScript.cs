/*
 * Reads a script line by line and carries out each step on the Driver before it reads the next.
 * Run trims and numbers the lines, Obey picks the step from a line's words, and small parsers turn
 * words into numbers, points, keys or arguments. What one step leaves for the next is held by the
 * driver, not here. The first step that fails ends the script.
 */
using System.Globalization;
using Norvex;

namespace Plumbrix.Dev;

/// <summary>Obeys steps, one a line, and prints what they ask for. Its points count from the top left.</summary>
public sealed class DriveScript(Driver driver, TextWriter output)
{
    public const string Help = """
        wait SECONDS                step exactly that many seconds of frames
        tap Panel.m_Field           press and release where that field's node is
        tap Panel/Node              the same for a node path
        tap X Y                     the same at a point of the screen (720 x 1280 unless --screen), from the top left
        drag X1 Y1 X2 Y2            press, move, release
        key NAME | type TEXT        a key, such as escape; text into the focused field
        minimise | restore | quit   the application's notifications
        clock 2027-03-01T12:00      set the local wall clock
        freeze | thaw               stop the wall clock where it stands; let it go on
        zone +05:30 | Asia/Tokyo    move the device to another time zone; the local time changes
        locale de_DE                set the device's language and region
        timescale 0.5               set how fast the game's time runs; 0 stops it
        stall TEXT | unstall        never answer requests whose address holds the text; answer all again
        open Panel [ARG...]         open a screen by name
        panels | texts | balls      open screens; visible texts, a line break as ⏎; "level x y" for each ball
        sound                       "rms R peak P" of the mix over the last second, from 0 to 1
        shot FILE                   a PNG of the screen
        """;

    /// <summary>How <c>texts</c> shows a line break, so that one text stays on one line.</summary>
    public const string LineBreak = "⏎";

    /// <summary>Runs until the input ends or the game quits; throws <see cref="DriverException"/> at a bad step.</summary>
    public void Run(TextReader input)
    {
        // HasQuit is looked at before each read, so nothing more is read after a quit. Blank lines
        // and comments are counted too, which keeps the number equal to the line's place in the
        // script.
        for (int number = 1; !driver.Runtime.HasQuit && input.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                Obey(line);
            }
            catch (Exception e) when (e is DriverException or FormatException || AtomicFile.IsFileFailure(e))
            {
                throw new DriverException($"line {number}, \"{line}\": {e.Message}");
            }
        }
    }

    /// <summary>
    /// TryParse accepts NaN and Infinity, and turns a number too large for a float, such as 1e39,
    /// into infinity. IsFinite keeps these from the driver.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new DriverException($"{word} is not a number.");

    /// <summary>
    /// Checks the shape only, not whether the locale exists. The split must give exactly two parts,
    /// so de_DE and es_419 pass, while de-DE and de_DE_x do not.
    /// </summary>
    private static bool IsLocale(string word) =>
        word.Split('_') is [{ Length: 2 or 3 } language, { Length: 2 or 3 } region]
        && language.All(char.IsAsciiLetterLower) && region.All(char.IsAsciiLetterOrDigit);

    private static Vector2 Point(string x, string y) => Driver.FromTopLeft(Number(x), Number(y));

    /// <summary>
    /// A name of digits alone gets the prefix, so 5 finds Digit5. Without it, Enum.TryParse would
    /// take 5 for the numeric value of some key.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse(name.All(char.IsAsciiDigit) ? "Digit" + name : name, ignoreCase: true, out Key key)
            ? key
            : throw new DriverException($"There is no key {name}.");

    /// <summary>
    /// The order matters, since "2" would also parse as a float. The branches share no type but
    /// object, so each value is boxed as its own: "Coin 962 2" becomes a PropertyType and two ints,
    /// as ScreenTour passes them to GetPropertyPanel. The name of a PropertyType must match in
    /// case; what fits nothing stays text.
    /// </summary>
    private static object Argument(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out int whole) ? whole
        : float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number
        : bool.TryParse(word, out bool flag) ? flag
        : Enum.IsDefined(typeof(PropertyType), word) ? Enum.Parse<PropertyType>(word)
        : word;

    private void Obey(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Most patterns fix the number of words: "tap 10 20" is a point, "tap 10" names a target,
        // and "tap 1 2 3" falls to the default. Step names must be in lower case.
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case ["wait", var seconds]:
                driver.Wait(Number(seconds));
                break;
            case ["tap", var target]:
                driver.Tap(target);
                break;
            case ["tap", var x, var y]:
                driver.Tap(Point(x, y));
                break;
            case ["drag", var x1, var y1, var x2, var y2]:
                driver.Drag(Point(x1, y1), Point(x2, y2));
                break;
            case ["key", var name]:
                driver.PressKey(KeyNamed(name));
                break;
            case ["type", _, ..]:
                // Cut from the line rather than joined from the words, so that runs of spaces
                // inside the text survive. Just one space after the step's name is dropped, and
                // Run has already trimmed the end.
                driver.Type(line["type ".Length..]);
                break;
            case ["minimise"]:
                driver.Minimise();
                break;
            case ["restore"]:
                driver.Restore();
                break;
            case ["quit"]:
                driver.Quit();
                break;
            case ["clock", var time]:
                driver.SetClock(DateTime.Parse(time, CultureInfo.InvariantCulture));
                break;
            case ["freeze"]:
                driver.FreezeClock();
                break;
            case ["thaw"]:
                driver.ThawClock();
                break;
            case ["zone", var zone]:
                driver.SetZone(SteppedClock.TryParseZone(zone, out TimeZoneInfo? found)
                    ? found
                    : throw new DriverException($"There is no time zone {zone}."));
                break;
            case ["locale", var locale]:
                driver.SetLocale(IsLocale(locale) ? locale : throw new DriverException($"{locale} is not a locale like de_DE."));
                break;
            case ["timescale", var scale]:
                driver.SetTimeScale(Number(scale) is >= 0 and var valid ? valid : throw new DriverException("A time scale is 0 or more."));
                break;
            case ["stall", _, ..]:
                driver.Stall(line["stall ".Length..].Trim());
                break;
            case ["unstall"]:
                // Null lifts the stall.
                driver.Stall(null);
                break;
            case ["open", var name, .. var args]:
                driver.Open(name, [.. args.Select(Argument)]);
                break;
            case ["panels"]:
                Print(driver.Panels);
                break;
            case ["balls"]:
                // A ball's point counts from the bottom, so it is turned over to match the points
                // that steps take: on a screen 1280 high, a ball at 300 prints as 980.
                Print(driver.Balls.Select(ball => string.Create(CultureInfo.InvariantCulture, $"{ball.Level} {ball.Point.X:0} {Screen.Height - ball.Point.Y:0}")));
                break;
            case ["texts"]:
                Print(driver.Texts.Select(text => text.ReplaceLineEndings(LineBreak)));
                break;
            case ["sound"]:
                var (rms, peak) = driver.SoundLevel;
                output.WriteLine(FormattableString.Invariant($"rms {rms:0.0000} peak {peak:0.0000}"));
                break;
            case ["shot", _, ..]:
                // Cut from the line too, so a path with spaces needs no quotes; blanks before it
                // are trimmed.
                driver.Shot(line["shot ".Length..].Trim());
                break;
            default:
                throw new DriverException("There is no such step; see --help.");
        }
    }

    private void Print(IEnumerable<string> lines)
    {
        foreach (string line in lines)
        {
            output.WriteLine(line);
        }
    }
}
