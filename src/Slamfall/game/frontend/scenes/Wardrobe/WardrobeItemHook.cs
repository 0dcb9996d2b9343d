using Engine.Core;
using Slamfall.Scenes;

namespace Slamfall.GUI.Wardrobe;

/// <summary>Wires a pooled item button to the wardrobe when the copy wakes, so each copy answers for itself.</summary>
public class WardrobeItemHook : Behaviour
{
    protected override void Awake()
    {
        var button = GameObject.GetComponent<WardrobeEquippableButton>();
        if (button.IsNull()) return;
        button.AddClickListener(() =>
        {
            var wardrobe = WardrobeController.GetInstanceAllowNull();
            if (wardrobe.IsAlive()) wardrobe.OnEquippablePressed(button);
        });
    }
}
