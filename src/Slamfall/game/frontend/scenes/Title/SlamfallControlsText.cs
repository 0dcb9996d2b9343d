using Rodidu.GUI.Text;

namespace Slamfall.GUI.Controls;

/// <summary>The game's name for the text that shows the control glyphs of the current control type.</summary>
public class SlamfallControlsText : RodiduControlTypeText
{
}
