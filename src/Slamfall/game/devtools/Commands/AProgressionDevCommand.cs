using Rodidu.Debug.Console;
using Rodidu.Debug.Console.Commands;
using Slamfall.GameStory;

namespace SlamfallDebug.Console.Commands;

/// <summary>Base of the commands that change the campaign's fight records.</summary>
public abstract class AProgressionDevCommand : ADevCommand
{
    private ProgressionController? _progressionController;

    protected AProgressionDevCommand(RodiduDevConsole? console) : base(console) => _progressionController = ProgressionController.GetInstanceAllowNull();

    /// <summary>The campaign's progression; one made after the command is taken when it is first needed.</summary>
    public ProgressionController? ProgressionController
    {
        get
        {
            if (_progressionController == null) _progressionController = ProgressionController.GetInstanceAllowNull();
            return _progressionController;
        }
    }

    public override string CommandName => "prog";
}
