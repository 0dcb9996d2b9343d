/*
 * Shows or hides an object and its companions according to a list of requirements, and reports
 * each result to listeners. Awake runs Initialize, which goes through CheckDisplayRequirements and
 * SetVisibility to Apply. Nothing here watches the requirements, so a caller has to run
 * CheckDisplayRequirements again after one changes.
 */
using Engine.Core;
using Engine.Tweening;
using Rodidu.Unlockables.Requirements;

namespace Rodidu.GUI.Utils;

/// <summary>Shows its object and companions only while all its requirements hold; checked when it wakes or when asked.</summary>
public class RequirementVisibilityController : Behaviour
{
    public bool InvertVisibility { get; set; }
    public VisibilityChangedEvent OnVisibilityChanged { get; set; } = new();
    public List<GameObject> AdditionalElements { get; set; } = new();
    public List<AUnlockableRequirement> DisplayRequirements { get; set; } = new();
    public bool Initialized { get; set; }

    protected override void Awake() => Initialize();

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Checks the requirements unless already initialised; true when it checked. It leaves <see cref="Initialized"/> alone.</summary>
    public virtual bool Initialize()
    {
        if (Initialized) return false;
        CheckDisplayRequirements();
        return true;
    }

    /// <summary>
    /// The first unmet requirement settles the answer. A null or empty list counts as all met, so
    /// the object shows unless InvertVisibility reverses the outcome.
    /// </summary>
    public virtual void CheckDisplayRequirements()
    {
        var requirements = DisplayRequirements;
        if (requirements != null)
        {
            foreach (var requirement in requirements)
            {
                if (requirement.IsMet) continue;
                SetVisibility(InvertVisibility);
                return;
            }
        }
        SetVisibility(!InvertVisibility);
    }

    public virtual void SetVisibility(bool visible)
    {
        if (visible) Show();
        else Hide();
    }

    public virtual void Show() => Apply(true);

    public virtual void Hide() => Apply(false);

    private void Apply(bool visible)
    {
        GameObject.SetActive(visible);
        foreach (var element in AdditionalElements)
            if (element != null) element.SetActive(visible);
        // Listeners run last and find the objects already switched; they are told even when
        // nothing changed.
        OnVisibilityChanged.Invoke(visible);
    }
}
