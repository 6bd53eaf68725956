using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Frostivo.Tests.Desktop;

/// <summary>An X server of a test's own, with a mouse to click and a screen to look at.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int WIDTH = 800;
    const int HEIGHT = 1100;

    // The game's window opens at its usual size, in the middle of the screen.
    static readonly Vector2 s_windowCorner = new((WIDTH - 540) / 2, (HEIGHT - 960) / 2);

    readonly TempFolder m_folder = new();
    readonly ChildProcess m_server;

    public VirtualDisplay()
    {
        m_server = new ChildProcess(
            "Xvfb",
            [
                "-displayfd",
                "1",
                "-screen",
                "0",
                $"{WIDTH}x{HEIGHT}x24",
                "-fbdir",
                m_folder.Path,
                "-nocursor",
                "-noreset",
            ]
        );
        Variable = ("DISPLAY", ":" + (m_server.ReadLine() ?? throw new IOException(m_server.Finish().Errors)));
    }

    /// <summary>What puts a program on this display.</summary>
    public (string, string) Variable { get; }

    /// <summary>Presses and releases with no time between, at a pixel of the game's picture.</summary>
    public void Click(Vector2 pixel)
    {
        var (x, y) = ToScreen(pixel);
        using var mouse = new ChildProcess(
            "xdotool",
            ["mousemove", $"{x}", $"{y}", "mousedown", "1", "mouseup", "1"],
            Variable
        );
        Assert.Equal(0, mouse.Finish().ExitCode);
    }

    /// <summary>Presses at the first pixel, goes through the rest one step apart, and lets go at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> pixels, double stepSeconds)
    {
        var step = stepSeconds.ToString(CultureInfo.InvariantCulture);
        var (x, y) = ToScreen(pixels[0]);
        List<string> moves = ["mousemove", $"{x}", $"{y}", "mousedown", "1"];
        foreach (var (nextX, nextY) in pixels.Skip(1).Select(ToScreen))
            moves.AddRange(["sleep", step, "mousemove", $"{nextX}", $"{nextY}"]);
        moves.AddRange(["sleep", step, "mouseup", "1"]);
        using var mouse = new ChildProcess("xdotool", moves, Variable);
        Assert.Equal(0, mouse.Finish().ExitCode);
    }

    /// <summary>The colours now shown at pixels of the game's picture.</summary>
    public Vector3[] ColoursAt(IEnumerable<Vector2> pixels)
    {
        // The server keeps its screen as an XWD file: a header, a colour table, and rows of blue, green, red and a spare byte.
        var file = File.ReadAllBytes(m_folder["Xvfb_screen0"]);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
        var (start, stride) = (Field(0) + Field(19) * 12, Field(12));
        return
        [
            .. pixels
                .Select(ToScreen)
                .Select(place => start + place.Y * stride + place.X * 4)
                .Select(at => new Vector3(file[at + 2], file[at + 1], file[at]) / 255),
        ];
    }

    /// <summary>Answers each message box that the program shows with Return, until it ends.</summary>
    /// <returns>How many it answered.</returns>
    public int AnswerMessageBoxes(ChildProcess program)
    {
        HashSet<string> answered = [];
        var waited = Stopwatch.StartNew();
        while (!program.HasEnded)
        {
            // A program that goes on, as one that should have been refused and wasn't, must fail the test, not hang it.
            Assert.True(
                waited.Elapsed < ChildProcess.Patience,
                $"It didn't end, with {answered.Count} boxes answered."
            );
            foreach (var window in TopWindows().Where(window => !answered.Contains(window) && IsMessageBox(window)))
            {
                // Focus goes to the box whatever held it, such as a window of the game's that was closed.
                using var keys = new ChildProcess("xdotool", ["windowfocus", window, "key", "Return"], Variable);
                if (keys.Finish().ExitCode == 0)
                    answered.Add(window);
            }
        }
        return answered.Count;
    }

    IEnumerable<string> TopWindows()
    {
        using var tree = new ChildProcess("xwininfo", ["-root", "-children"], Variable);
        return tree.Finish()
            .Output.Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.StartsWith("0x", StringComparison.Ordinal))
            .Select(line => line.Split(' ')[0]);
    }

    // It is shown as a dialog, and keys reach it once it can be seen.
    bool IsMessageBox(string window)
    {
        using var type = new ChildProcess("xprop", ["-id", window, "_NET_WM_WINDOW_TYPE"], Variable);
        using var state = new ChildProcess("xwininfo", ["-id", window], Variable);
        return type.Finish().Output.Contains("_NET_WM_WINDOW_TYPE_DIALOG")
            && state.Finish().Output.Contains("IsViewable");
    }

    public void Dispose()
    {
        m_server.Terminate();
        m_server.Dispose();
        m_folder.Dispose();
    }

    static (int X, int Y) ToScreen(Vector2 pixel) =>
        ((int)s_windowCorner.X + (int)pixel.X, HEIGHT - 1 - (int)s_windowCorner.Y - (int)pixel.Y);
}
