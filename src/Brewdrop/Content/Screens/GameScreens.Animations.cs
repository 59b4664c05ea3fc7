using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Content.Screens;

/// <summary>The canvas animator: each state fades a screen in and slides its card into place.</summary>
public sealed partial class GameScreens
{
    private const string RestState = "Rest";

    // The game screen dims to this under the pause screen.
    private const float PausedHudAlpha = 0.4f;

    private static Animator BuildAnimations(GameObject canvasObject, ScreenLook menu, ScreenLook hud, ScreenLook end, ScreenLook pause, ScreenLook settings, ScreenLook challenges)
    {
        var animator = canvasObject.AddComponent<Animator>();

        // Real time: the pause and settings screens animate while the game stands still.
        animator.UseUnscaledTime = true;
        animator.AddState(RestState, new AnimatorClip(0f, loop: true, static (_, _) => { }));

        // The menu waits under the introduction until it has faded, then rises into place.
        AddState(animator, "Menu", 1.1f, t =>
        {
            var shown = Eased(Ease.OutCubic, t, from: 0.45f, to: 1f);
            menu.Pose(shown, 70f * (1f - shown));
        });
        AddState(animator, "Game", 0.45f, t =>
        {
            var shown = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            hud.Pose(shown, -80f * (1f - shown));
        });
        AddState(animator, "GameOver", 0.6f, t =>
        {
            var rise = Eased(Ease.OutBack, t, from: 0f, to: 1f);
            end.Pose(Eased(Ease.OutQuad, t, from: 0f, to: 0.6f), 180f * (1f - rise));
        });
        // The pause takes over from the game screen's slide, wherever that was: the top bar goes to its place.
        AddState(animator, "OpenPause", 0.3f, t =>
        {
            var shown = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            pause.Pose(shown, 100f * (1f - shown));
            hud.Pose(1f - ((1f - PausedHudAlpha) * shown), 0f);
        });
        AddState(animator, "ClosePause", 0.3f, t =>
        {
            var gone = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            pause.Pose(1f - gone, 100f * gone);
            hud.Pose(PausedHudAlpha + ((1f - PausedHudAlpha) * gone), 0f);
        });
        AddState(animator, "ShowOptions", 0.3f, t =>
        {
            var shown = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            settings.Pose(shown, 100f * (1f - shown));
        });
        AddState(animator, "HideOptions", 0.25f, t =>
        {
            var gone = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            settings.Pose(1f - gone, 100f * gone);
        });
        AddState(animator, "ShowChallenges", 0.3f, t =>
        {
            var shown = Eased(Ease.OutCubic, t, from: 0f, to: 1f);
            challenges.Pose(shown, 100f * (1f - shown));
        });
        return animator;
    }

    private static void AddState(Animator animator, string name, float seconds, Action<float> pose) =>
        animator.AddState(name, new AnimatorClip(seconds, loop: false, (_, t) => pose(t)), next: RestState);

    /// <summary>Eased progress of the part of a clip between two of its normalized times.</summary>
    private static float Eased(Ease ease, float t, float from, float to) => EaseFunctions.Evaluate(ease, (t - from) / (to - from));
}
