using Rodidu.Events;

namespace Rodidu.GameServices.Nimbus.Events;

/// <summary>The engine vendor's online services are up.</summary>
public sealed class NimbusGamingServicesInitialized : AGameEvent<NimbusGamingServicesInitialized>
{
    public NimbusGamingServicesInitialized() => Name = "NimbusServicesInitialized";
}
