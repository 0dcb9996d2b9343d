/*
 * Runs the get-up panel from match events: Setup records the layout, hooks up the events and
 * leaves the panel inactive until the player is knocked down. The knock-down picks sweep time and
 * window size, then one looping sequence moves the pointer and calls OnPassCompleted at each end,
 * which allows the next tap. A punch event is judged by where the pointer is at that moment and
 * goes to HitWindow or MissedWindow. Five hits, getting up some other way, the round's end or an
 * ordinary knock-out play the closing slide, whose last step is ResetMinigame. Each animation
 * carries this object as its target, so pausing, resetting and destroying reach them together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Text;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.GUI.Status;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The timing game of a knocked-down player: a pointer sweeps along a bar and each punch tap must land while it
/// overlaps the highlighted middle window. Five hits raise <see cref="ControlGetBackUp"/>. The window narrows with
/// every knock-down of the match and the pointer speeds up from the fifth. One tap counts per sweep.
/// </summary>
public class PlayerGetUpMinigame : Behaviour
{
    /// <summary>Hits that raise the player, whatever number of pips the HUD could draw.</summary>
    public const int HitsToGetUp = 5;

    public const float DefaultPassDuration = 0.85f;
    public const float MissedAlpha = 127f / 255f;
    public const string TooSoonStringKey = PlayerGetUpMinigameKeys.TooSoon;
    public const string TooLateStringKey = PlayerGetUpMinigameKeys.TooLate;
    // Played as its variants: "_0" for the first hit up to "_4" for the fifth.
    public const string HitSound = "Player/get_back_up";
    public const string MissSound = "Player/get_back_up_miss";

    // Canvas units; the canvas counts down the screen, so "up" is negative y.
    private const float OpenRise = 500f;
    private const float PointerHop = 40f;
    private const float PointerPunch = 85f;

    private CharacterPlayer? _player;
    private CanvasGroup? _canvas;
    private RodiduText? _punchLabel;
    private RodiduText? _leftLabel;
    private RodiduText? _rightLabel;
    /// <summary>
    /// The closed position, read once in Setup; opening and closing are measured from it.
    /// </summary>
    private Vector2 _startingPosition;
    private Vector2 _pointerStart;
    /// <summary>
    /// Length of one sweep, equal to the bar's width.
    /// </summary>
    private float _moveDistance;
    /// <summary>
    /// Gap between a bar end and the window's edge on the same side; zero would make the whole bar
    /// count as a hit.
    /// </summary>
    private float _hitWindowOffset;
    private bool _paused;
    private bool _touchEnabled = true;
    /// <summary>
    /// Set by a miss and cleared at the end of that sweep, which is when the dimmed panel fades
    /// back in.
    /// </summary>
    private bool _hitMissed;
    /// <summary>
    /// Blocks further taps until the pointer reaches the end of the current sweep.
    /// </summary>
    private bool _tapOnPass;
    /// <summary>
    /// True from the start of the closing slide until ResetMinigame, so CloseIfOpen does not start
    /// a second slide.
    /// </summary>
    private bool _closing;
    private int _hitCount;
    /// <summary>
    /// Its parity gives the sweep's direction for the early or late verdict: even runs right, odd
    /// runs left.
    /// </summary>
    private int _passCount;
    private CharacterKnockdownPip[] _pips = [];
    private Sequence? _moveSequence;
    private Sequence? _punchSequence;
    private Sequence? _popSequence;
    private Sequence? _wiggleSequence;
    private Tween? _fadeInTween;
    // The fade back in after a miss, made again at every miss without garbage.
    private TweenSlot<CanvasGroup, float>? _fadeIns;
    private Tween? _pulseTween;
    private bool _listening;

    public RectTransform? HitWindowBG;
    public RectTransform? HitWindowStencil;
    public RectTransform? HitPointer;
    public RectTransform? PipBounds;
    public CharacterKnockdownPip? FirstPip;

    public float passDuration = DefaultPassDuration;
    public float hitWindowFactor = 1f;

    /// <summary>
    /// Looked up on first use and searched for again as long as none is found; IsPlayer may also
    /// fill the field from an event.
    /// </summary>
    public CharacterPlayer? Player
    {
        get
        {
            if (_player == null) _player = FindFirst<CharacterPlayer>();
            return _player;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public CanvasGroup? Canvas
    {
        get
        {
            if (_canvas == null && !IsDestroyed) _canvas = GetComponent<CanvasGroup>();
            return _canvas;
        }
    }

    public RodiduText? PunchLabel
    {
        get
        {
            if (_punchLabel == null) _punchLabel = ChildText("lbl_punch");
            return _punchLabel;
        }
        set => _punchLabel = value;
    }

    public RodiduText? LeftLabel
    {
        get
        {
            if (_leftLabel == null) _leftLabel = ChildText("lbl_left");
            return _leftLabel;
        }
        set => _leftLabel = value;
    }

    public RodiduText? RightLabel
    {
        get
        {
            if (_rightLabel == null) _rightLabel = ChildText("lbl_right");
            return _rightLabel;
        }
        set => _rightLabel = value;
    }


    public virtual SoundController Sounds => SoundController.Instance;

    public bool TouchEnabled => _touchEnabled;
    public bool Paused => _paused;
    public int HitCount => _hitCount;
    public int PassCount => _passCount;
    public bool HitMissed => _hitMissed;
    public float HitWindowOffset => _hitWindowOffset;
    public IReadOnlyList<CharacterKnockdownPip> Pips => _pips;

    /// <summary>Wakes the minigame once its parts are in place: false (and disabled, deaf) when a part is missing.</summary>
    public virtual bool Setup()
    {
        if (HitWindowBG == null || HitWindowStencil == null || HitPointer.IsNull() || Canvas == null)
        {
            RodiduDebug.LogWarning("PlayerGetUpMinigame.Setup(): one or more properties are null");
            Enabled = false;
            return false;
        }
        // These values must be taken before ResetMinigame below, which puts the panel and the
        // pointer back to them.
        _startingPosition = RectTransform.AnchoredPosition;
        _moveDistance = HitWindowBG.Width;
        // Left end of the bar, 5 units past its edge: a bar 400 wide and 40 high gives (-200,
        // -25).
        _pointerStart = new Vector2(-_moveDistance / 2f, -HitWindowBG.Height / 2f - 5f);
        HitPointer.AnchoredPosition = _pointerStart;
        // Pips have to exist before ResetMinigame, which switches them off.
        SetupPipArea(HitsToGetUp);
        AddListeners();
        ResetMinigame();
        Enabled = true;
        return true;
    }

    public void SetupPipArea(int pipCount)
    {
        if (pipCount <= 0)
        {
            RodiduDebug.LogWarning("PlayerGetUpMinigame.SetupPipArea pipCount cannot be less than 1");
            pipCount = HitsToGetUp;
        }
        // With no pips the game still runs, since HitWindow counts hits apart from them.
        if (PipBounds == null || FirstPip == null) return;
        var pips = new CharacterKnockdownPip[pipCount];
        pips[0] = FirstPip;
        var first = (RectTransform)FirstPip.Transform;
        // Copies are placed from the first pip at 1.35 times its width, so a 40 wide pip has its
        // neighbours at 54, 108 and so on.
        for (var i = 1; i < pipCount; i++)
        {
            var copy = Instantiate(FirstPip.GameObject, PipBounds);
            copy.Name = "Pip" + i;
            ((RectTransform)copy.Transform).AnchoredPosition = first.AnchoredPosition + new Vector2(i * (first.SizeDelta.X * 1.35f), 0f);
            pips[i] = copy.GetComponent<CharacterKnockdownPip>()!;
        }
        _pips = pips;
    }

    /// <summary>
    /// Expects passDuration and hitWindowFactor to be set and the panel to be active, as
    /// OnPlayerKnockedDown does before calling it.
    /// </summary>
    public virtual void StartMinigame()
    {
        UpdateHitWindow(hitWindowFactor);
        _touchEnabled = true;
        PlayOpenAnimation();
        if (HitPointer.IsAlive()) PlaySlideAnimation(passDuration);
        PlayPunchTextAnimation();
    }

    /// <summary>
    /// Returns the panel to its closed, inactive state. Events still arrive afterwards because the
    /// listeners stay registered; the paused flag is left alone, as it belongs to the match and not
    /// to one knock-down.
    /// </summary>
    public virtual void ResetMinigame()
    {
        RectTransform.AnchoredPosition = _startingPosition;
        // Killed tweens cannot be restarted, so the cached sequences are dropped with them. That
        // also makes the next knock-down build its sweep with its own duration.
        Tweens.Kill(this);
        _moveSequence = _punchSequence = _popSequence = _wiggleSequence = null;
        _fadeInTween = _pulseTween = null;
        _passCount = _hitCount = 0;
        _touchEnabled = _hitMissed = _tapOnPass = _closing = false;
        var canvas = Canvas;
        if (canvas != null) canvas.Alpha = 1f;
        foreach (var pip in _pips) pip.Toggled = false;
        if (HitPointer.IsAlive())
        {
            HitPointer.AnchoredPosition = _pointerStart;
            HitPointer.LocalRotation = 0f;
        }
        RectTransform.LocalRotation = 0f;
        HideLabel(LeftLabel);
        HideLabel(RightLabel);
        GameObject.SetActive(false);
    }

    public virtual void OnMatchRestart(MatchRestart gameEvent) => ResetMinigame();

    /// <summary>
    /// Works through the target set on each tween; a tween without SetTarget(this) would keep
    /// running during a pause. OnTap checks the flag as well, so punches made while paused are
    /// ignored.
    /// </summary>
    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent)
    {
        _paused = gameEvent.Paused;
        if (_paused) Tweens.Pause(this);
        else Tweens.Play(this);
    }

    public virtual void OnPlayerKnockedDown(KnockedDown gameEvent)
    {
        if (!IsPlayer(gameEvent.Character) || gameEvent.Character.IsKnockedOut) return;
        // The total includes earlier knock-downs, so the difficulty carries over from one to the
        // next.
        var k = gameEvent.Character.TotalKnockdowns;
        (passDuration, hitWindowFactor) = Difficulty(k);
        GameObject.SetActive(true);
        StartMinigame();
    }

    // Up by any way other than the five hits (the bell, a count that stood him up): the open panel goes too.
    public virtual void OnPlayerGotBackUp(GotBackUp gameEvent)
    {
        if (IsPlayer(gameEvent.Character)) CloseIfOpen();
    }

    public virtual void OnRoundEnd(RoundEnd gameEvent) => CloseIfOpen();

    private void CloseIfOpen()
    {
        if (!GameObject.ActiveSelf || _closing) return;
        _touchEnabled = false;
        PlayCloseAnimation();
    }

    /// <summary>
    /// Technical and instant knock-outs are left out here. Otherwise an open panel closes and
    /// shakes at the same time, which works because one moves the position and the other the
    /// rotation.
    /// </summary>
    public virtual void OnPlayerKnockedOut(KnockedOut gameEvent)
    {
        if (!IsPlayer(gameEvent.Character) || gameEvent.TechnicalSlamfall || gameEvent.Character.WasInstantSlamfall) return;
        if (!GameObject.ActiveSelf) return;
        _touchEnabled = false;
        PlayCloseAnimation();
        PlayWiggleAnimation();
    }

    /// <summary>Sweep seconds and window fraction for the <paramref name="knockdowns"/>-th knock-down of the match.</summary>
    public static (float PassDuration, float HitWindowFactor) Difficulty(int knockdowns)
    {
        // Zero or negative counts are treated as the first knock-down.
        var k = Math.Max(1, knockdowns);
        // The sweep stays at 0.85 s while the window shrinks: 0.5 of the bar for the first, 0.5 /
        // 3 or about 0.167 for the second, 0.1 for the third.
        if (k <= 3) return (DefaultPassDuration, 0.5f / (2 * k - 1));
        // The window stays at 0.05 and the divisor grows by a half each time up to 2: the fourth
        // sweep still takes 0.85 s, the fifth about 0.57 s, the sixth and later 0.425 s.
        return (DefaultPassDuration / MathF.Min(1f + (k - 4) * 0.5f, 2f), 0.05f);
    }

    /// <summary>
    /// Sets both the offset used for judging taps and the visible stencil, so the two agree. With a
    /// bar 400 wide and a factor of 0.5 the offset is 100, and the stencil, stretched to its
    /// parent's width, is drawn 200 narrower. Needs _moveDistance from Setup.
    /// </summary>
    public void UpdateHitWindow(float factor)
    {
        _hitWindowOffset = (1f - factor) * _moveDistance / 2f;
        if (HitWindowStencil == null) return;
        HitWindowStencil.AnchorMin = new Vector2(0f, HitWindowStencil.AnchorMin.Y);
        HitWindowStencil.AnchorMax = new Vector2(1f, HitWindowStencil.AnchorMax.Y);
        HitWindowStencil.SizeDelta = new Vector2(-2f * _hitWindowOffset, HitWindowStencil.SizeDelta.Y);
        HitWindowStencil.AnchoredPosition = new Vector2(0f, HitWindowStencil.AnchoredPosition.Y);
    }

    /// <summary>
    /// The events would otherwise keep calling into a destroyed object.
    /// </summary>
    protected override void OnDestroy()
    {
        RemoveListeners();
        Tweens.Kill(this);
        base.OnDestroy();
    }

    private void OnTap(ControlPunch gameEvent)
    {
        if (!_touchEnabled || _paused || _tapOnPass || !GameObject.ActiveInHierarchy) return;
        // Set before judging, so a hit and a miss both use up the sweep's one tap.
        _tapOnPass = true;
        PlayPointerPunchAnimation();
        if (IsInHitWindow(out var onLeft)) HitWindow();
        else MissedWindow(onLeft);
    }

    /// <summary>Whether the pointer overlaps the window, in the bar's own space (its parent is centred on the bar).</summary>
    private bool IsInHitWindow(out bool onLeft)
    {
        var w = _moveDistance;
        var xMin = -w / 2f;
        var xMax = w / 2f;
        var p = HitPointer!.AnchoredPosition.X;
        var h = HitPointer.Width / 2f;
        var o = _hitWindowOffset;
        onLeft = p <= 0f;
        // Shifting the pointer outwards by the offset lets the bar's ends stand in for the
        // window's edges. With a bar of 400, an offset of 100 and a pointer 20 wide at -105, its
        // right edge goes from -95 to -195, inside -200, so it hits; at -120 it goes from -110 to
        // -210 and misses.
        var shift = onLeft ? -o : o;
        var lp = p - h + shift;
        var rp = p + h + shift;
        return (xMin <= lp && lp < xMax) || (xMin <= rp && rp < xMax);
    }

    private void HitWindow()
    {
        if (_hitCount >= HitsToGetUp) return;
        // Hits count against the fixed five; a pip lights where there is one.
        if (_hitCount < _pips.Length) _pips[_hitCount].Toggled = true;
        Sounds.PlaySound(HitSound.WithIndex(_hitCount));
        _hitCount++;
        if (_hitCount == HitsToGetUp)
        {
            // Taps are shut off before the event goes out, so nothing more is judged while the
            // panel slides away.
            _touchEnabled = false;
            new ControlGetBackUp().Dispatch();
            PlayCloseAnimation();
        }
        else PlayPopAnimation();
    }

    private void MissedWindow(bool onLeft)
    {
        // Even sweeps run rightwards: a miss left of the window then is early, on a leftward sweep late.
        var early = onLeft != (_passCount % 2 == 1);
        // The label on the pointer's side is used. On sweep 1, which runs left, a tap left of the
        // middle compares true with true, so it is late; the same spot on sweep 0 is early.
        PlayHelperTextAnimation(onLeft ? LeftLabel : RightLabel, early ? TooSoonStringKey : TooLateStringKey);
        _hitMissed = true;
        // A fade still running from the previous miss would lift the alpha set just below.
        if (_fadeInTween is not null) _fadeInTween.Kill();
        _fadeInTween = null;
        var canvas = Canvas;
        if (canvas != null) canvas.Alpha = MissedAlpha;
        Sounds.PlaySound(MissSound);
        PlayWiggleAnimation();
    }

    /// <summary>
    /// Called by the sweep sequence at both ends of the bar. It allows the next tap, flips the
    /// direction parity and, after a miss, fades the panel back to full alpha in 0.05 s.
    /// </summary>
    private void OnPassCompleted()
    {
        _tapOnPass = false;
        _passCount++;
        if (!_hitMissed) return;
        _hitMissed = false;
        var canvas = Canvas;
        if (canvas == null) return;
        // A copied minigame starts with its original's slot, of the original's group.
        if (!ReferenceEquals(_fadeIns?.State, canvas)) _fadeIns = Tweens.Slot(canvas, static g => g.Alpha, static (g, a) => g.Alpha = a);
        _fadeInTween = _fadeIns.To(1f, 0.05f).SetTarget(this).SetLink(GameObject);
    }

    private void PlaySlideAnimation(float d)
    {
        var pointer = HitPointer!;
        pointer.AnchoredPosition = _pointerStart;
        // A kept sequence replays with the duration it was built with; d matters only when a new
        // one is made.
        if (_moveSequence is not null)
        {
            _moveSequence.Restart();
            return;
        }
        var start = _pointerStart;
        var w = _moveDistance;
        float X() => pointer.AnchoredPosition.X;
        float Y() => pointer.AnchoredPosition.Y;
        // Each axis writes only its own coordinate and reads back the other, so the sideways run
        // and the hop can be separate tweens.
        void SetX(float x) => pointer.AnchoredPosition = new Vector2(x, Y());
        void SetY(float y) => pointer.AnchoredPosition = new Vector2(X(), y);
        Tween Move(Func<float> get, Action<float> set, float to, float seconds) =>
            Tweens.To(get, set, to, seconds).SetEase(Ease.Linear);
        var top = start.Y - PointerHop;
        // One loop is a run right and a run back, 2d long, with a hop of PointerHop in each that
        // peaks halfway. Two callbacks per loop keep the parity of _passCount in step with the
        // direction.
        _moveSequence = Tweens.Sequence()
            .Insert(0f, Move(X, SetX, start.X + w, d))
            .InsertCallback(d, OnPassCompleted)
            .Insert(d, Move(X, SetX, start.X, d))
            .InsertCallback(2f * d, OnPassCompleted)
            .Insert(0f, Move(Y, SetY, top, d / 2f))
            .Insert(d / 2f, Move(Y, SetY, start.Y, d / 2f))
            .Insert(d, Move(Y, SetY, top, d / 2f))
            .Insert(1.5f * d, Move(Y, SetY, start.Y, d / 2f))
            .SetLoops(-1)
            .SetAutoKill(false)
            .SetTarget(this)
            .SetLink(GameObject);
        _moveSequence.Play();
    }

    /// <summary>
    /// The panel rests 500 units below its open place, so opening is a rise from the resting
    /// position.
    /// </summary>
    private void PlayOpenAnimation()
    {
        var rest = _startingPosition;
        RectTransform.AnchoredPosition = rest;
        MoveBy(-OpenRise, 0.85f, Ease.OutBack).Play();
    }

    private void PlayCloseAnimation()
    {
        _closing = true;
        var rect = RectTransform;
        // Lifts by 90, then drops by 590. From the open place at -500 that ends at 0, the resting
        // position, so ResetMinigame causes no visible jump. The whole slide takes 0.98 s.
        Tweens.Sequence()
            .AppendInterval(0.05f)
            .Append(MoveBy(-90f, 0.1f, Ease.OutQuad))
            .AppendInterval(0.03f)
            .Append(MoveBy(590f, 0.8f, Ease.InQuart))
            .AppendCallback(ResetMinigame)
            .SetTarget(this)
            .SetLink(GameObject)
            .Play();
        _ = rect;
    }

    /// <summary>
    /// A small hop after each of the first four hits; its two moves cancel out, so the panel ends
    /// where it was.
    /// </summary>
    private void PlayPopAnimation()
    {
        if (_popSequence is not null)
        {
            _popSequence.Restart();
            return;
        }
        _popSequence = Tweens.Sequence()
            .AppendInterval(0.05f)
            .Append(MoveBy(-30f, 0.05f, Ease.Linear))
            .Append(MoveBy(30f, 0.05f, Ease.Linear))
            .SetAutoKill(false)
            .SetTarget(this)
            .SetLink(GameObject);
        _popSequence.Play();
    }

    private void PlayPointerPunchAnimation()
    {
        if (_punchSequence is not null)
        {
            _punchSequence.Restart();
            return;
        }
        var pointer = HitPointer!;
        // Only the punch's own offset moves, so it adds to the sweep's hop instead of fighting it.
        var offset = 0f;
        // Adds only the change since the last step, leaving alone whatever else moved the pointer.
        void Set(float v)
        {
            pointer.AnchoredPosition += new Vector2(0f, v - offset);
            offset = v;
        }
        _punchSequence = Tweens.Sequence()
            .AppendCallback(() => offset = 0f)
            .Append(Tweens.To(() => offset, Set, -PointerPunch, 0.05f).SetEase(Ease.OutBack))
            .Append(Tweens.To(() => offset, Set, 0f, 0.35f).SetEase(Ease.OutElastic))
            .SetAutoKill(false)
            .SetTarget(this)
            .SetLink(GameObject);
        _punchSequence.Play();
    }

    private void PlayPunchTextAnimation()
    {
        var label = PunchLabel;
        if (label == null) return;
        // A reset can kill the pulse halfway and leave the label enlarged, and the tween starts
        // from the current scale.
        label.LocalScale = Vector3.One;
        _pulseTween = Tweens.Sequence()
            .Append(Tweens.To(() => label.LocalScale, s => label.LocalScale = s, Vector3.One * 1.25f, 0.25f))
            .Append(Tweens.To(() => label.LocalScale, s => label.LocalScale = s, Vector3.One, 0.25f))
            .SetLoops(-1)
            .SetTarget(this)
            .SetLink(GameObject);
        _pulseTween.Play();
    }

    private void PlayHelperTextAnimation(RodiduText? label, string key)
    {
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.SetString(new DynamicString(key));
        // The previous message faded this label to zero alpha, so it must be made opaque before it
        // is shown again.
        label.Color = label.Color.WithAlpha(1f);
        Tweens.Sequence()
            .AppendInterval(0.3f)
            .Append(Tweens.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), 0f, 0.1f))
            .AppendCallback(() => HideLabel(label))
            .SetTarget(this)
            .SetLink(GameObject)
            .Play();
    }

    private void PlayWiggleAnimation()
    {
        // Rebuilt each time instead of restarted, because the first swing depends on which side
        // the pointer is on.
        if (_wiggleSequence is not null) _wiggleSequence.Kill();
        var pointer = HitPointer;
        var r = pointer != null && pointer.AnchoredPosition.X > 0f ? 5f : -5f;
        var rect = RectTransform;
        var sequence = Tweens.Sequence().AppendInterval(0.05f);
        var angle = 0f;
        void Rotate(float to, float seconds, Ease ease)
        {
            angle += to;
            sequence.Append(Tweens.To(() => rect.LocalRotation, v => rect.LocalRotation = v, angle, seconds).SetEase(ease));
        }
        Rotate(r, 0.06f, Ease.OutQuad);
        // With r = 5 the angles run 5, -5, 5, -5, 5 and the last step brings them to 0. They are
        // absolute targets, so a wiggle that cuts off another still ends upright.
        for (var i = 0; i < 4; i++) Rotate(i % 2 == 0 ? -2f * r : 2f * r, 0.12f, Ease.InOutQuad);
        Rotate(-r, 0.06f, Ease.InQuad);
        _wiggleSequence = sequence
            .AppendCallback(() => _wiggleSequence = null)
            .SetEase(Ease.OutQuad)
            .SetTarget(this)
            .SetLink(GameObject);
        _wiggleSequence.Play();
    }

    /// <summary>
    /// Moves the panel by dy relative to wherever it is. Only the difference since the last step is
    /// added, so a pop during the opening slide adds to it instead of replacing it.
    /// </summary>
    private Tween MoveBy(float dy, float seconds, Ease ease)
    {
        var rect = RectTransform;
        var moved = 0f;
        return Tweens.To(() => moved, v =>
        {
            rect.AnchoredPosition += new Vector2(0f, v - moved);
            moved = v;
        }, dy, seconds).SetEase(ease).SetTarget(this).OnPlay(() => moved = 0f);
    }

    // The scene's player when one is found, else whichever player fighter the event is about.
    private bool IsPlayer(ACharacter character)
    {
        // The type test already rules out a plain null, so the comparison can only catch an object
        // whose own equality reports it as null.
        if (character is not CharacterPlayer player || player == null) return false;
        var known = Player;
        if (known == null) _player = known = player;
        return player == known;
    }

    /// <summary>
    /// Gives null once this object is destroyed or when no such child exists; the label animations
    /// then do nothing.
    /// </summary>
    private RodiduText? ChildText(string name)
    {
        if (IsDestroyed) return null;
        var child = Transform.Find(name);
        return child == null ? null : child.GameObject.GetComponent<RodiduText>();
    }

    private static void HideLabel(RodiduText? label)
    {
        if (label != null) label.GameObject.SetActive(false);
    }

    private void AddListeners()
    {
        // Lets Setup run again without registering the handlers twice.
        if (_listening) return;
        _listening = true;
        MatchRestart.AddListener(OnMatchRestart);
        // Needs the full name, because inside this class the short one means the handler method.
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
        KnockedDown.AddListener(OnPlayerKnockedDown);
        KnockedOut.AddListener(OnPlayerKnockedOut);
        GotBackUp.AddListener(OnPlayerGotBackUp);
        RoundEnd.AddListener(OnRoundEnd);
        ControlPunch.AddListener(OnTap);
    }

    /// <summary>
    /// Must mirror AddListeners entry for entry. The flag makes it harmless when Setup failed and
    /// nothing was registered.
    /// </summary>
    private void RemoveListeners()
    {
        if (!_listening) return;
        _listening = false;
        MatchRestart.RemoveListener(OnMatchRestart, 0);
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
        KnockedDown.RemoveListener(OnPlayerKnockedDown, 0);
        KnockedOut.RemoveListener(OnPlayerKnockedOut, 0);
        GotBackUp.RemoveListener(OnPlayerGotBackUp, 0);
        RoundEnd.RemoveListener(OnRoundEnd, 0);
        ControlPunch.RemoveListener(OnTap, 0);
    }
}
