using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio.Enums;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.Spine.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Audio;
using Slamfall.Characters.States;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Speech;
using Slamfall.Match.States;

namespace Slamfall.Characters.Opponents;

// What the opponent says and plays: its lines with their voice sounds and speech bubbles, the rest scene's lines,
// tips and animations, the knock-out cutscene's animations, the match's opener and pre-fight hooks and the music.
public abstract partial class CharacterOpponent
{
    private static readonly Regex TrailingIndex = new(@"_\d+$", RegexOptions.CultureInvariant);

    private List<int>? _restLosingDialogueList;
    private List<int>? _restWinningDialogueList;

    private CutsceneOverlayView? _cutsceneView;

    /// <summary>The opponent's speech bubbles, set up with its scene; may be empty (its lines then only play their sounds).</summary>
    public List<SpeechBubble> SpeechBubbles { get; } = new();

    public virtual string DialoguePrefix => AssetPrefix;

    /// <summary>Variants of the fight's mumble in the sound table.</summary>
    public virtual int DialogueSfxCount => SoundVariants("dialogue_short");

    /// <summary>Variants of the rest screen's mumble in the sound table.</summary>
    public virtual int LongDialogueSfxCount => SoundVariants("dialogue_long");

    /// <summary>Variants of the taunt in the sound table; 0 (a single clip, or none) makes taunts mumble like lines.</summary>
    public virtual int TauntSfxCount => SoundVariants("taunt");

    public int RestTipDialogueCount { get; private set; }

    /// <summary>How many variants the sound table makes of one of this fighter's sounds; 0 for a single clip or none.</summary>
    protected int SoundVariants(string soundName) => Math.Max(GameSounds.VariantsOf(JoinedNames.Join(SfxPrefix, soundName)), 0);

    public int RestWinningDialogueCount { get; private set; }

    public int RestLosingDialogueCount { get; private set; }

    /// <summary>When true the match opens with the opponent's opener animation instead of going straight to the pre-fight dialogue.</summary>
    public virtual bool HasOpenerAnimation => false;

    // ---- lines ----------------------------------------------------------------------------------------------------------

    public virtual string GetDialogueKey(string dialogueSuffix) => JoinedNames.Join(DialoguePrefix, dialogueSuffix);

    /// <summary>The opponent's line for the key: prefixed, then a random numbered variant when the table has some.</summary>
    public virtual DynamicString GetDialogue(DynamicString dynamicString) => new(dynamicString) { StringKey = GetLineKey(dynamicString.StringKey) };

    private string GetLineKey(string suffix)
    {
        var prefixed = GetDialogueKey(suffix);
        return StringLoader.TryGet(out var strings) ? strings.GetRandomStringKey(prefixed) : prefixed;
    }

    public virtual DynamicString GetDialogueWithIndex(DynamicString dynamicString, int index) =>
        new DynamicString(dynamicString) { StringKey = GetDialogueKey(dynamicString.StringKey).WithIndex(index) };

    /// <summary>Says a line (below a chance of 100 only when the roll succeeds) in a free bubble, with its voice or its own sound.</summary>
    public virtual void SayDialogue(DynamicString dynamicString, bool playSound = true, bool playMatchingSfx = false, float randomChance = 100f)
    {
        if (randomChance < 100f && !RodiduRandom.RandomChance(randomChance)) return;
        var key = GetLineKey(dynamicString.StringKey);
        // A line the table lacks is mumbled, never shown as its key.
        if (StringLoader.TryGet(out var strings) && !strings.HasString(key))
        {
            if (RodiduDebug.WarningIsHeard) RodiduDebug.LogWarning(nameof(CharacterOpponent) + ".SayDialogue(): WARNING! No \"" + key + "\" line to show.");
        }
        else ShowSpeechBubble(dynamicString, key);
        if (!playSound) return;
        if (playMatchingSfx) PlaySound(dynamicString.StringKey);
        else PlayDialogueSound(false);
    }

    // The lines said in a fight: their keys made once, never changed (a bubble shows a copy of its own).
    private static readonly DynamicString CounterPunchedLine = new("counter_punched");
    private static readonly DynamicString GloatLine = new("gloat");
    private static readonly DynamicString KnocksDownPlayerLine = new("knocks_down_player");
    private static readonly DynamicString KnockedDownLine = new("knocked_down");
    private static readonly DynamicString RecoveryLine = new("recovery");
    private static readonly DynamicString KnockedOutLine = new("knocked_out");
    private static readonly DynamicString TechnicalKnockedOutLine = new("tqx_knocked_out");
    private static readonly DynamicString TauntLine = new("taunt");
    private static readonly DynamicString TauntLosingLine = new("taunt_losing");
    private static readonly DynamicString TauntWinningLine = new("taunt_winning");

