using System.Net.NetworkInformation;

namespace Vistoran.Platform.Web;

public sealed class Connectivity
{
    public static Connectivity Current => Engine.Current.Get<Connectivity>();

    /// <summary>Overrides what the system reports.</summary>
    public bool? IsOnline { get; set; }

    /// <summary>Whether there is a way to the address at all. A server on this computer needs no network.</summary>
    public bool CanReach(string address) => IsOnline
        ?? ((WebAddress.TryParse(address, allowsFiles: false, out Uri? uri) && uri.IsLoopback)
            || NetworkInterface.GetIsNetworkAvailable());
}
