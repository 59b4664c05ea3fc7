using Brewdrop.Engine.Core;
using Brewdrop.Ui;

namespace Brewdrop.Feedback.Potion;

/// <summary>Shows a potion's tier marks (its number and its glass pattern) while the option asks for them, switching at once when it changes.</summary>
public sealed class TierMarkSwitch : Component
{
    public List<GameObject> marks = [];

    /// <summary>The player's options the marks follow; without them the marks stay hidden.</summary>
    public AccessibilityOptions? options;

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Listening from the moment the potion exists, so one made in the same frame as a switch follows it too.
        if (options != null)
        {
            options.TierMarksChanged += Show;
        }

        Show(options?.TierMarksShown ?? false);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (options != null)
        {
            options.TierMarksChanged -= Show;
        }
    }

    private void Show(bool shown)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(shown);
        }
    }
}
