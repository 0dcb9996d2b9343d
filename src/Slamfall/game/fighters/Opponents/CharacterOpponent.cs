using Engine.Skeleton;
using Slamfall.Characters.Stats;
using Slamfall.Match.Events;

namespace Slamfall.Characters.Opponents;

/// <summary>Base of every opponent; each opponent class names its fighter type through a static OpponentType.</summary>
public abstract partial class CharacterOpponent : ACharacter
{
    public override ACharacterStats GetCharacterStats() => new OpponentCharacterStats(this);

    // The count before the match and the end of a round move an opponent only once it has its own behaviour.
    public override void OnCountdownTick(MatchCountdownTick gameEvent) { }

    public override void OnRoundEnd(RoundEnd gameEvent) { }

    public override void SetupRestSpine(ISkeletonComponent skeleton) { }

    public override void SetRestTalkingAnimations(ISkeletonComponent skeleton) => PlayRestTalkingAnimation(skeleton);

    public override void SetRestIdleAnimations(ISkeletonComponent skeleton) => PlayRestIdleAnimation(skeleton);
}
