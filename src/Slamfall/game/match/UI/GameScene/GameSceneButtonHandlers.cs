using Engine.Core;
using Rodidu.GUI.Buttons;
using Slamfall.Scenes;

namespace Slamfall.GUI.GameScene;

/// <summary>Hands the HUD's pause button to the game-scene controller.</summary>
public class GameSceneButtonHandlers : Behaviour
{
    private GameController? _gameController;

    /// <summary>The button whose clicks pause the match; bound when this component is enabled.</summary>
    public RodiduButton? PauseButton { get; set; }

    public GameController? GameController
    {
        get
        {
            if (_gameController == null) _gameController = GameController.Instance;
            return _gameController;
        }
        set => _gameController = value;
    }

    protected override void OnEnable()
    {
        if (PauseButton != null) PauseButton.AddClickListener(OnPauseClicked);
    }

    protected override void OnDisable()
    {
        if (PauseButton != null) PauseButton.RemoveClickListener(OnPauseClicked);
    }

    /// <summary>The button runs its listeners only while it can be tapped, so an untappable button never pauses.</summary>
    public void OnPausePressed(RodiduButton button)
    {
        var controller = GameController;
        if (controller != null) controller.OnPausePressed(button);
    }

    private void OnPauseClicked()
    {
        if (PauseButton != null) OnPausePressed(PauseButton);
    }
}
