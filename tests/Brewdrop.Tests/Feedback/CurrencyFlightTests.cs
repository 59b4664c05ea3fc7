/*
 * Checks the coin flight that FeedbackManager plays for a gain: how many coins appear, how long
 * they live, and where they start and land. The tests step a PlatformStage scene and find the
 * coins by polling the live children of the manager's flightParent. One test goes in through
 * ShowGameGains, and the others call PlayCurrencyFlight directly. Expected times are built from
 * FeedbackManager's constants, so retuning those moves the expectations too.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;
using Brewdrop.Platform;
using Brewdrop.Tests.Platform;

namespace Brewdrop.Tests.Feedback;

public sealed class CurrencyFlightTests : IDisposable
{
    private readonly PlatformStage stage = new();

    /// <summary>
    /// The balance of 100 set here is what the gain test builds on when it passes 100 + gain.
    /// </summary>
    public CurrencyFlightTests() => Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 100, playerHighScore = 0 }, false);

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    private Transform Layer => Manager.flightParent!;

    private List<GameObject> Coins()
    {
        var coins = new List<GameObject>();
        for (var i = 0; i < Layer.ChildCount; i++)
        {
            // The IsAlive test makes a destroyed coin count as gone even if the layer still lists
            // it.
            if (Layer.GetChild(i).GameObject is { IsAlive: true } coin)
            {
                coins.Add(coin);
            }
        }

        return coins;
    }

    /// <summary>Steps frames and notes, per coin, the frame it appeared on and the frame it was gone on.</summary>
    private (Dictionary<GameObject, long> Born, Dictionary<GameObject, long> Gone) Watch(float seconds)
    {
        var born = new Dictionary<GameObject, long>();
        var gone = new Dictionary<GameObject, long>();
        for (var elapsed = 0f; elapsed < seconds; elapsed += PlatformStage.Frame)
        {
            stage.Scene.Step(PlatformStage.Frame);
            var frame = stage.Scene.Clock.FrameCount;
            var alive = Coins();
            foreach (var coin in alive)
            {
                // TryAdd keeps the first sighting; later frames leave the number alone.
                born.TryAdd(coin, frame);
            }

            // A coin still alive when the watch ends gets no entry in gone, so looking it up there
            // throws and fails the test.
            foreach (var coin in born.Keys.Where(c => !alive.Contains(c) && !gone.ContainsKey(c)).ToList())
            {
                gone[coin] = frame;
            }
        }

        return (born, gone);
    }

    private Vector2 ScreenPointOf(Transform point) => point.GameObject.GetComponent<UiRect>()!.ScreenPivot;

    [Theory]
    [InlineData(35, 20)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void A_gain_flies_one_coin_a_frame_up_to_twenty_after_a_wait_and_each_lives_its_chain(int gain, int coins)
    {
        Manager.ShowGameGains(gain, 100 + gain, true, 0, 0, false);

        // The extra second leaves room for the up to 19 frames between the first coin and the
        // last.
        var (born, gone) = Watch(FeedbackManager.FlightStartDelay + FeedbackManager.CoinLifetime + 1f);

        Assert.Equal(coins, born.Count);
        // With no coins, frames[0] and Max below would throw on empty lists.
        if (coins == 0)
        {
            return;
        }

        var frames = born.Values.Order().ToList();
        // Seven coins first seen on frame f must cover f to f + 6, so two on one frame or a
        // skipped frame fails.
        Assert.Equal(Enumerable.Range(0, coins).Select(i => frames[0] + i), frames);
        var lifetimeFrames = FeedbackManager.CoinLifetime / PlatformStage.Frame;
        Assert.All(born.Keys, coin => Assert.InRange(gone[coin] - born[coin], lifetimeFrames - 1, lifetimeFrames + 2));

        // Gone 2.4 s after the last one appeared, and nothing left behind.
        Assert.InRange(gone.Values.Max() - frames[^1], lifetimeFrames - 1, lifetimeFrames + 2);
        Assert.Empty(Coins());
    }

    [Fact]
    public void Coins_appear_around_the_start_grow_then_land_on_where_the_end_was_when_they_set_off()
    {
        var feedback = stage.Scene.One<FeedbackManager>();
        // ShowGameGains is not called here, so the test switches on the panel, group and layer
        // itself.
        Manager.rewardPanel!.SetActive(true);
        Manager.gainGroup!.SetActive(true);
        Layer.GameObject.SetActive(true);
        var start = ScreenPointOf(Manager.flightStart!);
        var target = Manager.flightTarget!;
        var end = ScreenPointOf(target);
        var scale = Layer.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor;

        feedback.PlayCurrencyFlight(Manager.flightStart, target, 5, Layer);
        // Six frames past the delay are enough for five coins at one a frame, yet early enough
        // that they are still below half size.
        stage.Run(FeedbackManager.FlightStartDelay + (6 * PlatformStage.Frame));
        var coins = Coins();
        Assert.Equal(5, coins.Count);
        Assert.All(coins, c => Assert.InRange(Vector2.Distance(ScreenPointOf(c.Transform), start), 0f, (FeedbackManager.ScatterRadius * scale) + 1f));
        Assert.All(coins, c => Assert.True(c.Transform.LocalScale.X < 0.5f));

        // The end moves away while the coins grow; they still head for where it was.
        var targetRect = target.GameObject.GetComponent<UiRect>()!;
        targetRect.AnchoredPosition += new Vector2(300f, 200f);
        // The six frames already run are taken off, which ends the run about when the first coins
        // land. Later coins are still on their way, so the check asks for some landed coins, not
        // all.
        stage.Run(FeedbackManager.GrowSeconds + FeedbackManager.HangSeconds + FeedbackManager.FlySeconds - (6 * PlatformStage.Frame));

        var landed = coins.Where(c => c.IsAlive && Vector2.Distance(ScreenPointOf(c.Transform), end) < 1f).ToList();
        Assert.NotEmpty(landed);
        Assert.All(coins.Where(c => c.IsAlive), c => Assert.True(Vector2.Distance(ScreenPointOf(c.Transform), ScreenPointOf(target)) > 100f));
    }

    [Fact]
    public void A_flight_without_an_end_shows_nothing()
    {
        stage.Scene.One<FeedbackManager>().PlayCurrencyFlight(Manager.flightStart, null, 5, Layer);

        stage.Run(2f);

        Assert.Empty(Coins());
    }
}
