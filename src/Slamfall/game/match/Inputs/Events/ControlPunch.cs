using Rodidu.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Events;

/// <summary>The player punches at a zone. A receiver that keeps the event to replay it clears <see cref="ShowGui"/>.</summary>
public sealed class ControlPunch : AGameEvent<ControlPunch>
{
    public ControlPunch(EventPosition position)
    {
        Name = "ControlPunch";
        Position = position;
    }

    public EventPosition Position { get; private set; }

    /// <summary>
    /// Dispatches a press at <paramref name="position"/> from the class's spare instances: a receiver that keeps the
    /// punch past its dispatch keeps a copy (<see cref="CopyTo"/>).
    /// </summary>
    public static void Raise(EventPosition position)
    {
        var e = TakeSpare() ?? new ControlPunch(position);
        e.Position = position;
        e.ShowGui = true;
        e.DispatchAsSpare();
    }

    /// <summary>This punch's values in <paramref name="kept"/>, made when missing; answers it.</summary>
    public ControlPunch CopyTo(ref ControlPunch? kept)
    {
        kept ??= new ControlPunch(Position);
        kept.Position = Position;
        kept.ShowGui = ShowGui;
        return kept;
    }

    /// <summary>Whether the HUD's punch indicator should show this punch.</summary>
    public bool ShowGui { get; set; } = true;
}
