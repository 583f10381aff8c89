/*
 * Holds a won level's coins and crystals back from the displayed counters and gives them over as
 * they fly. Init stashes the reward and keeps the callback; the first Continue starts FlyCoins,
 * which pops one coin stash per flight, and the landing releases it. Until that routine sets
 * finished, further calls only hurry it; then Continue closes the popup. OnDestroy releases what
 * has not landed, so closing early leaves nothing held back.
 */
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Display;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match.Popups;

/// <summary>Ends a won level. Its reward is the player's already, but is held back from the counters until it has flown.</summary>
public sealed partial class WinPopup : PopupController, ILocalizationChangedHandler
{
    public const string PopupName = "win";

    /// <summary>The coins still to fly, each stash one flight.</summary>
    private readonly Stack<ResourceStash> rewardStashes = [];
    /// <summary>
    /// Null when no crystals are held back, either because none were won or because ReleaseCrystals
    /// has run.
    /// </summary>
    private ResourceStash? crystalsStash;
    private Action? continueCallback;
    private SimpleAnimation? titleAnimator;
    private bool started;
    private bool finished;

    public Label PlusCoinsText { get; set; } = null!;
    public Label CrystalsText { get; set; } = null!;
    public SceneObject TitleRus { get; set; } = null!;
    public SceneObject TitleEng { get; set; } = null!;
    public SimpleAnimation? LightAnimator { get; set; }
    public SimpleAnimation? LightIdleAnimator { get; set; }

    /// <summary>The most coins that one flying coin carries.</summary>
    public int FlyingCoinCapacity { get; set; } = 50;

    /// <summary>
    /// Falls as FlyCoins pops a stash, so the popup's number drops at each launch, not at each
    /// landing.
    /// </summary>
    private int HeldCoins => rewardStashes.Sum(stash => stash.Coins);
    private int HeldCrystals => crystalsStash?.Crystals ?? 0;

    public override void Init(PopupArgs? args)
    {
        args ??= new PopupArgs();
        continueCallback = args.Get<Action>("continue_callback");
        AddCrystalsToStashes(args.GetValueType<int>("crystals_reward"));
        AddCoinsToStashes(args.GetValueType<int>("coins_reward"));
        LightIdleAnimator.TryReplay(IdleStateName);
        LightAnimator.TryReplay(ShowStateName);
        ShowTitle();
        OnLocalizationChanged();
        UpdateAdButton();
    }

    /// <summary>The first call sends the coins off, and the second hurries them.</summary>
    public void Continue()
    {
        // FlyCoins calls this method itself once it has set finished, so the popup closes without
        // a further click.
        if (!started)
            StartRoutine(FlyCoins());
        else if (finished)
            Close();
        else
            SpeedUpFlyingCoins();
    }

    protected override void OnUpdate() => UpdateAdButton();

    protected override void OnClosing()
    {
        base.OnClosing();
        continueCallback?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A flight's stash was popped from rewardStashes at launch, so these three calls release
        // separate amounts: in the air, not yet launched, and crystals.
        AbandonFlights();
        GameResources.Unstash(rewardStashes);
        ReleaseCrystals();
    }

    private void ShowTitle()
    {
        var title = Localization.Instance.ActiveLocale?.Culture.TwoLetterISOLanguageName == "ru" ? TitleRus : TitleEng;
        title.SetActive(true);
        titleAnimator = title.Get<SimpleAnimation>();
        titleAnimator.TryReplay(ShowStateName);
    }

    private void AddCrystalsToStashes(int crystals)
    {
        if (crystals <= 0)
            return;

        // Read before ReleaseCrystals clears the stash: 3 held and 2 more become a single stash of
        // 5.
        var total = HeldCrystals + crystals;
        ReleaseCrystals();
        crystalsStash = GameResources.Stash(new ResourceStash { Crystals = total });
        CrystalsText.Text = total.ConvertToString();
    }

    private void ReleaseCrystals()
    {
        if (crystalsStash is not null)
            GameResources.Unstash(crystalsStash);
        crystalsStash = null;
    }

    private void AddCoinsToStashes(int coins)
    {
        // With a capacity of 50, 120 coins become stashes of 50, 50 and 20, and the 20 flies
        // first. The capacity must be above zero, or left would not fall. Zero coins push nothing.
        for (var left = coins; left > 0; left -= FlyingCoinCapacity)
            rewardStashes.Push(GameResources.Stash(new ResourceStash { Coins = Math.Min(left, FlyingCoinCapacity) }));
        RefreshCoinsText();
    }

    private void RefreshCoinsText() =>
        PlusCoinsText.Text = (StaticPreferences.IsNewMeta ? "" : "+") + HeldCoins.ConvertToString();
}
