using Engine.Core;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.GUI.Tutorials;

namespace Slamfall.Characters.Opponents;

/// <summary>A key hint's cap: names its action's first keyboard binding each time it shows, so a rebound key reads right.</summary>
public class TutorialKeycap : Behaviour
{
    private string _action = "";
    private RodiduText? _label;

    public string Action => _action;

    public void Init(string action, RodiduText label)
    {
        _action = action;
        _label = label;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (_label == null || _action.Length == 0) return;
        _label.SetString(new DynamicString(TutorialControlNames.KeyboardName(_action), false, (DynamicStringSwap[]?)null));
    }
}
