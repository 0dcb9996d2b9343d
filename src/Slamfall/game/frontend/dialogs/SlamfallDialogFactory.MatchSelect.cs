using Engine.UI;
using Slamfall.GameStory;

namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    /// <summary>The match-select screen's dialogs (a property, so it is ready whatever order the static parts start in).</summary>
    public static IReadOnlyList<Rodidu.GUI.Dialogs.RodiduDialogTemplate> MatchSelectDialogTemplates =>
    [
        FightMenuDialogTemplate.Template,
        CrazyBoardArticleDialogTemplate.Template,
    ];

    /// <summary>An opponent's case file over the pin board.</summary>
    public virtual FightMenuDialog? CreateFightMenuDialog(CharacterType characterType, bool open, int priority) =>
        CreateDialog<FightMenuDialog>(d => d.Setup(characterType), open, priority);

    /// <summary>The viewer of one clipping; a missing picture leaves the viewer's picture as it is.</summary>
    public virtual CrazyBoardArticleDialog? CreateArticleDialog(Sprite? articleSprite, bool open, int priority) =>
        CreateDialog<CrazyBoardArticleDialog>(d => d.Setup(articleSprite), open, priority);
}
