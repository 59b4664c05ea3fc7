using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>Fades and locks a whole subtree of UI at once: its object and every object below it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity multiplied into every element of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, elements of the subtree still catch the pointer but their handlers get no events.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group on an object and its parents.</summary>
    public static float AlphaOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var product = 1f;
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                product *= group.alpha;
            }
        }

        return product;
    }

    /// <summary>False when an enabled group on the object or one of its parents is not interactable.</summary>
    public static bool IsInteractable(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
