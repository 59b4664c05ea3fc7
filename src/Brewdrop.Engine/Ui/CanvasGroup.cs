using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>Fades and locks a whole subtree of UI at once: its object and every object below it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private float pressGuardSeconds;
    private float shownAt;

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

    /// <summary>
    /// Real seconds after the group comes on screen during which its subtree catches the pointer but takes no press,
    /// from the pointer or the keys: a tap meant for what lay there before does not land on it. 0, the default, for none.
    /// </summary>
    public float PressGuardSeconds
    {
        get => pressGuardSeconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            pressGuardSeconds = value;
        }
    }

    /// <summary>True while the group is on screen and came on less than <see cref="PressGuardSeconds"/> of real time ago.</summary>
    public bool IsArriving => IsActiveAndEnabled && Scene.Clock.UnscaledTime - shownAt < pressGuardSeconds;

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

    /// <summary>False while a group on the object or one of its parents is still arriving (see <see cref="PressGuardSeconds"/>).</summary>
    public static bool HasArrived(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsArriving: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => shownAt = Scene.Clock.UnscaledTime;
}
