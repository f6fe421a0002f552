using System.Net.NetworkInformation;

namespace Engine.Net;

/// <summary>How the device can reach the internet, as a phone reports it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    /// <summary>Through the carrier's mobile data network.</summary>
    ViaCarrier = 1,
    /// <summary>Through a local-area network (Wi-Fi, Ethernet).</summary>
    ViaLocalArea = 2,
}

/// <summary>
/// The device's internet reachability as the operating system sees it: a working network interface other than the
/// loopback counts, a mobile broadband one as the carrier's network and any other as a local-area network. Like a
/// phone's answer it says nothing about whether a particular server answers. <see cref="Override"/> replaces the
/// answer (tests, a run told it is offline).
/// </summary>
public sealed class Reachability
{
    /// <summary>The answer to give instead of the operating system's; null asks the system.</summary>
    public NetworkReachability? Override { get; set; }

    public NetworkReachability Current => Override ?? SystemNetworks.Current;

    /// <summary>
    /// Asks the system once, off the window's thread, so that the first question of a run finds the answer kept
    /// (the first listing of the interfaces and the change watch cost milliseconds).
    /// </summary>
    public static void Prime() => _ = SystemNetworks.Current;

    /// <summary>The reachability that interfaces of these kinds and states give: a local-area one wins over the carrier's.</summary>
    public static NetworkReachability Classify(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        var best = NetworkReachability.NotReachable;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type is NetworkInterfaceType.Loopback) continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            {
                if (best == NetworkReachability.NotReachable) best = NetworkReachability.ViaCarrier;
            }
            else
            {
                return NetworkReachability.ViaLocalArea;
            }
        }
        return best;
    }

    /// <summary>
    /// The system's answer, kept until the system reports a change of addresses or availability, so that asking
    /// every half second does not list the interfaces (and allocate) each time. Where change notices are not
    /// available the interfaces are listed at every question.
    /// </summary>
    private static class SystemNetworks
    {
        private static volatile bool _stale = true;
        private static readonly bool Watching;
        // Until the system first answers, a network is assumed: requests then find out for themselves.
        private static NetworkReachability _last = NetworkReachability.ViaLocalArea;

        static SystemNetworks()
        {
            try
            {
                NetworkChange.NetworkAddressChanged += static (_, _) => _stale = true;
                NetworkChange.NetworkAvailabilityChanged += static (_, _) => _stale = true;
                Watching = true;
            }
            catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException or NotSupportedException)
            {
                Watching = false;
            }
        }

        public static NetworkReachability Current
        {
            get
            {
                if (!_stale && Watching) return _last;
                // Marked fresh before listing: a change reported while the list is read makes the next question list again.
                _stale = false;
                if (Probe() is { } answer) _last = answer;
                else _stale = true;
                return _last;
            }
        }

        /// <summary>
        /// The interfaces' answer; null when the system could not list them this time (a busy machine), which says
        /// nothing about the network: the last answer stands and the next question lists again.
        /// </summary>
        private static NetworkReachability? Probe()
        {
            try
            {
                return Classify(NetworkInterface.GetAllNetworkInterfaces().Select(static n => (n.NetworkInterfaceType, n.OperationalStatus)));
            }
            catch (NetworkInformationException)
            {
                return null;
            }
        }
    }
}
