/*
 * Checks the button that trades a rewarded video for a special effect on the held potion. Hold
 * brings a potion into the dropper with the effect chance forced to 0 or 1, a click starts the
 * test network's video, and FinishVideo plays it out and delivers the reward. The button then
 * waits for a frame with window focus before it changes the potion, so the tests set the window
 * state and step frames themselves.
 */
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Effects;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Tests.Effects;

public sealed class EmpowerButtonTests : IDisposable
{
    private readonly BoardWorld world = new();

    private EmpowerButton PowerUp => world.Scene.Components.OfType<EmpowerButton>().Single();

    private UiButton Button => PowerUp.button!;

    private LocalTestAdNetwork Network => world.Scene.Components.OfType<LocalTestAdNetwork>().Single();

    private ElementHolder Holder => world.Holder;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_potion_entering_the_dropper_turns_the_button_on_only_when_it_is_plain(float effectChance, bool on)
    {
        // Looked at before a potion is held, so the "on" case proves a change and not a starting
        // value.
        world.StepFrame();
        Assert.False(Button.Interactable);

        Hold(effectChance);

        Assert.Equal(on, Button.Interactable);
    }

    [Fact]
    public void Pressing_for_a_plain_potion_offers_the_bonus_video_and_leaves_the_button_on()
    {
        var held = Hold(0f);

        Button.Click();

        Assert.Equal("AndroidBonusVideo", Network.PlayingPlacement);
        Assert.True(world.Scene.One<MonetizationManager>().callbackActionRewardAds.ContainsKey(AdReason.Bonus));
        Assert.True(Button.Interactable);
        Assert.Equal(EffectType.DefaultMerge, held.effectData!.effectType);
    }

    [Fact]
    public void Pressing_while_the_potion_carries_an_effect_does_nothing_even_when_the_button_is_on()
    {
        Hold(1f);
        // Forced on so that the refusal has to come from the potion's effect, not from a disabled
        // button.
        Button.Interactable = true;

        Button.Click();

        Assert.Null(Network.PlayingPlacement);
        Assert.Empty(world.Scene.One<MonetizationManager>().callbackActionRewardAds);
        Assert.False(world.Scene.One<MonetizationManager>().isWaitingReplayAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bonus_gives_the_held_potion_its_kinds_effect_on_the_first_frame_with_focus(bool focusedWhenPaid)
    {
        var held = Hold(0f);
        Button.Click();
        // The video itself takes the focus while it plays; here the window has lost it as well, or not.
        world.World.Activity.SetWindow(focused: focusedWhenPaid, minimised: false);

        FinishVideo();
        world.StepFrame();
        // The flag marks a reward still to be granted: with focus this frame has already used it
        // up, without focus it stays set.
        Assert.Equal(!focusedWhenPaid, PowerUp.hasViewedAds);

        if (!focusedWhenPaid)
        {
            // A whole second without focus must change nothing, while one frame with focus is
            // enough to grant the effect.
            world.Run(1f);
            Assert.Equal((EffectType.DefaultMerge, true), (held.effectData!.effectType, Button.Interactable));
            world.World.Activity.SetWindow(focused: true, minimised: false);
            world.StepFrame();
        }

        Assert.Equal((KindEffect(held), false, false), (held.effectData!.effectType, Button.Interactable, PowerUp.hasViewedAds));
    }

    [Fact]
    public void After_the_bonus_the_button_stays_off_until_the_next_plain_potion_arrives()
    {
        var held = Hold(0f);
        Button.Click();
        FinishVideo();
        world.Run(2f);
        Assert.False(Button.Interactable);

        // The bonus changed the held potion in place; the next one is plain because the effect
        // chance is still 0 from Hold.
        Assert.Same(held, world.ReadyToDrop());
        Holder.Drop();
        Assert.True(world.RunUntil(() => Holder.heldElement != null && Holder.heldElement != held));

        Assert.True(Button.Interactable);
    }

    /// <summary>
    /// Call this while the dropper is empty: a potion already held would satisfy the wait whatever
    /// its effect. Waiting for the loaded video too lets the caller click straight away.
    /// </summary>
    private Element Hold(float effectChance)
    {
        Holder.effectChance = effectChance;
        Assert.True(world.RunUntil(() => Holder.heldElement != null && Network.IsVideoLoaded));
        return Holder.heldElement!;
    }

    // Plays the video to its end and brings the network's report to the main thread.
    private void FinishVideo()
    {
        var screen = Network.videoScreen!;
        Assert.True(world.RunUntil(() => screen.rewardedPart!.ActiveSelf, LocalTestAdNetwork.TestVideoSeconds + 1f));
        // The report must have arrived before the frame that is to handle it, so the wait comes
        // before the step.
        Network.WaitForCallbacks();
        world.StepFrame();
        Network.CloseVideo();
    }

    /// <summary>
    /// Reads the expected effect from the holder's own table, so the test works for whichever kind
    /// the dropper gave.
    /// </summary>
    private EffectType KindEffect(Element element) => Holder.effectByKind.GetClamped(Holder.IndexOfKind(element.elementData));
}
