/*
 * Tests three separate pieces of the desktop host without opening a window: reading a window size
 * from text, deciding from routing tables whether the network is reachable, and writing the log.
 * The tests share no state. The routing tables are passed in as lines of text and the log's
 * terminal is a StringWriter, so the results depend neither on the machine's network nor on its
 * console.
 */
using PairTrace.Desktop.Platform;
using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Tests;

public class HostPiecesTests
{
    /// <summary>
    /// Each side has its own limits, both included: 360 to 16384 wide and 600 to 16384 high.
    /// 359x600 and 360x599 each miss by one pixel on one side, and 16385x600 is one too wide. The x
    /// may be a capital. A width of 0 in a row means that the text is refused.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("800X600", 800, 600)]
    [InlineData("360x600", 360, 600)]
    [InlineData("359x600", 0, 0)]
    [InlineData("360x599", 0, 0)]
    [InlineData("16384x16384", 16384, 16384)]
    [InlineData("16385x600", 0, 0)]
    [InlineData("800", 0, 0)]
    [InlineData("x600", 0, 0)]
    [InlineData("-800x600", 0, 0)]
    [InlineData("800x600x2", 0, 0)]
    [InlineData("wide", 0, 0)]
    public void Window_sizes_read_as_width_x_height(string text, int width, int height)
    {
        var size = WindowSize.TryParse(text);
        // A refused text gives null, not a size of zero.
        Assert.Equal(width == 0 ? null : new WindowSize(width, height), size);
    }

    /// <summary>
    /// The IPv4 table starts with this header line, so even a table without routes has one line;
    /// the IPv6 table has no header and can be empty.
    /// </summary>
    private const string Ipv4Header = "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT";
    /// <summary>
    /// The two IPv6 routes differ where it counts: the default one has an all-zero destination with
    /// prefix length 00, while the local one covers only fe80 addresses with prefix length 40
    /// (hexadecimal).
    /// </summary>
    private const string Ipv6Default = "00000000000000000000000000000000 00 00000000000000000000000000000000 00 fd000000000000000000000000000001 00000400 00000002 00000000 00000003     eth0";
    private const string Ipv6Local = "fe800000000000000000000000000000 40 00000000000000000000000000000000 00 00000000000000000000000000000000 00000100 00000002 00000000 00000001     eth0";

    /// <summary>
    /// The first three rows hold the same IPv4 default route: it counts with eth0 up, but not when
    /// only wlan0 is up, nor when its Flags are 0002 instead of 0003. The fourth row's route has a
    /// destination of its own, so it is no default; the fifth adds an IPv6 default to it, and one
    /// default in either table is enough.
    /// </summary>
    [Theory]
    [InlineData("eth0\t00000000\t010200C0\t0003\t0\t0\t0\t00000000\t0\t0\t0", "", "eth0", true)]
    [InlineData("eth0\t00000000\t010200C0\t0003\t0\t0\t0\t00000000\t0\t0\t0", "", "wlan0", false)]
    [InlineData("eth0\t00000000\t010200C0\t0002\t0\t0\t0\t00000000\t0\t0\t0", "", "eth0", false)]
    [InlineData("eth0\t000200C0\t00000000\t0001\t0\t0\t0\t00FFFFFF\t0\t0\t0", "", "eth0", false)]
    [InlineData("eth0\t000200C0\t00000000\t0001\t0\t0\t0\t00FFFFFF\t0\t0\t0", Ipv6Default, "eth0", true)]
    [InlineData("", Ipv6Local, "eth0", false)]
    public void Reachable_means_a_default_route_through_an_interface_that_is_up(string ipv4Route, string ipv6Route, string upInterface, bool reachable)
    {
        string[] ipv4 = ipv4Route.Length > 0 ? [Ipv4Header, ipv4Route] : [Ipv4Header];
        string[] ipv6 = ipv6Route.Length > 0 ? [ipv6Route] : [];

        Assert.Equal(reachable, SystemNetworkReachability.HasDefaultRoute(ipv4, ipv6, new HashSet<string> { upInterface }));
    }

    [Fact]
    public void Debug_lines_go_to_the_log_file_only_and_information_and_above_to_the_terminal_too()
    {
        var path = Path.Combine(DesktopProcess.TempFolder(), "log.txt");
        var console = new StringWriter();
        // The log is disposed before its file is read, so what it wrote is complete and the file
        // is closed.
        using (var log = new HostLog(path, console))
        {
            ILog engineLog = log;
            engineLog.Debug("pair trace 2");
            engineLog.Info("Pair Trace starting");
            engineLog.Warning("a warning");
            engineLog.Error("an error");
        }

        var file = File.ReadAllText(path);
        Assert.Contains("DEBUG pair trace 2", file, StringComparison.Ordinal);
        Assert.Contains("ERROR an error", file, StringComparison.Ordinal);
        Assert.DoesNotContain("pair trace 2", console.ToString(), StringComparison.Ordinal);
        // Cuts each line after its first space, which leaves the level and the text. Levels are
        // padded to five characters, hence two spaces after INFO and WARN but one after ERROR.
        Assert.Equal(["INFO  Pair Trace starting", "WARN  a warning", "ERROR an error"],
            console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
    }

    [Fact]
    public void A_log_without_a_file_writes_none()
    {
        var console = new StringWriter();
        using var log = new HostLog(null, console);

        ((ILog)log).Info("only here");

        // Having no file is a choice and not a failure, so FileError stays null too.
        Assert.Null(log.FilePath);
        Assert.Null(log.FileError);
        Assert.Contains("only here", console.ToString(), StringComparison.Ordinal);
    }
}
