using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Listeners;

/// <summary>Turns a click on a layout object into its callbacks, while enabled and interactable.</summary>
public class LayoutClickListener : Behaviour, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public List<Action> OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Enabled || !Interactable) return;
        foreach (var call in OnClick.ToArray()) call();
    }
}
