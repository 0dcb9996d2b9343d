using Engine.Input;
using Engine.Hosting;
using Engine.Rendering;
using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using SlamfallDebug.Console.Commands;
using Slamfall.VisualTests;

namespace Slamfall.WindowBench;

/// <summary>
/// Brings the whole game from its launch onto one menu and keeps it there: answers the launch's question with Enter,
/// marks the first fight won (a returning player's menus), switches to the menu's screen and, for the shop, opens it
/// on the title. The frames before it settles are few against a run's.
/// </summary>
internal sealed class MenuBackend(IBackend inner, string menu) : WrappedBackend(inner)
{
    /// <summary>The menus the bench knows, each with the screen it is on.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<string, string>
    {
        ["Title"] = "TitleScene",
        ["Board"] = "MatchSelectScene",
        ["Shop"] = "TitleScene",
    };

    private int _frames;
    private bool _switched;
    private bool _shopOpen;
    private int _switchedAt;

    public override void Present(DrawList list)
    {
        Inner.Present(list);
        _frames++;
        if (!_switched && _frames >= 20) Switch();
        if (_switched && !_shopOpen && menu == "Shop" && _frames >= _switchedAt + 90)
        {
            _shopOpen = true;
            SlamfallDialogFactory.Instance?.CreateShopDialog(true, 0);
        }
    }

    public override void PollInput(InputSnapshot snapshot)
    {
        Inner.PollInput(snapshot);
        // The launch's question takes Enter, held over two frames as a player's press is.
        if (!_switched && _frames % 10 is 4 or 5 && RodiduDialogController.Instance.TopDialog != null)
            snapshot.Keys[(int)Key.Enter] = true;
    }

    private void Switch()
    {
        if (RodiduDialogController.Instance.TopDialog != null) return;
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Beaten, 0, 1);
        if (new DevCommandSetScene(null).ExecuteCommand(null!, [Screens[menu]]) != null) return;
        _switched = true;
        _switchedAt = _frames;
    }
}
