/// <summary>
/// A controller that the game reset puts back to a fresh game. The reset first empties the save files of the
/// player's progress, then calls every resettable controller, highest <see cref="ResetPriority"/> first.
/// </summary>
public interface IResettableController
{
    int ResetPriority { get; }

    void OnResetGame();
}
