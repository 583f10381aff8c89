using System.Collections;
using Quorvel.Animation;
using Quorvel.Audio;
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

    /// <summary>The coins in the air, with what each carries.</summary>
    private readonly Dictionary<Tween, ResourceStash> tweens = [];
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

    private SimpleAnimation? CounterAnimator => CoinsCounter.GetInParents<HUDElement>()?.HUDElementAnimator;

    public IEnumerator SpeedUpFlyingCoinsAndContinue()
    {
        SpeedUpFlyingCoins();
        yield return Wait.While(() => tweens.Count > 0);
        Continue();
    }

    private IEnumerator FlyCoins()
    {
        started = true;
        ReleaseCrystals();
        if (CounterAnimator.TryReplay(HUDElement.ShowAnim))
            yield return HandleDelay(CounterAnimator.LengthOf(HUDElement.ShowAnim) ?? 0f);

        while (rewardStashes.TryPop(out var stash))
        {
            Launch(stash);
            yield return HandleDelay(FlyingTapNextDelay);
        }

        LightAnimator.TryReplay(HideStateName);
        titleAnimator.TryReplay(HideStateName);
        yield return FlySourceAnimator.PlayThrough(HideStateName);
        yield return HandleDelay(EndFlyDelay);
        finished = true;
        Continue();
    }

    private void Launch(ResourceStash stash)
    {
        var coin = FlyingTap.Instantiate(FlyingCoinsContainer);
        coin.Position = CoinsSourceTransform.Position;
        coin.SiblingIndex = 0;
        coin.SetActive(true);
        FlySourceAnimator.TryReplay(LaunchClip);
        RefreshCoinsText();

        var flight = new Sequence()
            .Append(
                coin.TweenPath(Waypoints.Children.Select(point => point.Position), FlyingTapDuration)
                    .SetEase(Ease.InCubic)
            )
            .Join(coin.TweenScale(FlyingEndScale, FlyingTapDuration).SetEase(Ease.InCubic));
        if (isSpeedUp)
            flight.TimeScale *= SpeedUpMultiplier;
        tweens.Add(flight, stash);
        flight.OnComplete(() => HandleFlyingCoin(flight, coin, stash));
    }

    private void HandleFlyingCoin(Tween tween, SceneObject instance, ResourceStash stash)
    {
        tweens.Remove(tween);
        CounterAnimator.TryReplay(HitClip);
        GameResources.Unstash(stash);
        AudioManager.Instance.TryPlayEffect("coin_added");
        instance.Destroy();
    }

    private void SpeedUpFlyingCoins()
    {
        if (isSpeedUp)
            return;

        isSpeedUp = true;
        foreach (var flight in tweens.Keys)
            flight.TimeScale *= SpeedUpMultiplier;
    }

    private void AbandonFlights()
    {
        foreach (var (flight, stash) in tweens)
        {
            flight.Kill();
            GameResources.Unstash(stash);
        }

        tweens.Clear();
    }

    private Wait HandleDelay(float delay) => Wait.Seconds(isSpeedUp ? delay / SpeedUpMultiplier : delay);
}
