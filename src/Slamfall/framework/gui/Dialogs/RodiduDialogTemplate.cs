using Engine.Core;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// The template of one dialog class: code that builds the dialog's object tree, as a scene builder does, with the
/// name every instance bears. Instantiating runs the builder; the instance is not set up and not opened.
/// </summary>
public sealed class RodiduDialogTemplate
{
    private readonly Func<RodiduDialog> _build;

    public RodiduDialogTemplate(Type dialogType, string name, Func<RodiduDialog> build)
    {
        if (!typeof(RodiduDialog).IsAssignableFrom(dialogType))
            throw new ArgumentException(dialogType.Name + " is not a dialog class.", nameof(dialogType));
        DialogType = dialogType;
        Name = name;
        _build = build;
    }

    /// <summary>The exact class of the dialog the builder makes.</summary>
    public Type DialogType { get; }

    /// <summary>The name of the template's object, which every instance keeps unchanged.</summary>
    public string Name { get; }

    /// <summary>Builds a new instance named <see cref="Name"/>; null when the builder made no dialog of <see cref="DialogType"/>.</summary>
    public RodiduDialog? Instantiate()
    {
        var dialog = _build();
        if (dialog.IsNull()) return null;
        if (dialog.GetType() != DialogType)
        {
            RodiduDebug.LogError("RodiduDialogTemplate.Instantiate: the template '" + Name + "' built a " + dialog.GetType().Name + ", not a " + DialogType.Name + "!");
            Engine.Core.EngineObject.DestroyImmediate(dialog.GameObject);
            return null;
        }
        dialog.GameObject.Name = Name;
        return dialog;
    }

    public override string ToString() => Name;
}
