/*
 * Checks when a single requirement counts as met: stored flags, stored values of a given type,
 * achievements and their inverted form, and which unlock states count as locked. The storage tests
 * run in a save folder of their own and set values through the shared storage controller or
 * straight on disk. IsMet follows the storage at each reading, so the same requirement object can
 * change its answer.
 */
using Rodidu.Storage;
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Extensions;
using Rodidu.Unlockables.Requirements;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.Unlockables;

public sealed class RequirementTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With [true] the flag must be stored to be met. With an empty list it is the reverse: met
    /// while nothing is stored, unmet once a value is.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, false, true)]
    [InlineData(new bool[0], true, false)]
    public void A_stored_flag_is_met_by_its_valid_values_or_while_absent_without_any(bool[] validValues, bool metWhileAbsent, bool metOnceStored)
    {
        var flag = new StorageBoolRequirement("has_completed_vrtq", validValues);

        Assert.Equal(metWhileAbsent, flag.IsMet);
        RodiduStorageController.Instance.SetBool("has_completed_vrtq", true);
        Assert.Equal(metOnceStored, flag.IsMet);
    }

    [Fact]
    public void Stored_values_are_compared_in_their_own_type()
    {
        var storage = RodiduStorageController.Instance;
        storage.SetInt("progression", "belt_rank", 3);
        storage.SetString("progression", "title", "champ");

        // Any one listed value is enough: the stored 3 is in [2, 3] but not in [4].
        Assert.True(new StorageValueRequirement<int>("belt_rank", [2, 3], "progression").IsMet);
        Assert.False(new StorageValueRequirement<int>("belt_rank", [4], "progression").IsMet);
        Assert.True(new StorageValueRequirement<string>("title", ["champ"], "progression").IsMet);
    }

    [Fact]
    public void A_flag_in_a_file_not_yet_read_in_this_run_is_read_from_disk()
    {
        // Written to disk past the controller, so the requirement is met only if asking for it
        // loads the file.
        _folder.WriteSave("tutorials", "{\"seen_coach\":true}");

        Assert.True(new StorageBoolRequirement("seen_coach", [true], "tutorials").IsMet);
    }

    [Fact]
    public void Achievements_count_as_awarded_so_only_an_inverted_one_is_unmet()
    {
        // Nothing is awarded beforehand, and the plain requirement is met all the same.
        Assert.True(new AchievementRequirement("qx2_achievement_12").IsMet);
        Assert.False(new AchievementRequirement("qx2_achievement_12", invertLogic: true).IsMet);
    }

    [Theory]
    [InlineData(UnlockState.Invalid, true)]
    [InlineData(UnlockState.Locked, true)]
    [InlineData(UnlockState.NewlyUnlocked, false)]
    [InlineData(UnlockState.Unlocked, false)]
    public void Invalid_and_locked_states_count_as_locked(UnlockState state, bool locked)
    {
        Assert.Equal(locked, state.IsLocked());
        // The item must give the same answer as its bare state.
        Assert.Equal(locked, new ShopItem("x") { UnlockState = state }.IsLocked());
    }
}
