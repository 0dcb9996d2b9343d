using Rodidu.Utils.Strings;

namespace Slamfall.Characters.Opponents;

/// <summary>What an opponent needs of one of its speech bubbles: show a line, say whether it is busy, pause and hide.</summary>
public interface IOpponentSpeechBubble
{
    /// <summary>True while the bubble displays a line.</summary>
    bool IsInUse { get; }

    bool IsPaused { get; set; }

    /// <summary>Shows the line for its automatic time, at once, without a callback.</summary>
    void ShowString(DynamicString text);

    void Disable();
}
