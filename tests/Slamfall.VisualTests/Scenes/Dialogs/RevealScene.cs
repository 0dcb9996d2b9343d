/*
 * Plays the reward reveal with a fixed set of rewards that can be repeated. Start brings up the
 * services and sets the level thresholds, then calls Reveal, which resets the experience, pays out
 * the reward and opens the unlock dialog with a list of items. When the dialog's callback fires,
 * the status line says so, and R runs Reveal again.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerLevel;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>
/// The reveal after a won fight: the fedcred earned, the experience counted into the level bar over two level-ups,
/// the boss's prestige fight unlocked and a costume on the player's figure.
/// </summary>
public sealed class RevealScene : VisualTestScene
{
    public override string Name => "Reveal";

    public override string Description =>
        "the reveal: fedcred, experience counted over two levels in the level-up card, a fight unlocked, a costume on the figure; any key skips; R starts over";

    public override void Build(Scene scene)
    {
        var status = DialogStage.Build("any key or click: next · R: start over");
        new GameObject(nameof(Director)).AddComponent<Director>().Status = status;
    }

    private sealed class Director : Behaviour
    {
        private UnlockDialog? _dialog;

        public Label? Status { get; set; }

        protected override void Start()
        {
            DialogStage.Services();
            // Replaces the level table before the first Reveal, so the experience is counted
            // against these small steps.
            PlayerLevelController.Instance.LevelThresholds =
            [
                new(300, new PlayerLevelStatsConfig { StatModifiers = [new StatModifierData("MaxHealth", 10f, 0f)] }),
                new(500, new PlayerLevelStatsConfig { StatModifiers = [new StatModifierData("DamageDealFactor", 0f, 0.05f)] }),
                new(800, new PlayerLevelStatsConfig { StatModifiers = [new StatModifierData("MaxStamina", 15f, 0f)] }),
            ];
            Reveal();
        }

        protected override void Update()
        {
            // R is ignored while the dialog is open, where a key press already means skip.
            if (World.Current.Input.WasKeyPressed(Key.R) && (_dialog == null || !_dialog!.IsOpen)) Reveal();
        }

        private void Reveal()
        {
            RodiduRewardsController.Instance.OnRewardsDisplayed();
            var wallet = RodiduRewardsController.Instance;
            // Spends the whole balance and then earns 120, so each run starts from the same
            // amount: a balance of 820 left by the last run goes to 0, then to 120.
            new CurrencySpent("exp", wallet.GetCurrency("exp")).Dispatch();
            new CurrencyEarned("exp", 120).Dispatch();
            var experience = new RodiduExperienceReward(700);
            // The reward is paid before the dialog opens, which brings the experience to 120 + 700
            // = 820 by then.
            new CurrencyEarned("exp", experience.Amount).Dispatch();
            var items = new List<UnlockDialogDisplayItem>
            {
                new PlayerCurrencyDisplayItem(new RodiduCurrencyReward("fedcred", 350)),
                new PlayerExperienceDisplayItem(experience),
                new(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 1)),
            };
            var equippable = PlayerEquipsController.Instance.GetEquippableForId("costume_robot");
            // The costume is optional: if the id is not found, the list keeps its first three
            // items.
            if (equippable is not null) items.Add(new UnlockDialogDisplayItem(equippable));
            _dialog = SlamfallDialogFactory.Instance!.ForceCreateUnlockDialog(items, () =>
            {
                if (Status != null) Status!.Text = "the reveal is over · R: start over";
            }, true, 0);
        }
    }
}
