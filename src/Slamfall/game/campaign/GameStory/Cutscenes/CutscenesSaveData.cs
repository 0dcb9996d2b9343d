namespace Slamfall.GameStory.Cutscenes;

/// <summary>The saved flags: one list of key and flags per kind of story scene, in the order first reached.</summary>
public class CutscenesSaveData
{
    public List<KeyValuePair<PreFightCutsceneKey, CutsceneData>> preFightCutscenes = new();
    public List<KeyValuePair<NewsCutsceneKey, CutsceneData>> newsCutscenes = new();
    public List<KeyValuePair<QXCutsceneKey, CutsceneData>> qxCutscenes = new();
}
