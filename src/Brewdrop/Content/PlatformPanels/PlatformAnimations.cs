using Brewdrop.Content.Screens;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The platform canvas's animator: each state fades a panel in and lifts its card into place.</summary>
internal static class PlatformAnimations
{
    /// <summary>Units a card starts below its place.</summary>
    private const float Rise = 90f;

    /// <summary>Adds the animator to the canvas; it runs on real time, so panels move while the game is paused.</summary>
    public static Animator Create(GameObject canvas, ScreenLook endPanel, ScreenLook noLifePanel, ScreenLook rewardPanel, ScreenLook waitingScreen)
    {
        var animator = canvas.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState("Idle", new AnimatorClip(0f, loop: true, static (_, _) => { }));
        animator.AddState("Revive", Reveal(endPanel, 0.4f, Ease.OutBack));
        animator.AddState("NoMoreLife", Reveal(noLifePanel, 0.4f, Ease.OutBack));
        animator.AddState("RewardGame", Reveal(rewardPanel, 0.7f, Ease.OutElastic));
        animator.AddState("LoadingZuvo", Reveal(waitingScreen, 0.6f, Ease.OutCubic));
        animator.AddState("PrivacyConsent", FadeIn(canvas, PlatformCanvas.ConsentPanelName));
        animator.AddState("Redirection", FadeIn(canvas, PlatformCanvas.RedirectionPanelName));
        animator.DefaultState = "Idle";
        return animator;
    }

    private static AnimatorClip Reveal(ScreenLook look, float duration, Ease lift) =>
        new(duration, loop: false, (_, t) => look.Pose(EaseFunctions.Evaluate(Ease.OutQuad, t), Rise * (1f - EaseFunctions.Evaluate(lift, t))));

    // Looked up while the clip plays, so a panel added to the canvas later is faded as well.
    private static AnimatorClip FadeIn(GameObject canvas, string panelName) =>
        new(0.4f, loop: false, (_, t) =>
        {
            if (canvas.Transform.Find(panelName)?.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = EaseFunctions.Evaluate(Ease.OutQuad, t);
            }
        });
}
