using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The one way to a rewarded video. It checks the connection, the permanent pass and a one-second guard, asks the
/// networks in the edition's order, covers the screen while an ad plays and hands the reward action to the network.
/// A started ad that ends without its reward runs the failure action once, so that no caller waits for ever.
/// </summary>
public sealed class ADControl : Component
{
    private const float GuardSeconds = 1;

    public static ADControl current => Scene.Active.Get<ADControl>();

    public GoogleReward googleAds { get; } = new();
    public VelundReward velundAds { get; } = new();

    /// <summary>Shown while an ad plays.</summary>
    public Node ADMask { get; } = new Node { Name = "ADMask" }.Hidden();

    public bool rewardReceived { get; private set; }
    public ADRoll _adRoll { get; private set; } = new();
    public List<ChanceItem> adChanceItem { get; private set; } = [];

    /// <summary>Developer switch: the three weights below replace the received ones.</summary>
    public bool adTest { get; set; }
    public ADRoll testRoll { get; set; } = new();

    public Action? ADFinishedEvent { get; private set; }
    public Action? _adFailEvent { get; private set; }

    /// <summary>The device's connection; the desktop is taken to be online.</summary>
    public bool InternetReachable { get; set; } = true;

    public enum adPlatform
    {
        velund,
        google,
        facebook,
    }

    protected override void Awake()
    {
        googleAds._adControl = this;
        velundAds._adControl = this;
    }

    protected override void Start() => StartRoutine(AskAdRoll());

    /// <summary>Once logged in, asks the notice host for the networks' weights.</summary>
    private IEnumerable<Wait> AskAdRoll()
    {
        while (Scene.Active.Find<LogInControl>() is not { LogInComplete: true })
            yield return Wait.Frame;
        WebAccess.POST_URL(WebKeys.adRollerURL, [], result =>
        {
            if (result.IsSuccess)
                ApplyAdRoll(result.results);
        });
    }

    /// <summary>Shows a rewarded ad. True when one started, or the pass paid out at once.</summary>
    public bool ShowRewardedAd(Action? finished, Action? failed)
    {
        if (!InternetReachable)
            return false;
        ADFinishedEvent = finished;
        _adFailEvent = failed;
        if (SpeedUpAd.current.PermernentSpeedUp)
        {
            finished?.Invoke();
            return true;
        }
        if (!rewardReceived)
        {
            rewardReceived = true;
            Invoke(rewardOn, GuardSeconds);
            if (_show(OnceEach(finished, failed)))
            {
                ADMask.Active = true;
                return true;
            }
        }
        failed?.Invoke();
        return false;
    }

    /// <summary>Asks the networks in the edition's order; true when one starts an ad.</summary>
    public bool _show(RewardedAdCall adEndEvent) =>
        BuildEdition.current.IsOnestore ? velundAds.ShowAd(adEndEvent) : showGoogleFirst(adEndEvent);

    public bool showGoogleFirst(RewardedAdCall adEvent) => googleAds.ShowAd(adEvent) || velundAds.ShowAd(adEvent);

    public void AdEnd() => ADMask.Active = false;

    public void rewardOn() => rewardReceived = false;

    public void TestAdShow() => ShowRewardedAd(() => Log.Info("테스트광고 성공"), () => Log.Info("테스트광고 실패"));

    /// <summary>The ad-roll reply. Anything but the expected object is logged and changes nothing.</summary>
    public void ApplyAdRoll(string reply)
    {
        Log.Info(reply);
        ADRoll roll;
        try
        {
            using var document = JsonDocument.Parse(reply);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            roll = new ADRoll
            {
                google = Weight(document.RootElement, "google"),
                facebook = Weight(document.RootElement, "facebook"),
                velund = Weight(document.RootElement, "velund"),
            };
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"The ad-roll reply is unreadable ({exception.Message}); the weights stay as they were.");
            return;
        }
        if (GameControl.current.isDevMode && adTest)
            roll = testRoll;
        _adRoll = roll;
        Log.Info($"google : {roll.google} velund : {roll.velund} facebook : {roll.facebook}");
        adChanceItem =
        [
            new ChanceItem(roll.google, nameof(adPlatform.google)),
            new ChanceItem(roll.velund, nameof(adPlatform.velund)),
            new ChanceItem(roll.facebook, nameof(adPlatform.facebook)),
        ];
    }

    private static int Weight(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? int.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
                : value.GetInt32()
            : 0;

    /// <summary>A network's call that pays out, or reports an ad ending unpaid, at most once between the two.</summary>
    private static RewardedAdCall OnceEach(Action? finished, Action? failed)
    {
        var ended = false;
        return new RewardedAdCall(
            () =>
            {
                if (!ended)
                {
                    ended = true;
                    finished?.Invoke();
                }
            },
            () =>
            {
                if (!ended)
                {
                    ended = true;
                    failed?.Invoke();
                }
            }
        );
    }
}

/// <summary>The weights of the ad networks, as the server sends them.</summary>
public sealed record ADRoll
{
    public int google { get; init; }
    public int facebook { get; init; }
    public int velund { get; init; }
}

/// <summary>What a network runs when its ad pays out, and when it ends without paying.</summary>
public sealed record RewardedAdCall(Action Rewarded, Action EndedUnpaid);
