using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Audio;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Players;
using Slamfall.Characters.States;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.States;
using Slamfall.PlayerCustomization.Extensions;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The full-screen knock-out cutscene over the match. It starts hidden; the game-scene controller asks whether a
/// cutscene can play and starts it as a knock-out fall begins, the opponent chooses the animations, and the
/// animation's events knock the fallen fighter down ("qx_text") and hand the match on to its end ("advance_okay").
/// The opponent finds it as the object "QXCutsceneOverlay".
/// </summary>
public class CutsceneOverlayView : Behaviour
{
    public const string ObjectName = "QXCutsceneOverlay";
    public const string SkeletonChildName = "spine_cutscene_skeleton";

    private ICutsceneMatch? _gameController;
    private CharacterPlayer? _player;
    private ICutsceneOpponent? _opponent;
    private SkeletonAnimation? _cutsceneSkeleton;
    private AnimationState? _listenedState;
    private bool _initialized;

    public ICutsceneMatch? GameController => _gameController = _gameController.IsAlive() ? _gameController : FindFirst<ICutsceneMatch>(true);

    public CharacterPlayer? Player => SetProperty.FindObjectSetIfNull(ref _player);

    public ICutsceneOpponent? Opponent => _opponent = _opponent.IsAlive() ? _opponent : FindFirst<ICutsceneOpponent>(true);

    public SkeletonAnimation? CutsceneSkeleton => SetProperty.FindChildSetIfNull(this, ref _cutsceneSkeleton, SkeletonChildName);

    /// <summary>The knocked-out fighter of the current cutscene is the player.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>While set, no further cutscene may start.</summary>
    public bool IsPlaying { get; set; }

    public ACharacterStateMachine? PlayerStates => Player.IsAlive() ? Player.StateMachine : null;

    public ACharacterStateMachine? OpponentStates => Opponent.IsNull() ? null : Opponent.StateMachine;

    /// <summary>Runs once: not playing, and the overlay and its skeleton hidden.</summary>
    public virtual bool Initialize()
    {
        if (_initialized) return false;
        IsPlaying = false;
        _initialized = true;
        GameObject.SetActive(false);
        if (CutsceneSkeleton.IsAlive()) CutsceneSkeleton.GameObject.SetActive(false);
        return true;
    }

    public virtual bool ShouldPlayAnimation(MatchEndResult matchResult, bool isPlayer)
    {
        if (IsPlaying || CutsceneSkeleton.IsNull() || Opponent.IsNull()) return false;
        TakeSkeletonData();
        return Opponent.ShouldPlayCutsceneAnimation(CutsceneSkeleton, matchResult, isPlayer);
    }

    /// <summary>Shows the overlay and has the opponent play the cutscene; false without a skeleton or an opponent.</summary>
    public virtual bool PlayAnimationIfNeeded(List<StoryDialogueEntry.AnimationData>? animations, MatchEndResult matchResult, bool isPlayer)
    {
        IsPlaying = false;
        if (CutsceneSkeleton.IsNull() || Opponent.IsNull()) return false;
        IsPlayer = isPlayer;
        GameObject.SetActive(true);
        CutsceneSkeleton.GameObject.SetActive(true);
        TakeSkeletonData();
        return Opponent.SetCutsceneAnimation(CutsceneSkeleton, animations, matchResult, isPlayer);
    }

    public virtual bool HasAnimation(string animation)
    {
        TakeSkeletonData();
        return CutsceneSkeleton != null && _cutsceneSkeleton.HasAnimation(animation);
    }

    public virtual bool HasAllAnimations(List<StoryDialogueEntry.AnimationData>? animations)
    {
        TakeSkeletonData();
        return CutsceneSkeleton != null && _cutsceneSkeleton.HasAllAnimations(animations);
    }

    /// <summary>
    /// Takes the opponent's cutscene data when the skeleton has none yet (dressing the player's seat in the player's
    /// look), and follows the skeleton's animation state, which is new whenever its data is set.
    /// </summary>
    public virtual void TakeSkeletonData()
    {
        var skeleton = CutsceneSkeleton;
        if (skeleton == null) return;
        if (skeleton.SkeletonData is null && !Opponent.IsNull() && Opponent.CutsceneSkeletonData is { } data)
        {
            skeleton.SkeletonData = data;
            PlayerCustomizerExtensions.SetPlayerCustomizations(skeleton);
        }
        Listen(skeleton.AnimationState);
    }

    private void Listen(AnimationState? state)
    {
        if (ReferenceEquals(state, _listenedState)) return;
        if (_listenedState is not null) _listenedState.Event -= OnCutsceneEvent;
        _listenedState = state;
        if (state is not null) state.Event += OnCutsceneEvent;
    }

    protected override void Awake()
    {
        var skeleton = CutsceneSkeleton;
        if (skeleton != null) Listen(skeleton.AnimationState);
        Initialize();
    }

    protected override void OnDestroy()
    {
        Listen(null);
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }

    protected virtual void OnCutsceneEvent(TrackEntry entry, TimelineEvent e)
    {
        if (SoundController.Instance.HandleSpineAudioEvent(e)) return;
        if (e.Name == "advance_okay")
        {
            if (!GameController.IsNull()) GameController.EndCutscene();
            return;
        }
        if (e.Name != "qx_text") return;
        var states = IsPlayer ? PlayerStates : OpponentStates;
        states?.SetKnockedDownState(true, true, false);
    }
}