    // The line of a "dialogue" timeline event, refilled at each.
    private DynamicString? _animationLine;

    // A line said by its key alone, refilled at each.
    private DynamicString? _keyedLine;

    /// <summary>Says the line of <paramref name="key"/> through one kept string (a bubble shows a copy of its own).</summary>
    protected void SayLine(string key) => SayDialogue(DynamicString.Reuse(ref _keyedLine, key, true));

    public virtual void SayCounterPunchedDialogue(bool playSound = true, bool playMatchingSfx = false, float randomChance = 12.5f) =>
        SayDialogue(CounterPunchedLine, playSound, playMatchingSfx, randomChance);

    public virtual void SayGloatDialogue(bool playSound = true, bool playMatchingSfx = false) => SayDialogue(GloatLine, playSound, playMatchingSfx);

    public virtual void SayKnockedDownPlayerDialogue(bool playSound = true, bool playMatchingSfx = false) =>
        SayDialogue(KnocksDownPlayerLine, playSound, playMatchingSfx);

    public virtual void SayKnockedDownDialogue(bool playSound = true, bool playMatchingSfx = false) => SayDialogue(KnockedDownLine, playSound, playMatchingSfx);

    public virtual void SaySlamfallDialogue(bool playSound = true, bool playMatchingSfx = false) => SayDialogue(KnockedOutLine, playSound, playMatchingSfx);

    public virtual void SayTechnicalSlamfallDialogue(bool playSound = true, bool playMatchingSfx = false) =>
        SayDialogue(TechnicalKnockedOutLine, playSound, playMatchingSfx);

    public virtual void SayKnockDownRecoveryDialogue(bool playSound = true, bool playMatchingSfx = false) => SayDialogue(RecoveryLine, playSound, playMatchingSfx);

    /// <summary>The taunt that fits the match: neutral, losing or winning.</summary>
    public virtual void SayTauntDialogue(bool playSound = true, bool playMatchingSfx = false) =>
        SayDialogue(Status switch
        {
            CharacterMatchStatus.Losing => TauntLosingLine,
            CharacterMatchStatus.Winning => TauntWinningLine,
            _ => TauntLine,
        }, playSound, playMatchingSfx);

    // A "dialogue" timeline event: its string is the key; a non-negative int asks for a random variant of the key's family.
    private void SayAnimationDialogue(string eventName, TimelineEvent spineEvent)
    {
        var key = spineEvent.String ?? "";
        if (spineEvent.Int >= 0) key = TrailingIndex.Replace(key, "");
        var matching = eventName.EndsWith("_match_sfx", StringComparison.Ordinal);
        var sound = matching || !eventName.EndsWith("_no_sfx", StringComparison.Ordinal);
        SayDialogue(DynamicString.Reuse(ref _animationLine, key, true), sound, matching);
    }

    // ---- bubbles and voice ------------------------------------------------------------------------------------------

    /// <summary>
    /// The first free bubble shows the line for its automatic time; with every bubble busy (or none), the same line
    /// already up in another bubble, or a call in the middle of the ring, the line is dropped.
    /// </summary>
    public virtual void ShowSpeechBubble(DynamicString text) => ShowSpeechBubble(text, text.StringKey);

    // The bubble shows a copy of its own under the key, so a line said at every knock-down makes no new text object.
    private void ShowSpeechBubble(DynamicString text, string key)
    {
        var calls = GameSceneCountdownLabel.GetInstanceAllowNull();
        if (calls.IsAlive() && calls.ShowsCall) return;
        foreach (var bubble in SpeechBubbles)
        {
            if (bubble != null && IsInUse(bubble) && bubble.ShownStringKey == key) return;
        }
        foreach (var bubble in SpeechBubbles)
        {
            if (bubble == null || IsInUse(bubble)) continue;
            bubble.ShowLine(text, key);
            return;
        }
    }

    /// <summary>Every bubble out of sight at once, its show stopped.</summary>
    public virtual void HideSpeechBubbles()
    {
        foreach (var bubble in SpeechBubbles)
        {
            if (bubble == null) continue;
            bubble.HideBubble();
            bubble.Visible = false;
        }
    }

