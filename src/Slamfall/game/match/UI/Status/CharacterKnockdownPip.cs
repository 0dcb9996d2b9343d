/*
 * Shows one of two sprite lists on an Image, according to a stored on/off state. Changing the
 * state or either list goes through UpdateToggleGUI, which picks the sprite and writes it through
 * the Sprite property. Without an Image, colour reads give clear, writes are dropped and the state
 * is still kept.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Debug;
using Rodidu.Utils.Extensions;

namespace Slamfall.GUI.Status;

/// <summary>A small two-state image: a knock-down counted, a get-up step made, a modifier level reached.</summary>
public class CharacterKnockdownPip : Behaviour
{
    private Image? _image;
    private List<Sprite> _inactiveSprites = new();
    private List<Sprite> _activeSprites = new();
    private bool _toggled;

    public Image? Image
    {
        get
        {
            // Looked up again on each read until one is found, so an Image added after the pip is
            // still picked up.
            if (_image == null) _image = GetComponent<Image>();
            return _image;
        }
        set => _image = value;
    }

    public List<Sprite> InactiveSprites
    {
        get => _inactiveSprites;
        set
        {
            // Null becomes an empty list, so UpdateToggleGUI can use the list unchecked. The list
            // is kept by reference: adding sprites to it later does not redraw the pip.
            _inactiveSprites = value ?? new List<Sprite>();
            UpdateToggleGUI();
        }
    }

    public List<Sprite> ActiveSprites
    {
        get => _activeSprites;
        set
        {
            _activeSprites = value ?? new List<Sprite>();
            UpdateToggleGUI();
        }
    }

    public virtual bool Toggled
    {
        get => _toggled;
        set
        {
            // Setting the same state again is harmless, as a sprite already fitting that state is
            // kept.
            _toggled = value;
            UpdateToggleGUI(false);
        }
    }

    public float Alpha
    {
        get => Image != null ? Image.Color.A : 0f;
        set
        {
            var image = Image;
            if (image != null) image.Color = image.Color.WithAlpha(value);
        }
    }

    public Color Color
    {
        get => Image != null ? Image.Color : Color.Clear;
        set
        {
            var image = Image;
            if (image != null) image.Color = value;
        }
    }

    public Sprite? Sprite
    {
        get => Image != null ? Image.Sprite : null;
        set
        {
            var image = Image;
            if (image != null && image.Sprite != value) image.Sprite = value;
        }
    }

    /// <summary>Shows a sprite of the current state's list; one already of that list stays, so pips do not flicker.</summary>
    public virtual void UpdateToggleGUI(bool animated = false)
    {
        if (Image == null)
        {
            RodiduDebug.LogWarning("CharacterKnockdownPip: No Image component found!");
            return;
        }
        var sprites = _toggled ? _activeSprites : _inactiveSprites;
        var current = Sprite;
        if (current != null && sprites.Contains(current)) return;
        // An empty list clears the image; with several sprites the pick is random, so pips in the
        // same state may look different.
        Sprite = sprites.Count == 0 ? null : sprites.GetRandomValue();
    }
}
