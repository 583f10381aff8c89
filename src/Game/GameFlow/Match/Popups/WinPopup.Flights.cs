using System.Collections;
using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.PlayerData.Display;
using Zentor.UI.Framework;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Counters;

namespace Zentor.GameFlow.Match.Popups;

public sealed partial class WinPopup
{
    public const string LaunchClip = "fly";
    public const string HitClip = "hit";

    /// <summary>The rewards in the air, with what each still holds back from its counter and where it lands.</summary>
    private readonly Dictionary<Tween, (ResourceStash? Stash, SceneObject Item, FlightRoute Route)> tweens = [];
    private bool isSpeedUp;

    public SceneObject CoinsSourceTransform { get; set; } = null!;
    public SimpleAnimation? FlySourceAnimator { get; set; }
    public CoinsCounter CoinsCounter { get; set; } = null!;

    /// <summary>The template of one flying coin.</summary>
    public SceneObject FlyingTap { get; set; } = null!;
    public SceneObject FlyingCoinsContainer { get; set; } = null!;

    /// <summary>Its children, in order, are the points of the coins' path.</summary>
    public SceneObject Waypoints { get; set; } = null!;
    public Vector3 FlyingEndScale { get; set; } = Vector3.One;
    public float FlyingTapDuration { get; set; }
    public float FlyingTapNextDelay { get; set; }

    /// <summary>The seconds between the last launch and the popup's closing.</summary>
    public float EndFlyDelay { get; set; }
    public float SpeedUpMultiplier { get; set; } = 5f;

    /// <summary>Where the crystals of the reward take off, when the popup shows them, and the path to their counter.</summary>
    public FlightRoute? CrystalsRoute { get; set; }

    private SimpleAnimation? CounterAnimator => CoinsCounter.GetInParents<HUDElement>()?.HUDElementAnimator;

    private FlightRoute CoinsRoute =>
        new(FlyingTap, CoinsSourceTransform, FlySourceAnimator, Waypoints, CounterAnimator, "coin_added");

    public IEnumerator SpeedUpFlyingCoinsAndContinue()
    {
        SpeedUpFlyingCoins();
        yield return Wait.While(() => tweens.Count > 0);
        Continue();
    }

    private IEnumerator FlyCoins()
    {
        started = true;
        LaunchCrystals();
        if (CounterAnimator.TryReplay(HUDElement.ShowAnim))
            yield return HandleDelay(CounterAnimator.LengthOf(HUDElement.ShowAnim) ?? 0f);

        var coins = CoinsRoute;
        while (rewardStashes.TryPop(out var stash))
        {
            Launch(stash, coins);
            RefreshCoinsText();
            yield return HandleDelay(FlyingTapNextDelay);
        }

        LightAnimator.TryReplay(HideStateName);
        titleAnimator.TryReplay(HideStateName);
        yield return FlySourceAnimator.PlayThrough(HideStateName);
        yield return HandleDelay(EndFlyDelay);
        finished = true;
        Continue();
    }

    // The crystal counter takes the crystals as the flights start, and the popup's own leave it in one flight.
    private void LaunchCrystals()
    {
        if (crystalsStash is null)
            return;

        ReleaseCrystals();
        if (CrystalsRoute is not { } route)
            return;

        Launch(null, route);
        CrystalsText.Text = 0.ConvertToString();
        route.SourceAnimator.TryReplay(HideStateName);
    }

    private void Launch(ResourceStash? stash, FlightRoute route)
    {
        var item = route.Template.Instantiate(FlyingCoinsContainer);
        item.Position = route.Source.Position;
        item.SiblingIndex = 0;
        item.SetActive(true);
        route.SourceAnimator.TryReplay(LaunchClip);

        var flight = new Sequence()
            .Append(
                item.TweenPath(route.Waypoints.Children.Select(point => point.Position), FlyingTapDuration)
                    .SetEase(Ease.InCubic)
            )
            .Join(item.TweenScale(FlyingEndScale, FlyingTapDuration).SetEase(Ease.InCubic));
        if (isSpeedUp)
            flight.TimeScale *= SpeedUpMultiplier;
        tweens.Add(flight, (stash, item, route));
        flight.OnComplete(() => Land(flight));
    }

    private void Land(Tween flight)
    {
        if (!tweens.Remove(flight, out var landed))
            return;

        landed.Route.CounterAnimator.TryReplay(HitClip);
        if (landed.Stash is { } stash)
            GameResources.Unstash(stash);
        AudioManager.Instance.TryPlayEffect(landed.Route.Sound);
        landed.Item.Destroy();
    }

    private void SpeedUpFlyingCoins()
    {
        if (isSpeedUp)
            return;

        isSpeedUp = true;
        foreach (var flight in tweens.Keys)
            flight.TimeScale *= SpeedUpMultiplier;
    }

    // What is still in the air goes with the popup, and its amount reaches the counters at once.
    private void AbandonFlights()
    {
        foreach (var (flight, (stash, item, _)) in tweens)
        {
            flight.Kill();
            if (stash is not null)
                GameResources.Unstash(stash);
            if (item.IsAlive())
                item.Destroy();
        }

        tweens.Clear();
    }

    private Wait HandleDelay(float delay) => Wait.Seconds(isSpeedUp ? delay / SpeedUpMultiplier : delay);
}
