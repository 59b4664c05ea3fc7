using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// A clickable UI element: it grows a little under the pointer, shrinks while pressed and dims when it
/// cannot be used. It needs an image on its object or a child to catch the pointer.
/// </summary>
public sealed class UiButton : Component, IPointerClickHandler, IPointerHoverHandler, IPointerPressHandler
{
    /// <summary>Scale of the button while the pointer is over it.</summary>
    public const float HoverScale = 1.05f;

    /// <summary>Scale of the button while it is held down.</summary>
    public const float PressedScale = 0.93f;

    /// <summary>Opacity of the button and everything on it while it is not interactable.</summary>
    public const float DisabledAlpha = 0.4f;

    // Short enough to feel immediate, long enough not to pop; on real time so a paused game's buttons still move.
    private const float ScaleSeconds = 0.08f;

    private bool interactable = true;
    private CanvasGroup? look;
    private Tween? scaleTween;

    /// <summary>Raised when the button is clicked while it and every canvas group above it are interactable.</summary>
    public event Action? OnClick;

    /// <summary>False to refuse clicks and show the button dimmed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            if (!value)
            {
                IsHovered = false;
                IsPressed = false;
            }

            ApplyLook();
        }
    }

    /// <summary>True while the pointer is over the button and it can be used.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True between a press on the button and the release, while it can be used.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The scale the button's look asks for: 1 at rest, <see cref="HoverScale"/> or <see cref="PressedScale"/>.</summary>
    public float VisualScale => IsPressed ? PressedScale : IsHovered ? HoverScale : 1f;

    /// <summary>The opacity the button's look asks for: 1, or <see cref="DisabledAlpha"/> when not interactable.</summary>
    public float VisualAlpha => interactable ? 1f : DisabledAlpha;

    /// <summary>Runs the click handlers, as a pointer click would.</summary>
    public void Click()
    {
        if (CanBeUsed())
        {
            OnClick?.Invoke();
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent pointer) => Click();

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEvent pointer) => SetStates(CanBeUsed(), IsPressed);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEvent pointer) => SetStates(hovered: false, IsPressed);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent pointer) => SetStates(IsHovered, CanBeUsed());

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent pointer) => SetStates(IsHovered, pressed: false);

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        look = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        look.Alpha = VisualAlpha;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        // A button hidden by its own click must come back at rest, not stuck pressed or hovered.
        IsHovered = false;
        IsPressed = false;
        scaleTween?.Kill();
        scaleTween = null;
        Transform.LocalScale = Vector2.One;
    }

    private bool CanBeUsed() => interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    private void SetStates(bool hovered, bool pressed)
    {
        if (hovered == IsHovered && pressed == IsPressed)
        {
            return;
        }

        IsHovered = hovered;
        IsPressed = pressed;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (look != null)
        {
            look.Alpha = VisualAlpha;
        }

        scaleTween?.Kill();
        scaleTween = null;
        var target = new Vector2(VisualScale);
        if (Transform.LocalScale == target)
        {
            return;
        }

        scaleTween = Transform.TweenScale(target, ScaleSeconds).SetEase(Ease.OutQuad).SetUnscaled();
    }
}
