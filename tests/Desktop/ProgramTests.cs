/*
 * Starts the built program as a child process and judges it from outside, by its exit code,
 * standard error, log and window. Start gives it the test's temporary directory for its data,
 * which is where ReadLog looks. Most waits also end when the process exits, so that a crash is
 * reported at once and not after the whole patience has run out. Dispose ends whatever is still
 * running.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Orchavel.Tests;

/// <summary>Runs the program itself, as a user would.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>Only there so that a hung program fails its test instead of holding up all the others.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TemporaryDirectory directory = new();
    /// <summary>
    /// Holds only the process started last, so a test that starts another has to see the earlier
    /// one out itself.
    /// </summary>
    private Process? game;

    /// <summary>
    /// Each case gives the arguments, an optional NAME=value and a part of the expected complaint.
    /// None of them has a working display, so trouble with an argument or a variable has to be
    /// reported ahead of the missing display.
    /// </summary>
    [Theory]
    [InlineData("--colour", null, "--colour")]
    [InlineData("--size 12x", null, "--size")]
    [InlineData("--size 0x0", null, "--size")]
    [InlineData("--quality 7", null, "--quality")]
    [InlineData("--data-dir /dev/null/data", null, "data directory")]
    [InlineData("", "ORCHAVEL_EVENT_END=soon", "ORCHAVEL_EVENT_END")]
    [InlineData("", "ORCHAVEL_CLOCK_URL=/etc/passwd", "ORCHAVEL_CLOCK_URL")]
    [InlineData("", "ORCHAVEL_ACCOUNT_AGE=9", "ORCHAVEL_ACCOUNT_AGE")]
    [InlineData("", null, "no display")]
    [InlineData("", "DISPLAY=:4711", "no display")]
    public void Bad_input_ends_it_with_one_clear_line(string arguments, string? variable, string complaint) =>
        AssertRefuses(Start(arguments, variable is null ? [] : [variable]), complaint);

    [Fact]
    public void An_old_graphics_driver_ends_it_with_one_clear_line()
    {
        using var display = new VirtualDisplay(WindowSize.Default);
        // The display exists, so the driver is the only obstacle: the Mesa variable makes it
        // report OpenGL 2.1.
        AssertRefuses(Start("", $"DISPLAY={display.Name}", "MESA_GL_VERSION_OVERRIDE=2.1"), "OpenGL 3.3");
    }

    [Fact]
    public void A_display_that_takes_no_more_clients_is_tried_again_and_named_when_it_stays_full()
    {
        using var display = new VirtualDisplay(new WindowSize(640, 360));
        // The sockets are kept open, because closing one would give its place back to the server.
        var crowd = FillWithClients(display.Name);

        var refused = Start("--size 640x360", $"DISPLAY={display.Name}");
        Assert.True(refused.WaitForExit(Patience));
        // Only the last line is looked at, so lines about earlier attempts may come before it.
        Assert.Contains($"the display {display.Name} is there but takes no more windows", refused.StandardError.ReadToEnd().TrimEnd().Split('\n')[^1]);
        Assert.Equal(1, refused.ExitCode);

        // Room is made while it waits.
        var process = Start("--size 640x360", $"DISPLAY={display.Name}");
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || ReadLog().Contains("Trying again."), Patience), "It did not try again.");
        // Closes the connections, which makes room for the waiting program.
        crowd.ForEach(client => client.Dispose());
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || ReadLog().Contains("Drawing at"), Patience), ReadLog());
        VirtualDisplay.AskToEnd(process);
        Assert.True(process.WaitForExit(Patience));
        Assert.Equal(0, process.ExitCode);
    }

    [Fact]
    public void It_opens_its_window_on_a_display_that_drops_the_clients_that_come_as_it_starts_afresh()
    {
        using var display = new ResettingDisplay(new WindowSize(640, 360));

        // The second comes just after the first has left.
        for (int start = 1; start <= 2; start++)
        {
            // Otherwise the "Drawing at" of the first start could end the wait of the second.
            File.Delete(directory.PathOf("game.log"));
            var process = Start("--size 640x360", $"DISPLAY={display.Name}");
            Assert.True(SpinWait.SpinUntil(() => process.HasExited || ReadLog().Contains("Drawing at"), Patience), ReadLog());
            // The wait above also succeeds when the process exits, so that case is told apart
            // here, with its reason.
            if (process.HasExited)
                Assert.Fail($"Start {start}: {process.StandardError.ReadToEnd()}");

            VirtualDisplay.AskToEnd(process);
            Assert.True(process.WaitForExit(Patience));
            Assert.Equal(0, process.ExitCode);
        }

        // Without a dropped client the test would have passed without meeting the case it is for.
        Assert.NotEqual(0, display.Dropped);
    }

    [Fact]
    public void It_starts_despite_corrupt_settings_draws_the_game_and_quits_in_order_when_asked()
    {
        // Has to be there before the start. The same text is expected at the end under another
        // name, so the user's file is kept and not just replaced.
        File.WriteAllText(directory.PathOf("settings.json"), "{ torn");
        // The display gets the directory too, because ColoursOnScreen reads the screen from a file
        // in it.
        using var display = new VirtualDisplay(new WindowSize(640, 360), directory.Path);
        var process = Start("--size 640x360", $"DISPLAY={display.Name}");

        // A blank or plain screen has few distinct colours, so this many mean that a picture has
        // been drawn.
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || ColoursOnScreen() > 5000, Patience), "Nothing was drawn.");
        VirtualDisplay.AskToEnd(process);

        Assert.True(process.WaitForExit(Patience));
        string log = File.ReadAllText(directory.PathOf("game.log"));
        Assert.True(process.ExitCode == 0 && !log.Contains(" Error: ") && log.Contains("Quitting."), log);
        Assert.Equal("{ torn", File.ReadAllText(directory.PathOf("settings.json.unreadable")));
    }

    /// <summary>
    /// The default window takes nine tenths of the width, 0.9 * 1024 = 922 rounded, and 518 is its
    /// height at 16:9. Centred, it leaves (1024 - 922) / 2 = 51 at the left and (600 - 518) / 2 =
    /// 41 at the top. A size that was asked for is kept, though it is larger than the screen.
    /// </summary>
    [Theory]
    [InlineData("", "Position: 51,41", "Geometry: 922x518")]
    [InlineData("--size 1280x720", "Position: 0,0", "Geometry: 1280x720")]
    public void On_a_small_screen_the_window_opens_inside_it_unless_its_size_is_asked_for(string arguments, string position, string size)
    {
        using var display = new VirtualDisplay(new WindowSize(1024, 600));
        var process = Start(arguments, $"DISPLAY={display.Name}");
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || ReadLog().Contains("Drawing at"), Patience), ReadLog());

        // The tool waits until a window with exactly this title exists and prints its number,
        // which the next call needs.
        string window = XDoTool(display, "search --sync --name ^Orchavel$").Trim();
        string geometry = XDoTool(display, $"getwindowgeometry {window}");
        Assert.Contains(position, geometry);
        Assert.Contains(size, geometry);
    }

    [Fact]
    public void Leaving_full_screen_on_a_small_screen_comes_back_to_a_window_that_fits_it()
    {
        using var display = new VirtualDisplay(new WindowSize(1024, 768), directory.Path);
        var process = Start("--fullscreen", $"DISPLAY={display.Name}");
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || ColoursOnScreen() > 5000, Patience), "Nothing was drawn.");

        string window = XDoTool(display, "search --sync --name ^Orchavel$").Trim();
        XDoTool(display, $"key --window {window} F11");
        (int Width, int Height) size = default;
        // The window may change some time after the key was sent, so its size is asked for again
        // and again. The last answer stays in size for the message below.
        bool fits = SpinWait.SpinUntil(() =>
        {
            size = WindowSizeOf(XDoTool(display, $"getwindowgeometry {window}"));
            // Strictly smaller both ways, so a window that still fills the screen does not count
            // as back.
            return size.Width < 1024 && size.Height < 768;
        }, TimeSpan.FromSeconds(10));
        Assert.True(fits, $"The window came back at {size.Width}x{size.Height}.");
        // The tolerance allows for whole pixels: 922 by 518 is 1.780, where 16:9 is 1.778.
        Assert.Equal(16f / 9, (float)size.Width / size.Height, tolerance: 0.01f);
    }

    /// <summary>
    /// The process is ended and waited for before its directory goes, because it keeps its log
    /// there. Killing one that has already exited does no harm, and there is none if the test
    /// failed before its start.
    /// </summary>
    public void Dispose()
    {
        game?.Kill();
        game?.WaitForExit();
        game?.Dispose();
        directory.Dispose();
    }

    /// <summary>
    /// The program has to end by itself, with exit code 1 and a single line on standard error. The
    /// final line break is trimmed so that it does not count as a second line, and an empty output
    /// fails for want of the complaint.
    /// </summary>
    private static void AssertRefuses(Process process, string complaint)
    {
        Assert.True(process.WaitForExit(Patience));
        Assert.Contains(complaint, Assert.Single(process.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        Assert.Equal(1, process.ExitCode);
    }

    /// <summary>Connects as many clients as the server takes, each with the protocol's opening request and no authorisation.</summary>
    private static List<Socket> FillWithClients(string display)
    {
        const byte Accepted = 1;
        byte[] opening = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var clients = new List<Socket>();
        byte[] answer = new byte[8];
        while (true)
        {
            var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // The name without its colon ends the path of the socket, so ":5" leads to "X5".
            client.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{display.TrimStart(':')}"));
            client.Send(opening);
            // Receiving nothing means that the server hung up, and another first byte that it
            // refused. Either way it is full, so this client is closed and the list holds only
            // accepted ones.
            if (client.Receive(answer) == 0 || answer[0] != Accepted)
            {
                client.Dispose();
                return clients;
            }

            clients.Add(client);
        }
    }

    private static string XDoTool(VirtualDisplay display, string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Name;
        using var tool = Process.Start(start)!;
        // Read before waiting, because a tool that has filled the pipe would block and never exit.
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    /// <summary>Reads the size from a line such as "  Geometry: 1280x720".</summary>
    private static (int Width, int Height) WindowSizeOf(string geometry)
    {
        // The size has to be the last thing in the text, as everything after the label is parsed.
        string[] size = geometry.Split("Geometry:")[^1].Trim().Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Empty until the log exists, so that it can be polled from the moment the process starts.
    /// </summary>
    private string ReadLog() => File.Exists(directory.PathOf("game.log")) ? File.ReadAllText(directory.PathOf("game.log")) : "";

    /// <summary>
    /// Made for polling: the pause keeps repeated calls from reading the file without rest. The
    /// file has to exist, and its length has to be a multiple of four, or the last conversion
    /// throws.
    /// </summary>
    private int ColoursOnScreen()
    {
        Thread.Sleep(200);
        byte[] screen = File.ReadAllBytes(directory.PathOf(VirtualDisplay.ScreenFile));
        return screen.Chunk(4).Select(pixel => BitConverter.ToInt32(pixel)).Distinct().Count();
    }

    private Process Start(string arguments, params string[] variables)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(GameHost).Assembly.Location}\" {arguments}") { RedirectStandardError = true };
        // The display of whoever runs the tests is taken away, so a window opens only on one that
        // a test names.
        start.Environment.Remove("DISPLAY");
        start.Environment["ORCHAVEL_DATA_DIR"] = directory.Path;
        // Applied last, so a test can give a display or replace the data directory. A value must
        // not contain an equals sign, since only the part before a second one is kept.
        foreach (string[] variable in variables.Select(text => text.Split('=')))
            start.Environment[variable[0]] = variable[1];

        return game = Process.Start(start)!;
    }
}
