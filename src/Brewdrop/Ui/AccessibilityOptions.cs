using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>
/// The player's readability and comfort choices, stored on the device: tier marks (each potion's number and
/// pattern on its glass, so kinds read without colour) and reduced motion (no camera shakes or zooms, short
/// punches). Both change only the look; play and scoring stay the same.
/// </summary>
public sealed class AccessibilityOptions : Component
{
    /// <summary>Stored 1 when the tier marks show.</summary>
    public const string TierMarksKey = "isTierMarksShown";

    /// <summary>Stored 1 when motion is reduced.</summary>
    public const string ReducedMotionKey = "isMotionReduced";

    /// <summary>How strongly punches still move with reduced motion: a short, small nudge.</summary>
    public const float ReducedPunchStrength = 0.35f;

    /// <summary>The screens whose settings toggles show the stored choices.</summary>
    public UIManager? ui;

    /// <summary>Raised with the new choice whenever the tier marks are switched on or off.</summary>
    public event Action<bool>? TierMarksChanged;

    /// <summary>Whether each potion shows its tier's number and pattern.</summary>
    public bool TierMarksShown { get; private set; }

    /// <summary>Whether camera shakes and zooms are off and punches are short.</summary>
    public bool MotionReduced { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        TierMarksShown = Scene.Settings.GetInt(TierMarksKey) == 1;
        MotionReduced = Scene.Settings.GetInt(ReducedMotionKey) == 1;
        ApplyMotion();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        ui?.SetupTierMarksButtons(TierMarksShown);
        ui?.SetupReducedMotionButtons(MotionReduced);
    }

    /// <summary>Shows or hides the tier marks on every potion at once, and stores the choice.</summary>
    public void SetTierMarks(bool shown)
    {
        if (shown == TierMarksShown)
        {
            return;
        }

        TierMarksShown = shown;
        Store(TierMarksKey, shown);
        TierMarksChanged?.Invoke(shown);
    }

    /// <summary>Reduces motion or plays it in full from now on, and stores the choice.</summary>
    public void SetReducedMotion(bool reduced)
    {
        if (reduced == MotionReduced)
        {
            return;
        }

        MotionReduced = reduced;
        Store(ReducedMotionKey, reduced);
        ApplyMotion();
    }

    private void ApplyMotion() => Scene.Tweens.PunchStrength = MotionReduced ? ReducedPunchStrength : 1f;

    private void Store(string key, bool on)
    {
        Scene.Settings.SetInt(key, on ? 1 : 0);
        Scene.Settings.Save();
    }
}
