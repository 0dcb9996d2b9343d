/*
 * Builds the two-sided stage of a story dialogue and animates its opening, its changes of speaker
 * and its closing. SetupStoryDialogue clones the portraits and raises the first speakers;
 * SetActiveCharacters then compares each line's speakers with _activePortraits and steps portraits
 * down, swaps them or brings them in. The slides, swaps and entries rely on the places
 * RecordLayout stores, so it has to run before portraits are ordered or moved. A portrait's
 * PositionIndex decides both its offset and its drawing order, and _activePortraitsSide tells the
 * slides which containers are raised. Each animation method builds its own sequence, so several
 * can run side by side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Effects;
using Rodidu.GUI.Text;
using Rodidu.Utils.Random;
using Slamfall.GameStory.Dialogue;

namespace Slamfall.GUI.Story;

// The stage: two portrait containers, one per side, each stacking its portraits with a fixed offset per place
// (place 0 in front, drawn last); the talking side is raised and its front portrait at full colour. Canvas y points
// down, so "raised" and "higher places" are negative y here.
public partial class StoryDialogueView
{
    public static readonly Color ActiveColor = new(1f, 1f, 1f, 1f);
    public static readonly Color InactiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color EnteringColor = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Shared by the container moves, portrait moves and tints of a speaker change, so they finish
    /// together; the swap restacks at half of it.
    /// </summary>
    private const float PortraitAnimationTime = 0.4f;

    private Vector2 _portraitActiveOffset = new(0f, -100f);
    private Vector2 _portraitLeftOffset = new(140f, -80f);
    private Vector2 _portraitRightOffset = new(-140f, -80f);
    /// <summary>
    /// Two meanings over its life: an offset from the glow's starting place until RecordLayout
    /// runs, an absolute anchored position afterwards.
    /// </summary>
    private Vector2 _glowEndPosition = new(-960f, -540f);
    private float _glowEndScale = 10f;
    /// <summary>
    /// A factor per axis on the glove's own scale until RecordLayout multiplies that scale in; from
    /// then on it is the finished scale. Below 1 in x and above 1 in y makes the glove narrow and
    /// tall, as if pressed against the other one.
    /// </summary>
    private Vector2 _gloveOverlayLeftSquishScale = new(0.6f, 1.7f);
    private Vector2 _gloveOverlayRightSquishScale = new(0.6f, 1.7f);

    private Vector2 _glowInitialPosition;
    /// <summary>
    /// For the gloves "initial" is the place of impact on stage and "end" the place off-stage. The
    /// dialogue box and the portrait containers use the words the other way round: initial is
    /// off-stage, end is on-stage.
    /// </summary>
    private Vector2 _gloveOverlayLeftInitialPosition;
    private Vector2 _gloveOverlayLeftEndPosition;
    private Vector2 _gloveOverlayRightInitialPosition;
    private Vector2 _gloveOverlayRightEndPosition;
    private Vector2 _gloveOverlayLeftInitialScale;
    private Vector2 _gloveOverlayRightInitialScale;
    private Vector2 _dialogueBoxInitialPosition;
    private Vector2 _dialogueBoxEndPosition;
    private Vector2 _leftPortraitInitialPosition;
    private Vector2 _leftPortraitEndPosition;
    private Vector2 _rightPortraitInitialPosition;
    private Vector2 _rightPortraitEndPosition;

    /// <summary>Added to a side's container while that side talks.</summary>
    public Vector2 PortraitActiveOffset { get => _portraitActiveOffset; set => _portraitActiveOffset = value; }

    /// <summary>Per-place offset of the left portraits; place n stands at n times this.</summary>
    public Vector2 PortraitLeftOffset { get => _portraitLeftOffset; set => _portraitLeftOffset = value; }

    public Vector2 PortraitRightOffset { get => _portraitRightOffset; set => _portraitRightOffset = value; }

    /// <summary>
    /// Set before RecordLayout, the value is taken as an offset from the glow's starting place; set
    /// after it, as the final anchored position.
    /// </summary>
    public Vector2 GlowEndPosition { get => _glowEndPosition; set => _glowEndPosition = value; }

    public float GlowEndScale { get => _glowEndScale; set => _glowEndScale = value; }

    /// <summary>
    /// Set before RecordLayout, the value is a factor on the glove's scale; set after it, the scale
    /// itself.
    /// </summary>
    public Vector2 GloveOverlayLeftSquishScale { get => _gloveOverlayLeftSquishScale; set => _gloveOverlayLeftSquishScale = value; }

    public Vector2 GloveOverlayRightSquishScale { get => _gloveOverlayRightSquishScale; set => _gloveOverlayRightSquishScale = value; }

    /// <summary>Off-stage and on-stage places of the left portrait container.</summary>
    public (Vector2 Initial, Vector2 End) LeftPortraitPositions => (_leftPortraitInitialPosition, _leftPortraitEndPosition);

    public (Vector2 Initial, Vector2 End) RightPortraitPositions => (_rightPortraitInitialPosition, _rightPortraitEndPosition);

    private RectTransform? BoxTransform => DialogueBox.IsAlive() ? DialogueBox.Transform as RectTransform : null;

    /// <summary>Builds a portrait per speaker from the side's template and stands the first line's speakers forward.</summary>
    public virtual void SetupStoryDialogue(StoryDialogue? dialogue)
    {
        // The same dialogue again is ignored, which keeps its portraits from being cloned a second
        // time.
        if (ReferenceEquals(dialogue, Dialogue)) return;
        // Stored before the check for characters, because GetCharacter looks speakers up through
        // Dialogue, also further down in this method.
        Dialogue = dialogue;
        if (dialogue?.DialogueCharacters is not { Count: > 0 } characters) return;
        LeftPortraits ??= new();
        RightPortraits ??= new();
        // The templates serve just as patterns for the clones, so they are hidden; each clone sets
        // its own visibility in Setup from InitiallyVisible.
        if (LeftPortraitTemplate.IsAlive()) LeftPortraitTemplate.IsVisible = false;
        if (RightPortraitTemplate.IsAlive()) RightPortraitTemplate.IsVisible = false;
        foreach (var character in characters)
        {
            if (character is null || LeftPortraitTemplate == null || RightPortraitTemplate == null) continue;
            var right = character.Side == StoryDialogueCharacter.CharacterSide.Right;
            var template = right ? _rightPortraitTemplate! : _leftPortraitTemplate!;
            var list = right ? RightPortraits : LeftPortraits;
            var portrait = Instantiate(template, template.Transform.Parent);
            // The count before adding gives the place: the first character of a side gets 0 and
            // stands in front, the next gets 1, and so on.
            portrait.PositionIndex = list.Count;
            // Setup has to come first: it stores the character and its id, which the starting
            // animations are read from and matched against.
            portrait.Setup(character);
            portrait.PlayStartingAnimations();
            list.Add(portrait);
        }
        // This greys all portraits of a side, so it must come before the first speakers get their
        // active colour below.
        OrderPortraits(RightPortraits, PortraitRightOffset, _rightPortraitEndPosition);
        OrderPortraits(LeftPortraits, PortraitLeftOffset, _leftPortraitEndPosition);
        if (dialogue.DialogueEntries is { Count: > 0 })
        {
            // Recording the first line's speakers as active means that SetActiveCharacters, called
            // with the same speakers, finds them already forward and shows their name plates
            // without moving them.
            _activePortraits = GetPortraits(GetCharacters(dialogue.DialogueEntries[0]));
            _activePortraitsSide = GetSide(_activePortraits);
        }
        // The raise is applied at once, without a tween, to match the recorded side; the slide-in
        // adds the same offset through SideOffset, so both agree on where a talking side stands.
        if (_activePortraitsSide is PortraitsSide.Left or PortraitsSide.Both && LeftPortraitTransform.IsAlive())
            LeftPortraitTransform.AnchoredPosition += PortraitActiveOffset;
        if (_activePortraitsSide is PortraitsSide.Right or PortraitsSide.Both && RightPortraitTransform.IsAlive())
            RightPortraitTransform.AnchoredPosition += PortraitActiveOffset;
        foreach (var portrait in _activePortraits ?? []) portrait.SetColor(ActiveColor);
    }

    /// <summary>
    /// Moves the stage to the speakers of the line about to be typed: silent portraits step down and grey, each
    /// speaker stands forward (exchanging places with the front portrait of its side, or entering from off-stage
    /// the first time it is seen) and its side's name plate shows its name.
    /// </summary>
    public virtual void SetActiveCharacters(List<StoryDialogueCharacter> characters)
    {
        // Both plates go dark first; the loop below lights the plate of each side that has a
        // speaker, so a silent side stays without one.
        SetNamePlateVisible(LeftNameLabel, false);
        SetNamePlateVisible(RightNameLabel, false);
        var speaking = GetPortraits(characters);
        _activePortraits ??= new();
        // Copied into a list of its own because the loop removes from _activePortraits. Entries
        // that are null count as leaving too; the inactive animation returns at once for them and
        // they are still removed.
        var leaving = _activePortraits.Where(p => p == null || !speaking.Contains(p)).ToList();
        foreach (var portrait in leaving)
        {
            PlayPortraitInactiveAnimation(portrait);
            _activePortraits.Remove(portrait);
        }
        _activePortraitsSide = GetSide(speaking);
        foreach (var portrait in speaking)
        {
            var right = portrait.IsRight;
            var nameLabel = right ? RightNameLabel : LeftNameLabel;
            var list = right ? RightPortraits : LeftPortraits;
            // The silent portrait at the side's place 0, if there is one. It is looked up anew for
            // each speaker because an earlier speaker of this line may just have taken that place.
            // It stays null when place 0 belongs to a speaker, this portrait included.
            StoryDialoguePortrait? front = null;
            foreach (var p in list)
                if (p.PositionIndex == 0 && !speaking.Contains(p)) front = p;
            // A side has one plate, and it goes to the speaker at place 0 or the one about to take
            // it. With A at place 0 and B at place 1 both speaking, A sets the name, while B has
            // no silent front to replace and leaves the label alone. This must be decided before
            // the places change below.
            if ((portrait.PositionIndex == 0 || front != null) && nameLabel != null && portrait.Character is { } speaker)
                nameLabel.SetString(speaker.CharacterNameString);
            SetNamePlateVisible(nameLabel, true);
            // A speaker who also spoke in the previous line keeps its place and colour. The check
            // also absorbs an id named twice in one line, since the first pass has added the
            // portrait by then.
            if (_activePortraits.Contains(portrait)) continue;
            // Read before the active animation, which makes the portrait visible; afterwards a
            // first appearance could not be told from a swap.
            var wasVisible = portrait.IsVisible;
            PlayPortraitActiveAnimation(portrait);
            _activePortraits.Add(portrait);
            if (front == null)
            {
                RodiduDebug.LogWarning("StoryDialogueView.SetActiveCharacter(StoryDialogueCharacter): WARNING! No active portrait was found!");
                portrait.PositionIndex = 0;
                portrait.SetColor(ActiveColor);
            }
            else if (wasVisible)
            {
                // The places are exchanged before the animation starts because its halfway
                // callback derives the drawing order from them. A speaker coming from place 2 ends
                // with 0 and the former front with 2.
                front.PositionIndex = portrait.PositionIndex;
                portrait.PositionIndex = 0;
                PlayPortraitSwapAnimation(portrait, front);
            }
            else
            {
                PlayPortraitEntryAnimation(portrait);
            }
        }
    }

    // ---- look-ups ---------------------------------------------------------------------------------------------------

    public StoryDialogueCharacter? GetCharacter(string? id)
    {
        // Ids are compared exactly, case included, and the first match wins if two characters
        // share an id. Without a dialogue the result is null.
        if (Dialogue?.DialogueCharacters is not { } characters) return null;
        foreach (var c in characters)
            if (c is not null && c.CharacterId == id) return c;
        return null;
    }

    /// <summary>The known speakers of a line, in its order; empty and unknown ids are skipped.</summary>
    public List<StoryDialogueCharacter> GetCharacters(StoryDialogueEntry? entry)
    {
        // An id listed twice yields its speaker twice; an entry that is null or has no ids yields
        // an empty list, not null.
        var speakers = new List<StoryDialogueCharacter>();
        if (entry?.CharacterIds is not { } ids) return speakers;
        foreach (var id in ids)
        {
            if (string.IsNullOrWhiteSpace(id)) continue;
            var speaker = GetCharacter(id);
            if (speaker is not null) speakers.Add(speaker);
        }
        return speakers;
    }

    public StoryDialoguePortrait? GetPortrait(StoryDialogueCharacter? character)
    {
        // Searches just the list of the character's own side and matches by id, so the same id on
        // the other side is not found.
        if (character is null) return null;
        foreach (var p in character.IsRight ? RightPortraits : LeftPortraits)
            if (p != null && p.CharacterId == character.CharacterId) return p;
        return null;
    }

    public List<StoryDialoguePortrait> GetPortraits(List<StoryDialogueCharacter>? characters)
    {
        // Keeps the order of the characters and drops those without a portrait, so the result can
        // be shorter than the input.
        var portraits = new List<StoryDialoguePortrait>();
        if (characters is not { Count: > 0 }) return portraits;
        foreach (var character in characters)
        {
            var portrait = GetPortrait(character);
            if (portrait != null) portraits.Add(portrait);
        }
        return portraits;
    }

    public static PortraitsSide GetSide(List<StoryDialoguePortrait>? portraits)
    {
        // Starts at None, takes the side of the first portrait and turns to Both as soon as one
        // from the other side appears; null entries are skipped, and a null or empty list stays
        // None.
        var side = PortraitsSide.None;
        if (portraits is null) return side;
        foreach (var p in portraits)
        {
            if (p == null) continue;
            var own = p.IsRight ? PortraitsSide.Right : PortraitsSide.Left;
            if (side == PortraitsSide.None) side = own;
            else if (side != own) return PortraitsSide.Both;
        }
        return side;
    }

    // ---- layout -----------------------------------------------------------------------------------------------------

    /// <summary>Reads the scene's places once: off-stage places lie a screen and a half beside, or a screen below, the on-stage ones.</summary>
    private void RecordLayout()
    {
        var width = ReferenceResolution.Width;
        var height = ReferenceResolution.Height;
        if (GlowImage != null)
        {
            _glowInitialPosition = Anchored(_glowImage);
            // Turns the configured offset into an absolute place: a glow starting at (100, 200)
            // with the default offset ends at (-860, -340). A second run would add the starting
            // place again, so this method must run just once.
            _glowEndPosition = _glowInitialPosition + _glowEndPosition;
        }
        if (GloveOverlayLeft.IsAlive())
        {
            _gloveOverlayLeftInitialPosition = Anchored(_gloveOverlayLeft);
            // One full reference width to the left of the place of impact; the right glove mirrors
            // this.
            _gloveOverlayLeftEndPosition = _gloveOverlayLeftInitialPosition - new Vector2(width, 0f);
            _gloveOverlayLeftInitialScale = Flat(GloveOverlayLeft.Transform.LocalScale);
            // The factor becomes an absolute scale here: a glove scaled (0.5, 0.5) squashes to
            // (0.3, 0.85) with the default factor. Like the glow's place, it would compound on a
            // second run.
            _gloveOverlayLeftSquishScale = _gloveOverlayLeftInitialScale * _gloveOverlayLeftSquishScale;
        }
        if (GloveOverlayRight.IsAlive())
        {
            _gloveOverlayRightInitialPosition = Anchored(_gloveOverlayRight);
            _gloveOverlayRightEndPosition = _gloveOverlayRightInitialPosition + new Vector2(width, 0f);
            _gloveOverlayRightInitialScale = Flat(GloveOverlayRight.Transform.LocalScale);
            _gloveOverlayRightSquishScale = _gloveOverlayRightInitialScale * _gloveOverlayRightSquishScale;
        }
        if (DialogueBox != null)
        {
            // The box is expected at its on-stage place at this moment. As y points down, adding
            // the height puts the off-stage place below it.
            _dialogueBoxEndPosition = BoxTransform!.AnchoredPosition;
            _dialogueBoxInitialPosition = _dialogueBoxEndPosition + new Vector2(0f, height);
        }
        // The larger stack counts for both sides, so with mirrored offsets both containers travel
        // equally far.
        var n = Math.Max(LeftPortraits?.Count ?? 0, RightPortraits?.Count ?? 0);
        if (LeftPortraitTransform.IsAlive())
        {
            // The container's present place becomes its resting place, so it must not yet contain
            // the active offset, which the animations add on top.
            _leftPortraitEndPosition = LeftPortraitTransform.AnchoredPosition;
            // Places further back reach toward the middle by the offset's x, so the container goes
            // that much further out to clear the screen. With a width of 1000 and two portraits,
            // the default offset gives 1500 + 280 = 1780 to the left.
            _leftPortraitInitialPosition = _leftPortraitEndPosition - new Vector2(1.5f * width + PortraitLeftOffset.X * n, 0f);
        }
        if (RightPortraitTransform.IsAlive())
        {
            _rightPortraitEndPosition = RightPortraitTransform.AnchoredPosition;
            // The right offset's x is negative by default, so subtracting it lengthens the way:
            // the same example gives 1500 + 280 = 1780, to the right.
            _rightPortraitInitialPosition = _rightPortraitEndPosition + new Vector2(1.5f * width - PortraitRightOffset.X * n, 0f);
        }
    }

    private static void OrderPortraits(List<StoryDialoguePortrait> portraits, Vector2 offset, Vector2 endPosition)
    {
        foreach (var portrait in portraits)
        {
            portrait.SetColor(InactiveColor);
            if (portrait.RectTransform != null) portrait.RectTransform.AnchoredPosition = endPosition + offset * portrait.PositionIndex;
            // Later siblings are drawn on top, so the order is the reverse of the places: among
            // three portraits place 0 gets index 2 and place 2 gets index 0.
            portrait.Transform.SiblingIndex = portraits.Count - 1 - portrait.PositionIndex;
        }
    }

    /// <summary>
    /// Gathers what the animations need to know of a portrait's side, so they need no left and
    /// right branches. The list is the live one, not a copy.
    /// </summary>
    private (RectTransform? Container, Vector2 Initial, Vector2 End, Vector2 Offset, List<StoryDialoguePortrait> List) SideOf(StoryDialoguePortrait portrait) =>
        portrait.IsRight
            ? (RightPortraitTransform, _rightPortraitInitialPosition, _rightPortraitEndPosition, PortraitRightOffset, RightPortraits)
            : (LeftPortraitTransform, _leftPortraitInitialPosition, _leftPortraitEndPosition, PortraitLeftOffset, LeftPortraits);

    // ---- portrait animations ----------------------------------------------------------------------------------------

    protected virtual void PlayPortraitInactiveAnimation(StoryDialoguePortrait? portrait)
    {
        if (portrait == null) return;
        var side = SideOf(portrait);
        var sequence = NewSequence();
        // The end place without the active offset is the lowered stance, so the whole side steps
        // down with the portrait.
        if (side.Container != null) sequence.Insert(0f, MoveTo(side.Container, side.End, PortraitAnimationTime).SetEase(Ease.OutQuad));
        sequence.Insert(0f, portrait.DOColor(InactiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
        portrait.IsVisible = true;
    }

    protected virtual void PlayPortraitActiveAnimation(StoryDialoguePortrait? portrait)
    {
        if (portrait == null) return;
        var side = SideOf(portrait);
        var sequence = NewSequence();
        if (side.Container != null) sequence.Insert(0f, MoveTo(side.Container, side.End + PortraitActiveOffset, PortraitAnimationTime).SetEase(Ease.OutQuad));
        sequence.Insert(0f, portrait.DOColor(ActiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
        portrait.IsVisible = true;
    }

    /// <summary>
    /// Expects the caller to have exchanged the two PositionIndex values already; this method
    /// moves, tints and restacks but assigns no places.
    /// </summary>
    protected virtual void PlayPortraitSwapAnimation(StoryDialoguePortrait? speaker, StoryDialoguePortrait? front)
    {
        if (speaker == null || front == null) return;
        if (speaker.IsRight != front.IsRight)
        {
            RodiduDebug.LogError("StoryDialogueView.PlayPortraitSwapAnimation(StoryDialoguePortrait, StoryDialoguePortrait): ERROR! Cannot swap portrait sides!");
            return;
        }
        speaker.IsVisible = true;
        front.IsVisible = true;
        var list = SideOf(speaker).List;
        var sequence = NewSequence();
        if (speaker.RectTransform != null && front.RectTransform != null)
        {
            // Both targets are read here, while the sequence is being built and before it moves
            // either portrait, so each heads for the spot the other is leaving.
            sequence.Insert(0f, MoveTo(speaker.RectTransform, front.RectTransform.AnchoredPosition, PortraitAnimationTime).SetEase(Ease.OutQuad));
            sequence.Insert(0f, MoveTo(front.RectTransform, speaker.RectTransform.AnchoredPosition, PortraitAnimationTime).SetEase(Ease.OutQuad));
        }
        sequence.Insert(0f, speaker.DOColor(ActiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
        sequence.Insert(0f, front.DOColor(InactiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
        // The drawing order changes halfway, at 0.2 s, while the two portraits pass each other,
        // rather than jumping at the start or the end.
        sequence.InsertCallback(PortraitAnimationTime / 2f, () =>
        {
            speaker.Transform.SiblingIndex = list.Count - 1 - speaker.PositionIndex;
            front.Transform.SiblingIndex = list.Count - 1 - front.PositionIndex;
        });
    }

    protected virtual void PlayPortraitEntryAnimation(StoryDialoguePortrait? portrait)
    {
        if (portrait == null) return;
        var side = SideOf(portrait);
        portrait.IsVisible = true;
        portrait.PositionIndex = 0;
        // The jump off-stage has to precede the move below, which brings the portrait from there
        // to the front place.
        if (portrait.RectTransform != null) portrait.RectTransform.AnchoredPosition = side.Initial;
        portrait.SetColor(EnteringColor);
        var sequence = NewSequence();
        foreach (var other in side.List)
        {
            if (other == portrait) continue;
            // The others each move one place back to free the front. When the last of three
            // enters, the portraits at 0 and 1 go to 1 and 2, and their sibling indices become 1
            // and 0.
            other.PositionIndex++;
            other.Transform.SiblingIndex = side.List.Count - 1 - other.PositionIndex;
            if (other.RectTransform != null)
                sequence.Insert(0f, MoveTo(other.RectTransform, side.End + side.Offset * other.PositionIndex, PortraitAnimationTime).SetEase(Ease.OutQuad));
            sequence.Insert(0f, other.DOColor(InactiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
        }
        // The highest index of the stack, set after the others have been restacked, so the
        // newcomer is drawn in front.
        portrait.Transform.SiblingIndex = side.List.Count - 1;
        if (portrait.RectTransform != null) sequence.Insert(0f, MoveTo(portrait.RectTransform, side.End, PortraitAnimationTime).SetEase(Ease.OutQuad));
        sequence.Insert(0f, portrait.DOColor(ActiveColor, PortraitAnimationTime).SetEase(Ease.OutQuad));
    }

    // ---- opening ----------------------------------------------------------------------------------------------------

    protected virtual void PlayVeilFadeInAnimation()
    {
        // Comes before the veil check, so the music is ducked even on a view without a veil.
        Music.DuckMusic(true, 0f, true);
        var veil = BgVeil;
        if (veil == null) return;
        veil.GameObject.SetActive(true);
        veil.SetFloat(BlurVeilImage.BlendProperty, 0f);
        var blur = RodiduBlurBuffer.Instance;
        var sequence = NewSequence();
        // Downsample and Iterations are whole numbers, so the tween runs on floats and each step
        // is rounded as it is stored. The blur buffer is reached through one shared instance, and
        // the closing animation brings the same values back to 0.
        sequence.Insert(0f, Tweens.To(() => blur.Downsample, v => blur.Downsample = (int)MathF.Round(v), 16f, 0.85f).SetEase(Ease.OutQuad).SetTarget(veil));
        sequence.Insert(0f, Tweens.To(() => blur.Iterations, v => blur.Iterations = (int)MathF.Round(v), 32f, 0.85f).SetEase(Ease.OutQuad).SetTarget(veil));
        sequence.Insert(0f, Tweens.To(() => blur.HorizontalBlurRadius, v => blur.HorizontalBlurRadius = v, 1f, 0.85f).SetEase(Ease.OutQuad).SetTarget(veil));
        // Ends at a blend of 0.5, the value the fade-out starts from; change both together or the
        // veil jumps when closing.
        sequence.Insert(0f, Blend(veil, 0.5f, 0.85f).SetEase(Ease.OutQuad));
    }

    protected virtual void PlayGlowAnimation()
    {
        var glow = GlowImage;
        if (glow == null) return;
        var rect = (RectTransform)glow.Transform;
        glow.GameObject.SetActive(true);
        rect.AnchoredPosition = _glowInitialPosition;
        rect.LocalScale = Vector3.Zero;
        glow.Color = glow.Color.WithAlpha(0.1f);
        var sequence = NewSequence();
        sequence.Insert(0f, MoveTo(rect, _glowEndPosition, 0.85f).SetEase(Ease.OutQuad));
        sequence.Insert(0f, rect.TweenLocalScale(_glowEndScale, 0.85f).SetEase(Ease.OutQuad));
        // Brightens until 0.5 s and then fades until 1 s, while the move and the growth end at
        // 0.85 s, so the glow vanishes just after it has come to rest.
        sequence.Insert(0f, glow.TweenAlpha(1f, 0.5f).SetEase(Ease.InQuad));
        sequence.Insert(0.5f, glow.TweenAlpha(0f, 0.5f).SetEase(Ease.OutQuad));
    }

    protected virtual void PlayPortraitSlideInAnimation()
    {
        var (left, right) = (LeftPortraitTransform, RightPortraitTransform);
        var sequence = NewSequence();
        if (left != null)
        {
            left.GameObject.SetActive(true);
            // A talking side slides in already raised: the same offset goes on the start and the
            // end, so the path stays level.
            var offset = SideOffset(PortraitsSide.Left);
            left.AnchoredPosition = _leftPortraitInitialPosition + offset;
            sequence.Insert(0.4f, MoveTo(left, _leftPortraitEndPosition + offset, 0.7f).SetEase(Ease.OutQuad));
        }
        if (right != null)
        {
            right.GameObject.SetActive(true);
            var offset = SideOffset(PortraitsSide.Right);
            right.AnchoredPosition = _rightPortraitInitialPosition + offset;
            sequence.Insert(0.4f, MoveTo(right, _rightPortraitEndPosition + offset, 0.7f).SetEase(Ease.OutQuad));
        }
    }

    // ---- closing ----------------------------------------------------------------------------------------------------

    protected virtual void PlayVeilFadeOutAnimation()
    {
        Music.DuckMusic(false, 0.8f, false);
        var veil = BgVeil;
        if (veil == null) return;
        veil.GameObject.SetActive(true);
        // Picks up at the blend where the opening left the veil.
        veil.SetFloat(BlurVeilImage.BlendProperty, 0.5f);
        var blur = RodiduBlurBuffer.Instance;
        var sequence = NewSequence();
        sequence.Insert(0.3f, Tweens.To(() => blur.Downsample, v => blur.Downsample = (int)MathF.Round(v), 0f, 0.5f).SetEase(Ease.OutQuad).SetTarget(veil));
        sequence.Insert(0.3f, Tweens.To(() => blur.Iterations, v => blur.Iterations = (int)MathF.Round(v), 0f, 0.5f).SetEase(Ease.OutQuad).SetTarget(veil));
        sequence.Insert(0.3f, Tweens.To(() => blur.HorizontalBlurRadius, v => blur.HorizontalBlurRadius = v, 0f, 0.5f).SetEase(Ease.OutQuad).SetTarget(veil));
        sequence.Insert(0.3f, Blend(veil, 0f, 0.5f).SetEase(Ease.OutQuad));
        // The veil is switched off and the buffer cleared only after the 0.5 s fade that starts at
        // 0.3 s; doing it earlier would cut the blur off visibly. The veil is checked again
        // because it may have been destroyed in the meantime.
        sequence.OnComplete(() =>
        {
            if (veil != null) veil.GameObject.SetActive(false);
            blur.ClearBuffer();
        });
    }

    protected virtual void PlayDialogueBoxSlideAwayAnimation()
    {
        var box = DialogueBox;
        if (box == null) return;
        box.GameObject.SetActive(true);
        // Sets the on-stage place and full opacity outright, so closing looks the same even if an
        // earlier animation left the box halfway.
        BoxTransform!.AnchoredPosition = _dialogueBoxEndPosition;
        box.Alpha = 1f;
        var sequence = NewSequence();
        sequence.Insert(0.3f, MoveTo(BoxTransform, _dialogueBoxInitialPosition, 0.4f).SetEase(Ease.OutQuad));
        // The fade ends at 0.6 s and the slide at 0.7 s, so the box is invisible before it stops.
        sequence.Insert(0.3f, Fade(box, 0f, 0.3f).SetEase(Ease.InQuad));
        var label = DialogueLabel;
        // The characters are faded separately from the box's group, over the same 0.3 s. The
        // animator is looked up when the callback runs, not when the sequence is built.
        sequence.InsertCallback(0.3f, () =>
        {
            if (label != null && label.TextAnimator != null) label.FadeAllCharactersTo(0f, 0.3f);
        });
        sequence.OnComplete(() =>
        {
            if (box != null) box.GameObject.SetActive(false);
        });
    }

    protected virtual void PlayPortraitSlideAwayAnimation()
    {
        var (left, right) = (LeftPortraitTransform, RightPortraitTransform);
        var sequence = NewSequence();
        Sounds.PlaySound("UI/transition_badge_flyby", RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
        if (left != null)
        {
            left.GameObject.SetActive(true);
            var offset = SideOffset(PortraitsSide.Left);
            left.AnchoredPosition = _leftPortraitEndPosition + offset;
            // Keeps the raise on the way out as on the way in, and lasts from 0.3 to 0.9 s; the
            // containers are switched off after that.
            sequence.Insert(0.3f, MoveTo(left, _leftPortraitInitialPosition + offset, 0.6f).SetEase(Ease.OutQuad));
        }
        if (right != null)
        {
            right.GameObject.SetActive(true);
            var offset = SideOffset(PortraitsSide.Right);
            right.AnchoredPosition = _rightPortraitEndPosition + offset;
            sequence.Insert(0.3f, MoveTo(right, _rightPortraitInitialPosition + offset, 0.6f).SetEase(Ease.OutQuad));
        }
        sequence.OnComplete(() =>
        {
            SetActive(left, false);
            SetActive(right, false);
        });
    }

    /// <summary>The gloves fly in, squash on impact (where the callback runs), spring back and fly out; then the view ends.</summary>
    protected virtual void PlayGloveBumpAnimation()
    {
        var sequence = NewSequence();
        // Each glove carries its place of impact as "initial" and its off-stage place as "end", so
        // it starts at "end" and returns there.
        foreach (var (glove, initial, end, scale, squish) in new[]
        {
            (GloveOverlayLeft, _gloveOverlayLeftInitialPosition, _gloveOverlayLeftEndPosition, _gloveOverlayLeftInitialScale, _gloveOverlayLeftSquishScale),
            (GloveOverlayRight, _gloveOverlayRightInitialPosition, _gloveOverlayRightEndPosition, _gloveOverlayRightInitialScale, _gloveOverlayRightSquishScale),
        })
        {
            if (glove == null) continue;
            var rect = (RectTransform)glove.Transform;
            glove.GameObject.SetActive(true);
            rect.AnchoredPosition = end;
            sequence.Insert(0f, MoveTo(rect, initial, 0.5f).SetEase(Ease.InQuart));
            // The timeline per glove: in until 0.5 s, squash until 0.6, hold, spring back from
            // 0.68 to 0.8, and out from 0.72 to 1.12. The way out begins before the spring back
            // has finished, so the two overlap.
            sequence.Insert(0.5f, rect.TweenLocalScale(new Vector3(squish, 1f), 0.1f).SetEase(Ease.OutCubic));
            sequence.Insert(0.68f, rect.TweenLocalScale(new Vector3(scale, 1f), 0.12f).SetEase(Ease.OutCubic));
            sequence.Insert(0.72f, MoveTo(rect, end, 0.4f).SetEase(Ease.OutQuart));
        }
        // Starts 0.05 s ahead of the impact, whereas the completion callback runs exactly on it,
        // when the gloves meet.
        sequence.InsertCallback(0.45f, () => Sounds.PlaySound("UI/transition_punch", RodiduRandom.Volume(), RodiduRandom.Pitch()));
        sequence.InsertCallback(0.5f, () => OnDialogueComplete?.Invoke());
        // Pads the sequence to 1.12 s, the length of the full glove motion, so that EndDialogue
        // comes at the same time when gloves are missing. With both gloves present the padding is
        // about zero.
        sequence.AppendInterval(Math.Max(0f, 1.12f - sequence.Duration));
        sequence.OnComplete(EndDialogue);
    }

    /// <summary>
    /// The raise for a side that talks, alone or together with the other; zero for a silent side
    /// and when nobody is active.
    /// </summary>
    private Vector2 SideOffset(PortraitsSide side) =>
        _activePortraitsSide == PortraitsSide.Both || _activePortraitsSide == side ? PortraitActiveOffset : Vector2.Zero;

    private static Tweener<float> Blend(BlurVeilImage veil, float to, float duration) =>
        Tweens.To(() => veil.GetFloat(BlurVeilImage.BlendProperty), v => veil.SetFloat(BlurVeilImage.BlendProperty, v), to, duration).SetTarget(veil);

    /// <summary>
    /// A missing graphic, or one without a RectTransform, counts as standing at the origin.
    /// </summary>
    private static Vector2 Anchored(Graphic? graphic) => graphic != null && graphic.Transform is RectTransform rect ? rect.AnchoredPosition : Vector2.Zero;

    /// <summary>
    /// Drops z, which the glove tweens fill in again as 1.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
