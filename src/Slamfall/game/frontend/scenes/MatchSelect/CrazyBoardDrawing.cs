using Engine.Core;
using Engine.UI;
using Rodidu.Scenes.States;
using Rodidu.Unlockables.Requirements;

namespace Slamfall.GUI.MatchSelectScene;

/// <summary>A doodle on the board: its image shows once every display requirement is met. It checks once, when it wakes.</summary>
public class CrazyBoardDrawing : Behaviour
{
    private Image? _drawingImage;

    public List<AUnlockableRequirement> DisplayRequirements { get; } = new();

    public Image? DrawingImage
    {
        get
        {
            if (_drawingImage == null) _drawingImage = GetComponent<Image>();
            return _drawingImage;
        }
    }

    /// <summary>True when every requirement is met, up to the first that is not; an empty list is met.</summary>
    public static bool AllMet(IReadOnlyList<AUnlockableRequirement> requirements)
    {
        foreach (var requirement in requirements)
            if (!requirement.IsMet) return false;
        return true;
    }

    public virtual void CheckDisplayRequirements()
    {
        var image = DrawingImage;
        if (image.IsAlive()) image.GameObject.SetActive(AllMet(DisplayRequirements));
    }

    protected override void Awake()
    {
        if (SceneStateController.isQuitting) return;
        CheckDisplayRequirements();
    }
}
