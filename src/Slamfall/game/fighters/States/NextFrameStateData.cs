using Rodidu.States;

namespace Slamfall.Characters.States;

/// <summary>The one request waiting for a machine's next tick; no state means nothing waits.</summary>
public readonly record struct NextFrameStateData(IState? State, bool WithOnExiting, bool WithOnEntering, bool OnlySetStateIfDifferent);
