/*
 * Tests when a dialogue precedes a fight. PreFightDialogue.IsDue answers from the fight, the
 * cutscene setting and the active modifiers, and MarkDisplayed makes it answer false for that
 * fight from then on, also after the world restarts.
 */
using Engine.Core;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Missions;
using Slamfall.Storage.Settings;
using static Slamfall.Tests.Game.Campaign.Match.Missions.MissionFixtures;

namespace Slamfall.Tests.Game.Campaign.GameStory.Dialogue;

public sealed class PreFightDialogueTests : IDisposable
{
    private static readonly CharacterTypeWithPrestige FirstFight = new(CharacterType.VodaZivore, 0);

    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose then releases the world that
    /// Restart returned.
    /// </summary>
    private CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Blocker
    {
        None,
        TimeTrial,
        CutscenesOff,
        CustomModifier,
    }

    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.TimeTrial, false)]
    [InlineData(Blocker.CutscenesOff, false)]
    [InlineData(Blocker.CustomModifier, false)]
    public void The_dialogue_is_due_only_in_a_plain_fight_with_cutscenes_on(Blocker blocker, bool due)
    {
        // The time trial is the same fighter at prestige level -1, so only the level differs from
        // the case that is due.
        var fight = blocker == Blocker.TimeTrial ? new CharacterTypeWithPrestige(CharacterType.VodaZivore, -1) : FirstFight;
        if (blocker == Blocker.CutscenesOff) new GameObject("Settings").AddComponent<SlamfallSettingsController>().SetCutscenesEnabled(false);
        if (blocker == Blocker.CustomModifier)
            MissionModifiersController.Instance.ApplyCustomModifiers([new SetMissionModifier(Levelled("Soft", 1, "MaxHealth", 10f), 1)], true);

        Assert.Equal(due, PreFightDialogue.IsDue(fight, out var dialogue));
        // The out value follows the answer: a dialogue when due, null otherwise.
        Assert.Equal(due, dialogue is not null);
    }

    [Fact]
    public void Once_shown_the_dialogue_is_not_played_again_at_the_next_attempt_even_after_a_restart()
    {
        Assert.True(PreFightDialogue.IsDue(FirstFight, out _));
        PreFightDialogue.MarkDisplayed(FirstFight);
        Assert.False(PreFightDialogue.IsDue(FirstFight, out _));

        _world = _world.Restart();

        Assert.False(PreFightDialogue.IsDue(FirstFight, out _));
        // Level 1 of the same fighter is a separate key and is still due, which also shows that
        // the restart did not simply silence all dialogues.
        Assert.True(PreFightDialogue.IsDue(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 1), out _));
    }
}
