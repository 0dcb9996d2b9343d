/*
 * Ties a completion state to a character, a challenge ID and a prestige level; the constructor
 * stores its arguments unchecked, starts at Incomplete unless told otherwise, and all four values
 * stay settable afterwards.
 */
using Slamfall.GameStory;

namespace Slamfall.Characters.Challenges;

/// <summary>The saved record of one challenge.</summary>
public class CharacterChallengeData
{
    public CharacterChallengeData(CharacterType character, int challengeID, int prestigeLevel, ChallengeCompletion completion = ChallengeCompletion.Incomplete)
    {
        Character = character;
        ChallengeID = challengeID;
        PrestigeLevel = prestigeLevel;
        Completion = completion;
    }

    public CharacterType Character { get; set; }

    public int ChallengeID { get; set; }

    public int PrestigeLevel { get; set; }

    public ChallengeCompletion Completion { get; set; }
}
