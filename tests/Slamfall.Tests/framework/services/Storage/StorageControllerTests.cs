using Engine.Core;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

public sealed class StorageControllerTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_forms_without_a_file_name_use_the_file_storage()
    {
        var storage = RodiduStorageController.Instance;

        storage.SetInt("startup_count", 4);

        Assert.Equal(4, storage.GetInt("storage", "startup_count"));
        Assert.True(storage.HasKey("startup_count"));
        Assert.Equal(4, _folder.Load("storage").GetInt("startup_count"));
    }

    [Fact]
    public void Key_tests_removals_and_clears_never_load_a_file()
    {
        _folder.WriteSave("tutorials", "{\"tutorial_state\":3}");
        var onDisk = _folder.Text("tutorials");
        var storage = RodiduStorageController.Instance;

        Assert.False(storage.HasKey("tutorials", "tutorial_state"));
        Assert.False(storage.RemoveKey("tutorials", "tutorial_state"));
        storage.Clear("tutorials");

        Assert.Equal(onDisk, _folder.Text("tutorials"));
        Assert.Equal(3, storage.GetInt("tutorials", "tutorial_state"));
        Assert.True(storage.HasKey("tutorials", "tutorial_state"));
    }

    [Fact]
    public void A_file_may_be_read_without_being_made_and_is_then_created_by_its_first_change()
    {
        var storage = RodiduStorageController.Instance;

        Assert.Equal(5, storage.GetInt("missions", "completed", 5, createStorageIfNeeded: false));
        storage.SetInt("missions", "completed", 1, createStorageIfNeeded: false);
        Assert.Null(storage.GetStorageData("missions", false));

        Assert.Equal("none", storage.GetString("missions", "completed_missions_demo", "none"));
        Assert.False(File.Exists(_folder.PathOf("missions")));

        storage.SetString("missions", "completed_missions_demo", "[]");
        Assert.True(File.Exists(_folder.PathOf("missions")));
    }

    [Fact]
    public void Saving_all_rewrites_every_loaded_file_and_clearing_all_empties_them()
    {
        var storage = RodiduStorageController.Instance;
        storage.SetBool("unlocks", "gloves_is_purchased", true);
        storage.SetLong("rewards", "fedcred", 90);
        File.Delete(_folder.PathOf("unlocks"));

        storage.SaveStorages();
        Assert.True(_folder.Load("unlocks").GetBool("gloves_is_purchased"));

        storage.ClearAll();
        Assert.False(_folder.Load("unlocks").HasKey("gloves_is_purchased"));
        Assert.False(_folder.Load("rewards").HasKey("fedcred"));
    }

    [Fact]
    public void Default_files_load_in_order_with_their_settings_and_the_first_of_a_name_wins()
    {
        _folder.WriteSave("settings", "{\"music_volume\":0.25}");
        var settings = new RodiduStorageData("settings", autoSave: false, "__checksum__");
        var duplicate = new RodiduStorageData("settings");
        var go = new GameObject("Storage");
        go.SetActive(false);
        var storage = go.AddComponent<RodiduStorageController>();
        storage.DefaultSaveFiles = [settings, new RodiduStorageData("controls"), duplicate];

        go.SetActive(true);

        Assert.Same(storage, RodiduStorageController.Instance);
        Assert.Equal(new[] { "settings", "controls" }, storage.StorageDatas.Keys);
        Assert.Same(settings, storage.GetStorageData("settings", true));
        Assert.Equal(0.25f, storage.GetFloat("settings", "music_volume"));
        Assert.Contains("RodiduStorageController.LoadStorage(): WARNING! Attempting to load second RodiduStorageData with fileName 'settings'!",
            _folder.World.Lines(LogKind.Warning));
    }
}
