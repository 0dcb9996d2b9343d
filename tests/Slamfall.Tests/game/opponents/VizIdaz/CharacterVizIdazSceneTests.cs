/*
 * Loads the ring and rest scenes of VizIdaz additively into one GameWorld and checks that both use
 * his own skeleton. The scenes have to be registered before they are loaded, and a frame is run
 * before the objects are looked up. Inactive objects are included in the search.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

public sealed class CharacterVizIdazSceneTests
{
    [Fact]
    public void His_scenes_are_registered_and_place_him_in_the_ring_and_in_his_half_of_the_rest_on_his_own_skeleton()
    {
        using var world = new GameWorld(printLogs: false);
        GameScenes.RegisterAll();
        Assert.Same(typeof(CharacterVizIdaz), OpponentRoster.Classes[CharacterType.VizIdaz]);

        SceneManager.LoadScene(CharacterVizIdaz.OpponentCharacterScenes[0], LoadSceneMode.Additive);
        SceneManager.LoadScene(CharacterVizIdaz.OpponentRestScenes[0], LoadSceneMode.Additive);
        world.Host.RunFrames(1);

        var vizIdaz = EngineObject.FindFirst<CharacterVizIdaz>(includeInactive: true)!;
        Assert.Equal(Slamfall.Match.Scenes.FighterSceneBuilder.OpponentPosition, vizIdaz.Transform.Position);
        Assert.Equal(VizIdazClips.Skeleton, vizIdaz.Skeleton!.SkeletonData!.Name);
        Assert.Equal("MatchStartingState", vizIdaz.CurrentStateName);
        Assert.Equal("7_VizIdaz/cat_lady_", vizIdaz.SfxPrefix);

        var corner = EngineObject.FindFirst<RestController>(includeInactive: true)!.RestSkeleton!;
        Assert.Equal(VizIdazClips.Skeleton, corner.SkeletonData!.Name);
        // The corner's clips are set by this call on the fighter from the ring scene, so both
        // scenes must be loaded. The talking clip goes on track 0 and the swinging light is
        // layered on track 1.
        vizIdaz.SetupRestSpine(corner);
        Assert.Equal("talking_healthy", corner.AnimationState!.GetCurrent(0)!.AnimationName);
        Assert.Equal("layer_light_swing", corner.AnimationState.GetCurrent(1)!.AnimationName);
        Assert.DoesNotContain(world.Lines(LogKind.Error), line => line.Contains("no clip", StringComparison.Ordinal));
    }
}
