using Rodidu.Scenes;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Rodidu.Scenes.States;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.Scenes;

namespace Slamfall.Bench;

/// <summary>What dressing the player's figure costs: re-dressing with an unchanged look (a cache hit), building a new look, and an equip.</summary>
[MemoryDiagnoser]
public class WardrobeBenchmarks
{
    private HeadlessHost? _host;
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private SkeletonData? _data;
    private List<PlayerCustomizer> _look = new();
    private List<PlayerCustomizer> _otherLook = new();
    private PlayerEquippable? _golden;
    private PlayerEquippable? _classic;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = SceneStateController.Instance;
        SlamfallLaunchSceneController.WakeGameControllers();
        _data = SkeletonDataCache.Get("player")!;
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
        _state.SetAnimation(0, "idle", true);
        var equips = PlayerEquipsController.Instance;
        _look = PlayerCustomizationController.Instance.PlayerCustomizers;
        _otherLook = new List<PlayerCustomizer>(_look);
        PlayerCustomizationController.Instance.SetCustomizersInList(_otherLook, equips.GetEquippableForId("gloves_spiked")!);
        _golden = equips.GetEquippableForId("gloves_golden");
        _classic = equips.GetEquippableForId("gloves_classic");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>The same look again: sorted, hashed, found in the cache, tinted and shown.</summary>
    [Benchmark]
    public void RedressUnchangedLook() => PlayerCustomizerExtensions.SetCustomizations(_skeleton, _state, _data, _look, false);

    /// <summary>Two looks in turn, so every call combines and packs a new skin.</summary>
    [Benchmark]
    public void DressChangedLook()
    {
        _flip = !_flip;
        PlayerCustomizerExtensions.SetCustomizations(_skeleton, _state, _data, _flip ? _look : _otherLook, false);
    }

    /// <summary>Equipping a pair of gloves and the defaults again: modifiers swapped and the player's list rebuilt (no save).</summary>
    [Benchmark]
    public void EquipAndPutBack()
    {
        var equips = PlayerEquipsController.Instance;
        equips.Equip(_golden, false);
        equips.Equip(_classic, false);
    }
}
