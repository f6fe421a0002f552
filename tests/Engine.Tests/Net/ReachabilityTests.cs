/*
 * Checks how Reachability.Classify turns a list of interface types and states into one verdict.
 * The pairs are made up by Machines and handed in directly, so the result does not depend on the
 * network of the computer running the tests.
 */
using System.Net.NetworkInformation;
using Engine.Net;

namespace Engine.Tests.Net;

public class ReachabilityTests
{
    private const NetworkInterfaceType Lan = NetworkInterfaceType.Ethernet;
    private const NetworkInterfaceType Wifi = NetworkInterfaceType.Wireless80211;
    private const NetworkInterfaceType Mobile = NetworkInterfaceType.Wwanpp;
    private const NetworkInterfaceType Loop = NetworkInterfaceType.Loopback;
    private const OperationalStatus Up = OperationalStatus.Up;
    private const OperationalStatus Down = OperationalStatus.Down;

    /// <summary>
    /// Only Up counts as working: Down and Dormant rows stay unreachable, and so does a loopback
    /// that is Up. A tunnel counts as local area. With mobile and Wi-Fi both up, local area wins
    /// over the carrier.
    /// </summary>
    public static TheoryData<(NetworkInterfaceType, OperationalStatus)[], NetworkReachability> Machines() => new()
    {
        { Array.Empty<(NetworkInterfaceType, OperationalStatus)>(), NetworkReachability.NotReachable },
        { new[] { (Loop, Up) }, NetworkReachability.NotReachable },
        { new[] { (Loop, Up), (Lan, Down), (Wifi, OperationalStatus.Dormant) }, NetworkReachability.NotReachable },
        { new[] { (Loop, Up), (Lan, Up) }, NetworkReachability.ViaLocalArea },
        { new[] { (Wifi, Up) }, NetworkReachability.ViaLocalArea },
        { new[] { (NetworkInterfaceType.Tunnel, Up) }, NetworkReachability.ViaLocalArea },
        { new[] { (Mobile, Up), (Lan, Down) }, NetworkReachability.ViaCarrier },
        { new[] { (Mobile, Up), (Wifi, Up) }, NetworkReachability.ViaLocalArea },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_working_interface_other_than_the_loopback_makes_the_device_reachable((NetworkInterfaceType, OperationalStatus)[] interfaces, NetworkReachability expected) =>
        Assert.Equal(expected, Reachability.Classify(interfaces));
}
