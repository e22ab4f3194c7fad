/*
 * Steps the pile, draws it and presents it for the given number of frames, then prints the results
 * as lines of a name and a number, which the bench parses.
 */
using System.Diagnostics;
using System.Globalization;
using Plumbrix.Bare;

// Arguments: the window's width and height in pixels, then the numbers of frames, balls, sprites and texts.
int[] numbers = Array.ConvertAll(args, arg => int.Parse(arg, CultureInfo.InvariantCulture));
var window = new BareWindow(numbers[0], numbers[1]);
var pile = new Pile(balls: numbers[3]);
var picture = new BarePicture(pile, sprites: numbers[4], texts: numbers[5]);

var frames = new double[numbers[2]];
long firstShown = 0;
for (int i = 0; i < frames.Length; i++)
{
    long start = Stopwatch.GetTimestamp();
    pile.Frame(i);
    picture.Draw(window.BeginFrame());
    window.Present();
    // Keeps the raw timestamp from just after the first frame was presented, which the bench
    // compares with its launch time.
    firstShown = i == 0 ? Stopwatch.GetTimestamp() : firstShown;
    frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}

// Sorting puts the median in the middle; at least one frame is needed.
Array.Sort(frames);
Console.WriteLine($"first_shown {firstShown}");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame_ms {frames[frames.Length / 2]}"));
Console.WriteLine($"memory {Environment.WorkingSet}");