    // Busy from the start of a show while it types and while it stands fully shown.
    private static bool IsInUse(SpeechBubble bubble) => !bubble.IsAnimationDone || bubble.Visible;

    /// <summary>A mumbled voice: a long one in the rest scene, a short one in the fight.</summary>
    public virtual (string, int) PlayDialogueSound(bool isRestScene = false) =>
        isRestScene ? PlayRandomSound("dialogue_long", LongDialogueSfxCount) : PlayRandomSound("dialogue_short", DialogueSfxCount);

    public virtual (string, int) PlayTauntSound() =>
        TauntSfxCount <= 0 ? PlayDialogueSound(false) : PlayRandomSound("taunt", TauntSfxCount, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());

    // ---- the rest scene --------------------------------------------------------------------------------------------------

    /// <summary>Counts the rest lines and tips in the string table and refills a bag that ran empty.</summary>
    public virtual void SetupRestDialogueLists()
    {
        var strings = StringLoader.GetInstanceAllowNull();
        int Count(string suffix) => strings.IsNull() ? 0 : strings.GetStringVariantCount(GetDialogueKey(suffix));
        RestTipDialogueCount = Math.Max(Count(TipSuffix), 1);
        RestWinningDialogueCount = Count("rest_winning");
        RestLosingDialogueCount = Count("rest_losing");
        _restLosingDialogueList ??= new List<int>(RestLosingDialogueCount);
        _restWinningDialogueList ??= new List<int>(RestWinningDialogueCount);
        Refill(_restLosingDialogueList, RestLosingDialogueCount);
        Refill(_restWinningDialogueList, RestWinningDialogueCount);
    }

    public virtual void ResetRestDialogueLists()
    {
        _restLosingDialogueList = null;
        _restWinningDialogueList = null;
        SetupRestDialogueLists();
    }

