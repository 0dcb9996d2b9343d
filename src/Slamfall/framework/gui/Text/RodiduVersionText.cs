using Engine.Core;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Text;

/// <summary>Fills the label of its object with the application version and the build date.</summary>
public class RodiduVersionText : Behaviour
{
    private RodiduText? _text;

    /// <summary>The build's date, written by the build; any text works.</summary>
    public TextAsset? BuildDateAsset { get; set; }

    public RodiduText? Text => SetProperty.GetComponentSetIfNull(this, ref _text);

    public string BuildDate => BuildDateAsset?.Text ?? "";

    protected override void Start()
    {
        var text = Text;
        if (text != null) text.SetStringKey("v" + Application.Version + " [" + BuildDate + "]", false);
    }
}
