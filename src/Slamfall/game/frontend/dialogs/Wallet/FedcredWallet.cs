using Engine.Core;
using Rodidu.GUI.Text;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player's fedcred on a label, kept current as fedcred is earned and spent. Hidden with its screen it hears
/// nothing, so it reads the balance again each time it shows.
/// </summary>
public class FedcredWallet : Behaviour
{
    public const string CountLabelName = "lbl_fedcred_count";

    private RodiduText? _countLabel;
    private CurrencyEarned.Dispatcher? _onEarned;
    private CurrencySpent.Dispatcher? _onSpent;

    public RodiduText? CountLabel => SetProperty.FindChildSetIfNull(this, ref _countLabel, CountLabelName);

    protected override void OnEnable()
    {
        if (SceneStateController.isQuitting) return;
        _onEarned ??= OnCurrencyChanged;
        _onSpent ??= OnCurrencyChanged;
        CurrencyEarned.AddListener(_onEarned, 0);
        CurrencySpent.AddListener(_onSpent, 0);
        Show(RodiduRewardsController.Instance.GetCurrency(PlayerEquippable.DefaultCurrency));
    }

    protected override void OnDisable()
    {
        if (SceneStateController.isQuitting) return;
        CurrencyEarned.RemoveListener(_onEarned, 0);
        CurrencySpent.RemoveListener(_onSpent, 0);
    }

    private void OnCurrencyChanged(ICurrencyEvent gameEvent)
    {
        if (gameEvent.Currency == PlayerEquippable.DefaultCurrency) Show(gameEvent.NewAmount);
    }

    private void Show(long amount)
    {
        if (CountLabel.IsAlive()) CountLabel.UpdateMoneyString(amount);
    }
}
