namespace Slamfall.GUI.GameScene;

/// <summary>The match's side of a knock-out cutscene: its end hands the match on to the results.</summary>
public interface ICutsceneMatch
{
    void EndCutscene();
}