    /// <summary>
    /// The next rest line, drawn without repetition from the bag that fits the match (losing, or else winning). A
    /// bag with no lines in the string table gives none (null) and logs a warning.
    /// </summary>
    public virtual DynamicString? GetRestMessageKey()
    {
        SetupRestDialogueLists();
        var losing = Status == CharacterMatchStatus.Losing;
        var bag = losing ? _restLosingDialogueList! : _restWinningDialogueList!;
        var key = losing ? "rest_losing" : "rest_winning";
        if (bag.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(CharacterOpponent) + ".GetRestMessageKey(): WARNING! No \"" + GetDialogueKey(key) + "\" lines to say.");
            return null;
        }
        // The last entry of the bag is only drawn once it is the only one left.
        var position = bag.Count > 1 ? RodiduRandom.Range(0, bag.Count - 1) : 0;
        var index = bag[position];
        bag.RemoveAt(position);
        return GetDialogueWithIndex(key, index);
    }

    /// <summary>The tip that follows the round: round 1 tip 0, round 2 tip 1, wrapping at the tip count.</summary>
    public virtual DynamicString GetTipMessageKey()
    {
        var count = Math.Max(RestTipDialogueCount, 1);
        var index = ((RoundCount - 1) % count + count) % count;
        return GetDialogueWithIndex(TipSuffix, index);
    }

    public const string RestSwingLayer = "layer_light_swing";
    private const string RestTalkingHealthy = "talking_healthy";
    private const string RestTalkingDamaged = "talking_damaged";
    private const string RestIdleHealthy = "idle_healthy";
    private const string RestIdleDamaged = "idle_damaged";

    /// <summary>Every clip the rest figure plays: the swing layer, then talking and idle, healthy and battered.</summary>
    public static readonly IReadOnlyList<string> RestFigureClips = [RestSwingLayer, RestTalkingHealthy, RestTalkingDamaged, RestIdleHealthy, RestIdleDamaged];

    public override string RestTalkingAnimation => IsUnhealthy ? RestTalkingDamaged : RestTalkingHealthy;

    public override bool RestTalkingAnimationLoops => true;

    public override string RestIdleAnimation => IsUnhealthy ? RestIdleDamaged : RestIdleHealthy;

    public override bool RestIdleAnimationLoops => true;

    public override void SetupRestSpine(ISkeletonComponent skeleton)
    {
        skeleton.SetAnimation(RestSwingLayer, true, 1);
        SetRestTalkingAnimations(skeleton);
    }

    public override void SetRestTalkingAnimations(ISkeletonComponent skeleton)
    {
        var entry = PlayRestTalkingAnimation(skeleton);
        if (entry is not null) entry.MixDuration = 0.2f;
    }

    public override void SetRestIdleAnimations(ISkeletonComponent skeleton)
    {
        var entry = PlayRestIdleAnimation(skeleton);
        if (entry is not null) entry.MixDuration = 0.15f;
    }

    private string TipSuffix => PrestigeLevel <= 0 ? "tip" : "prestige_1_tip";

    private static void Refill(List<int> bag, int count)
    {
        if (bag.Count != 0) return;
        for (var i = 0; i < count; i++) bag.Add(i);
    }

    // ---- the knock-out cutscene ---------------------------------------------------------------------------------------------

    /// <summary>The knock-out overlay of the scene (the object named for it), found once; none without one.</summary>
    public CutsceneOverlayView? CutsceneView
    {
        get
        {
            if (_cutsceneView == null)
                foreach (var view in FindAll<CutsceneOverlayView>(true))
                    if (view.GameObject.Name == CutsceneOverlayView.ObjectName)
                    {
                        _cutsceneView = view;
                        break;
                    }
            return _cutsceneView;
        }
    }

    /// <summary>The overlay's skeleton; none without the overlay.</summary>
    public virtual ISkeletonComponent? CutsceneSkeleton
    {
        get
        {
            var view = CutsceneView;
            if (view.IsNull()) return null;
            view.TakeSkeletonData();
            return view.CutsceneSkeleton;
        }
    }

    /// <summary>
    /// The knock-out cutscene's animation: "animation" (with "_" and the prestige level above 0; "player_" in front
    /// when the player went down), falling back to the plain name when the overlay's skeleton lacks the prestige one.
    /// </summary>
    public virtual List<StoryDialogueEntry.AnimationData> GetCutsceneAnimations(MatchEndResult matchResult, bool wasPlayer)
    {
        var plain = wasPlayer ? "player_animation" : "animation";
        var name = PrestigeLevel > 0 ? plain + "_" + PrestigeLevel : plain;
        var overlay = CutsceneSkeleton;
        if (overlay is not null && name != plain && !overlay.HasAnimation(name)) name = plain;
        return [new StoryDialogueEntry.AnimationData { animationName = name }];
    }

    public virtual bool ShouldPlayCutsceneAnimation(ISkeletonComponent? skeleton, List<StoryDialogueEntry.AnimationData> animations) =>
        skeleton is not null && skeleton.HasAllAnimations(animations);

    public virtual bool ShouldPlayCutsceneAnimation(ISkeletonComponent? skeleton, MatchEndResult matchResult, bool wasPlayer) =>
        ShouldPlayCutsceneAnimation(skeleton, GetCutsceneAnimations(matchResult, wasPlayer));

    public virtual bool SetCutsceneAnimation(ISkeletonComponent? skeleton, List<StoryDialogueEntry.AnimationData>? animations, MatchEndResult matchResult,
        bool wasPlayer)
    {
        if (skeleton is null || animations is null || !ShouldPlayCutsceneAnimation(skeleton, animations)) return false;
        skeleton.PlayAllAnimations(animations);
        return true;
    }

    /// <summary>The knock-out cutscene: the stage with this opponent's portrait and the player's; a boss brings its own.</summary>
    public virtual SkeletonData? CutsceneSkeletonData => KnockoutCutsceneArt.ForPrefix(AssetPrefix);

    ACharacterStateMachine? ICutsceneOpponent.StateMachine => base.StateMachine;

    bool ICutsceneOpponent.ShouldPlayCutsceneAnimation(SkeletonAnimation skeleton, MatchEndResult matchResult, bool isPlayer) =>
        ShouldPlayCutsceneAnimation(skeleton, matchResult, isPlayer);

    bool ICutsceneOpponent.SetCutsceneAnimation(SkeletonAnimation skeleton, List<StoryDialogueEntry.AnimationData>? animations, MatchEndResult matchResult,
        bool isPlayer) => SetCutsceneAnimation(skeleton, animations, matchResult, isPlayer);

    // ---- match hooks --------------------------------------------------------------------------------------------------------

    public virtual void BeforePreFightDialogue() { }

    public virtual void AfterPreFightDialogue() { }

    /// <summary>The fight music by round: the intro for rounds 0 and 1, then alternating even and odd pieces.</summary>
    public virtual MusicType GetMusicType()
    {
        var round = RoundCount;
        if (round is 0 or 1) return MusicType.FightMusicGenericIntro;
        return round % 2 == 0 ? MusicType.FightMusicGenericEvens : MusicType.FightMusicGenericOdds;
    }
}
