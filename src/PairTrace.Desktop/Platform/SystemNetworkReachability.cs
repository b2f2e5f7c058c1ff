using System.Globalization;
using System.Net.NetworkInformation;
using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Platform;

/// <summary>
/// Network reachability from the operating system: reachable when a default route (IPv4 or IPv6) goes out through an
/// interface that is up. An interface with an address but no route to the outside (a bare LAN, a docker bridge)
/// cannot reach the internet, so a default route is the better sign. Where the routing tables cannot be read
/// (not Linux), any non-loopback interface that is up with an address counts.
/// </summary>
/// <remarks>
/// The answer is refreshed every <see cref="RefreshPeriod"/> on a timer thread, so reading <see cref="IsReachable"/>
/// (which the game may do every frame) costs nothing on the main loop.
/// </remarks>
public sealed class SystemNetworkReachability : INetworkReachability, IDisposable
{
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(2);

    private readonly Timer _timer;
    private volatile bool _isReachable;

    public SystemNetworkReachability()
    {
        _isReachable = Probe();
        _timer = new Timer(_ => _isReachable = Probe(), null, RefreshPeriod, RefreshPeriod);
    }

    public bool IsReachable => _isReachable;

    public void Dispose() => _timer.Dispose();

    /// <summary>Asks the system now.</summary>
    public static bool Probe()
    {
        try
        {
            var up = UpInterfaceNames();
            if (File.Exists("/proc/net/route"))
                return HasDefaultRoute(File.ReadAllLines("/proc/net/route"), File.Exists("/proc/net/ipv6_route") ? File.ReadAllLines("/proc/net/ipv6_route") : [], up);
            return up.Count > 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>True when one of the routing tables (in the /proc/net/route and /proc/net/ipv6_route formats) has a default route through an interface in <paramref name="upInterfaces"/>.</summary>
    public static bool HasDefaultRoute(IReadOnlyList<string> ipv4Routes, IReadOnlyList<string> ipv6Routes, IReadOnlySet<string> upInterfaces)
    {
        // IPv4: "Iface Destination Gateway Flags ..." after a header line; destination 0 is the default route.
        for (var i = 1; i < ipv4Routes.Count; i++)
        {
            var fields = ipv4Routes[i].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 3 && fields[1] == "00000000" && IsUsable(fields[3]) && upInterfaces.Contains(fields[0]))
                return true;
        }

        // IPv6: "dest prefixlen src srcprefixlen nexthop metric refcnt use flags iface"; ::/0 is the default route.
        foreach (var line in ipv6Routes)
        {
            var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 9 && fields[1] == "00" && fields[0].Trim('0').Length == 0 && fields[9] != "lo" && upInterfaces.Contains(fields[9]))
                return true;
        }

        return false;
    }

    // RTF_UP is bit 0 of the route's flags.
    private static bool IsUsable(string hexFlags) =>
        int.TryParse(hexFlags, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var flags) && (flags & 1) != 0;

    private static HashSet<string> UpInterfaceNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                continue;
            // Virtual links (tunnels, some containers) report Unknown while they carry traffic.
            if (nic.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown))
                continue;
            if (nic.GetIPProperties().UnicastAddresses.Count > 0)
                names.Add(nic.Name);
        }

        return names;
    }
}
