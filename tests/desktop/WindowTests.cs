using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumbrix.Desktop;
using SkiaSharp;

namespace Plumbrix.Tests;

/// <summary>The real program, in a real window.</summary>
public class WindowTests
{
    private const string Game = "Plumbrix.Desktop";

    // The window is made wider than the game, which then lies between two bars at half its size.
    private static readonly SKSizeI s_Window = new(900, 640);
    private static readonly SKRectI s_Screen = SKRectI.Create(270, 0, 360, 640);
    private static readonly SKRectI s_Whole = SKRectI.Create(s_Screen.Size);
    private static readonly SKRectI s_Floor = SKRectI.Create(20, 535, 320, 30);

    [LinuxFact]
    public void AClickDropsABallAndSigtermSavesIt()
    {
        using var data = new TempFolder();
        string picture = data["empty-board.png"];
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.Wait(2);
                run.Shot(picture, scale: 0.5f);
            },
            data,
            settings: """{ "AppConfig": { "m_IsGuideActive": false } }""");
        using var emptyBoard = SKBitmap.Decode(picture);

        using var display = new VirtualDisplay(s_Window);
        using var game = ChildProcess.Ours(Game, ["--data", data.Path], InWindow(display, data));
        Await(game, "the empty board", () =>
        {
            display.Do($"search --onlyvisible --name ^Plumbrix$ windowmove 0 0 windowsize {s_Window.Width} {s_Window.Height}");
            return ShareChanged(display, emptyBoard, s_Whole) < 0.05 && ShareChanged(display, emptyBoard, s_Floor) == 0;
        });
        Await(game, "a ball on the floor", () =>
        {
            display.Do($"mousemove {s_Screen.MidX} {s_Screen.MidY} click 1 sleep 1");
            return ShareChanged(display, emptyBoard, s_Floor) > 0.02;
        });

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("[Exception]", game.Errors);
        Assert.InRange(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(data["sound.raw"])).ToArray().Max(), 0.02, 1);
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                Assert.NotEmpty(run.Balls);
            },
            data);
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        // Also beside a bad setting, which is read while the window opens and must not be what is told.
        foreach (string? settings in new[] { null, """{ "NoSuchConfig": {} }""" })
        {
            using var data = new TempFolder();
            if (settings is not null)
            {
                data.Write("settings.json", settings);
            }

            using var game = ChildProcess.Ours(Game, ["--data", data.Path], ("DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"));
            Assert.Equal(1, game.Finish());
            Assert.Equal("plumbrix: There is no display to open a window on.", game.Errors);
        }
    }

    [LinuxFact]
    public void ADamagedLaunchPictureIsToldInOneLineAndTheGameStartsAsBefore()
    {
        using var data = new TempFolder();
        using var program = new TempFolder();
        CopyProgram(program, damage: "launch.png");
        using var display = new VirtualDisplay(s_Window);
        using var game = new ChildProcess("dotnet", [program[Game + ".dll"], "--data", data.Path], InWindow(display, data));

        // The ads are asked for once gameplay has begun, after the logo and whatever comes before the board.
        Await(game, "the game starting", () => game.Errors.Contains("AD-PreLoadAd", StringComparison.Ordinal));
        Assert.Equal(0, game.Terminate());
        string[] told = [.. game.Errors.Split('\n').Where(line => line.Contains("launch.png", StringComparison.Ordinal))];
        Assert.Equal([$"[Warning] {program["launch.png"]} is missing or damaged, so the window is plain until the game shows."], told);
        Assert.DoesNotContain("[Exception]", game.Errors);
    }

    [LinuxFact]
    public void ADamagedStartProfileIsWrittenAnewAndTheGameStartsAsBefore()
    {
        using var data = new TempFolder();
        byte[] damaged = [.. "<html>not found</html>"u8];
        File.WriteAllBytes(data[StartProfile.FileName], damaged);
        using var display = new VirtualDisplay(s_Window);
        using var game = ChildProcess.Ours(Game, ["--data", data.Path], InWindow(display, data));

        Await(game, "the game starting", () => game.Errors.Contains("AD-PreLoadAd", StringComparison.Ordinal));
        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("[Exception]", game.Errors);

        // What the start compiled, which is far more than the few bytes that were there.
        Assert.InRange(new FileInfo(data[StartProfile.FileName]).Length, 10 * damaged.Length, long.MaxValue);
    }

    /// <summary>
    /// The program beside the tests, in a folder of its own: its own files are copied, since the runtime takes the
    /// folder of the program from where the file truly lies, and the rest are links. One file is made unreadable.
    /// </summary>
    private static void CopyProgram(TempFolder program, string damage)
    {
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(file);
            if (name == damage)
            {
                program.Write(name, "<html>not found</html>");
            }
            else if (name.StartsWith(Game + ".", StringComparison.Ordinal))
            {
                File.Copy(file, program[name]);
            }
            else
            {
                File.CreateSymbolicLink(program[name], file);
            }
        }

        foreach (string folder in Directory.EnumerateDirectories(AppContext.BaseDirectory))
        {
            Directory.CreateSymbolicLink(program[Path.GetFileName(folder)], folder);
        }
    }

    // The game on the virtual display, its sound written to a file in its data folder.
    private static (string, string?)[] InWindow(VirtualDisplay display, TempFolder data) =>
    [
        ("DISPLAY", display.Name),
        ("SDL_VIDEO_DRIVER", "x11"),
        ("SDL_AUDIO_DRIVER", "disk"),
        ("SDL_AUDIO_DISK_OUTPUT_FILE", data["sound.raw"]),
    ];

    private static void Await(ChildProcess game, string what, Func<bool> happened)
    {
        for (var waited = Stopwatch.StartNew(); !happened(); Thread.Sleep(200))
        {
            Assert.True(!game.HasExited && waited.Elapsed < ChildProcess.Patience, $"Never saw {what}.\n{game.Errors}");
        }
    }

    /// <summary>How much of an area of the game's screen looks plainly unlike the picture.</summary>
    private static double ShareChanged(VirtualDisplay display, SKBitmap picture, SKRectI area)
    {
        using SKBitmap seen = display.Look();
        int changed = 0;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                SKColor a = seen.GetPixel(s_Screen.Left + x, s_Screen.Top + y);
                SKColor b = picture.GetPixel(x, y);
                changed += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 120 ? 1 : 0;
            }
        }

        return (double)changed / (area.Width * area.Height);
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs an X server.";
    }
}
