/*
 * Shows the level-up dialog for a fixed gain of 900 experience and reopens it on request. Start
 * brings up the services and calls Open; the L key changes the language and then calls Open, and R
 * just calls it again. Each Open destroys the dialog before it.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.Rewards.Events;
using Rodidu.Utils.Strings.Localization;
using Slamfall.GUI.Dialogs;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>The level-up card over the arena: the experience fills the bar and the stat rows turn; L shows it in the next language.</summary>
public sealed class PlayerLevelUpScene : VisualTestScene
{
    public override string Name => "PlayerLevelUp";

    public override string Description => "the level-up card: portrait, rank badge, level with the next beside it, the bar filling and the stat rows; L: next language, R: again";

    public override void Build(Scene scene)
    {
        DialogStage.Build("L: next language · R: again · Escape closes");
        new GameObject(nameof(Director)).AddComponent<Director>();
    }

    private sealed class Director : Behaviour
    {
        /// <summary>
        /// The order L steps through. The index starts at 0 without setting a language, so the
        /// first press selects French.
        /// </summary>
        private static readonly LanguageSetting[] Languages = [LanguageSetting.English, LanguageSetting.French, LanguageSetting.Spanish, LanguageSetting.Portuguese];
        private PlayerLevelUpDialog? _dialog;
        private int _language;

        protected override void Start()
        {
            DialogStage.Services();
            Open();
        }

        protected override void Update()
        {
            var input = World.Current.Input;
            if (input.WasKeyPressed(Key.L))
            {
                // Wraps at the end: from index 3, (3 + 1) % 4 is 0, English again.
                _language = (_language + 1) % Languages.Length;
                // Set before Open, so the new dialog is created under the new language.
                RodiduLocalizationController.Instance.SetLanguage(Languages[_language]);
                Open();
            }
            else if (input.WasKeyPressed(Key.R)) Open();
        }

        private void Open()
        {
            if (_dialog != null) Destroy(_dialog!.GameObject);
            // The gain is dispatched before the dialog that presents the same 900, and again on
            // every reopening, a language change included.
            new CurrencyEarned("exp", 900).Dispatch();
            _dialog = SlamfallDialogFactory.Instance!.CreatePlayerLevelUpDialog(900, null, true, 0);
        }
    }
}
