using Rodidu.Inputs.Rebinding;

namespace Slamfall.Inputs.Rebinding;

/// <summary>The game's rebinder of the match controls: the framework's, with nothing added.</summary>
public class SlamfallInputRebinder : RodiduInputRebinder;
