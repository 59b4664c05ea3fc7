using Brewdrop.Engine.Core;
using Brewdrop.Ui;

namespace Brewdrop.Feedback.Potion;

/// <summary>Shows a potion's tier marks (its number and its glass pattern) while the option asks for them, switching at once when it changes.</summary>
public sealed class TierMarkSwitch : Component
{
    public List<GameObject> marks = [];

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Listening from the moment the potion exists, so one made in the same frame as a switch follows it too.
        AccessibilityOptions.onTierMarksChanged += Show;
        Show(AccessibilityOptions.AreTierMarksShown);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => AccessibilityOptions.onTierMarksChanged -= Show;

    private void Show(bool shown)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(shown);
        }
    }
}
