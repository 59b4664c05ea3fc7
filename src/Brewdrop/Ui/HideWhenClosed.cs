using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>Hides some parts of a panel whenever the panel closes, so what they showed last time does not show with the next opening.</summary>
public sealed class HideWhenClosed : Component
{
    public GameObject[] parts = [];

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        foreach (var part in parts)
        {
            part.SetActive(false);
        }
    }
}
