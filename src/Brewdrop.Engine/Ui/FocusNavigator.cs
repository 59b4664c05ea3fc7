using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Input;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// Moves a focus between the buttons the pointer could reach (active, interactable, and on top where they stand,
/// so an open panel holds the focus and the screen under it does not) and presses the focused one. Order is by
/// place: rows top to bottom, then left to right; Tab and Shift-Tab go round, arrows go between rows and along
/// one. The ring shows after a key and hides on any pointer activity; the first key only shows it. When play
/// takes the aim, Left, Right and Confirm belong to play unless the player brought the ring up with Tab.
/// </summary>
public sealed class FocusNavigator
{
    private const int RememberedCount = 8;
    private readonly UiEventSystem ui;
    private readonly Scene scene;
    private readonly List<UiButton> order = new(16);
    private readonly List<UiButton> remembered = new(RememberedCount);
    private readonly HashSet<UiButton> beforePress = [];
    private bool? wasAimClaimed;
    private UiButton? lastPressed;
    private Vector2 lastPressedCentre;
    private bool pressedGone;
    private bool keyboardMode;

    internal FocusNavigator(UiEventSystem ui, Scene scene)
    {
        this.ui = ui;
        this.scene = scene;
    }

    /// <summary>The focused button, or null.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>True while the ring shows on the focused button.</summary>
    public bool IsRingShown => keyboardMode && Focused != null;

    /// <summary>The focused button's rectangle on screen in pixels, as drawn (with its press or hover scale), when the ring shows.</summary>
    public (Vector2 Position, Vector2 Size)? RingRect
    {
        get
        {
            if (!IsRingShown || Focused?.GetComponent<UiRect>() is not { } rect)
            {
                return null;
            }

            var (topLeft, size) = rect.ScreenRect;
            var scaled = size * Focused.Transform.LocalScale;
            return (topLeft + ((size - scaled) * 0.5f), scaled);
        }
    }

    /// <summary>The buttons that can take the focus now, in focus order, added to a list the caller owns.</summary>
    public void GetFocusOrder(List<UiButton> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var first = results.Count;
        var all = scene.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is UiButton button && IsFocusable(button))
            {
                results.Add(button);
            }
        }

        SortByRows(results, first);
    }

    /// <summary>Puts the focus on a button and shows the ring, as a key would; a button that cannot take the focus is refused.</summary>
    public bool FocusOn(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!IsFocusable(button))
        {
            return false;
        }

        SetFocus(button);
        keyboardMode = true;
        return true;
    }

    internal void Step(ActionInput input, bool pointerActive)
    {
        // Whether play takes the aim matters only to a key or to the ring: without either, it is not asked.
        if (!keyboardMode && !input.AnyPressed)
        {
            wasAimClaimed = null;
            if (Focused != null && !IsFocusable(Focused))
            {
                LoseFocus();
            }

            return;
        }

        var aimClaimed = input.IsAimClaimed;
        if (pointerActive || (aimClaimed && wasAimClaimed == false))
        {
            keyboardMode = false;
        }

        wasAimClaimed = aimClaimed;
        if (Focused != null && !IsFocusable(Focused))
        {
            LoseFocus();
        }

        while (input.TryConsume(InputAction.FocusNext))
        {
            Navigate(static (navigator) => navigator.Along(1));
        }

        while (input.TryConsume(InputAction.FocusPrevious))
        {
            Navigate(static (navigator) => navigator.Along(-1));
        }

        if (IsRingShown || !aimClaimed)
        {
            while (input.TryConsume(InputAction.MoveUp))
            {
                Navigate(static (navigator) => navigator.Row(-1));
            }

            while (input.TryConsume(InputAction.MoveDown))
            {
                Navigate(static (navigator) => navigator.Row(1));
            }
        }

        if (!aimClaimed)
        {
            while (input.TryConsume(InputAction.MoveLeft))
            {
                Navigate(static (navigator) => navigator.Along(-1));
            }

            while (input.TryConsume(InputAction.MoveRight))
            {
                Navigate(static (navigator) => navigator.Along(1));
            }
        }
        else if (input.WasPressed(InputAction.MoveLeft) || input.WasPressed(InputAction.MoveRight))
        {
            // Back to aiming: the ring goes, so the next Confirm drops.
            keyboardMode = false;
        }

        ConfirmOrShow(input, aimClaimed);
        if (input.WasPressed(InputAction.Pause))
        {
            keyboardMode = true;
        }

        if (keyboardMode && Focused == null)
        {
            Refocus();
        }
    }

    private void ConfirmOrShow(ActionInput input, bool aimClaimed)
    {
        if (IsRingShown && Focused != null)
        {
            while (Focused != null && input.TryConsume(InputAction.Confirm))
            {
                // The ring may already stand on a panel still coming in; the panel takes no press from the keys either.
                if (!CanvasGroup.HasArrived(Focused.GameObject))
                {
                    continue;
                }

                var pressed = Focused;
                lastPressed = pressed;
                lastPressedCentre = Centre(pressed);
                beforePress.Clear();
                order.Clear();
                GetFocusOrder(order);
                beforePress.UnionWith(order);
                pressed.Click();

                // A click that hid its own button or opened a panel moves the focus before the next press.
                if (!IsFocusable(pressed))
                {
                    LoseFocus();
                }
            }
        }
        else if (!aimClaimed && input.WasPressed(InputAction.Confirm) && Recall() is { } first && input.TryConsume(InputAction.Confirm))
        {
            keyboardMode = true;
            SetFocus(Focused ?? first);
        }
    }

    // A button that went away under its own press hands the focus to the nearest of the buttons that came with it
    // (the next page's button in the same place, the close button of the panel it opened); one that went away
    // otherwise, to the last remembered.
    private void LoseFocus()
    {
        pressedGone = Focused == lastPressed && lastPressed != null;
        Focused = null;
        lastPressed = null;
        if (keyboardMode)
        {
            Refocus();
        }
    }

    // While a screen changes no button may take the focus; the choice waits for one that can.
    private void Refocus()
    {
        SetFocus(pressedGone ? Nearest(lastPressedCentre) : Recall());
        if (Focused != null)
        {
            pressedGone = false;
        }
    }

    private UiButton? Nearest(Vector2 point)
    {
        order.Clear();
        GetFocusOrder(order);
        UiButton? best = null;
        var bestDistance = float.MaxValue;
        var bestIsNew = false;
        foreach (var button in order)
        {
            var isNew = !beforePress.Contains(button);
            var distance = Vector2.DistanceSquared(Centre(button), point);
            if ((isNew && !bestIsNew) || (isNew == bestIsNew && distance < bestDistance))
            {
                best = button;
                bestDistance = distance;
                bestIsNew = isNew;
            }
        }

        return best;
    }

    private void Navigate(Func<FocusNavigator, UiButton?> move)
    {
        if (!IsRingShown || Focused == null)
        {
            keyboardMode = true;
            SetFocus(Focused ?? Recall());
            return;
        }

        SetFocus(move(this) ?? Focused);
    }

    private UiButton? Along(int direction)
    {
        order.Clear();
        GetFocusOrder(order);
        if (order.Count == 0)
        {
            return null;
        }

        var at = Focused == null ? -1 : order.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : order.Count - 1) : (at + direction + order.Count) % order.Count;
        return order[next];
    }

    // The button nearest across in the next row up or down; past the last row the focus goes round to the first.
    private UiButton? Row(int direction)
    {
        order.Clear();
        GetFocusOrder(order);
        if (order.Count == 0 || Focused == null || order.IndexOf(Focused) < 0)
        {
            return order.Count == 0 ? null : order[0];
        }

        var rows = RowNumbers(order);
        var current = rows[order.IndexOf(Focused)];
        var last = rows[^1];
        var target = (current + direction + last + 1) % (last + 1);
        var from = Centre(Focused).X;
        UiButton? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < order.Count; i++)
        {
            var distance = MathF.Abs(Centre(order[i]).X - from);
            if (rows[i] == target && distance < bestDistance)
            {
                best = order[i];
                bestDistance = distance;
            }
        }

        return best;
    }

    private void SetFocus(UiButton? button)
    {
        Focused = button;
        if (button == null)
        {
            return;
        }

        remembered.Remove(button);
        remembered.Add(button);
        if (remembered.Count > RememberedCount)
        {
            remembered.RemoveAt(0);
        }
    }

    // Back to the last focused button that can take the focus again (the one under a panel that closed), else the first.
    private UiButton? Recall()
    {
        for (var i = remembered.Count - 1; i >= 0; i--)
        {
            if (remembered[i].GameObject.IsDestroyed)
            {
                remembered.RemoveAt(i);
            }
            else if (IsFocusable(remembered[i]))
            {
                return remembered[i];
            }
        }

        order.Clear();
        GetFocusOrder(order);
        return order.Count > 0 ? order[0] : null;
    }

    private bool IsFocusable(UiButton button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable || !CanvasGroup.IsInteractable(button.GameObject) || button.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }

        // On top where it stands: what the pointer would reach at its centre is the button or a part of it.
        var (topLeft, size) = rect.ScreenRect;
        var hit = ui.HitTest(topLeft + (size * 0.5f));
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t == button.Transform)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Centre(UiButton button)
    {
        var (topLeft, size) = button.GetComponent<UiRect>()!.ScreenRect;
        return topLeft + (size * 0.5f);
    }

    // Two buttons share a row when their centres are closer in height than half the shorter one.
    private static int[] RowNumbers(List<UiButton> sorted)
    {
        var rows = new int[sorted.Count];
        var rowTop = float.NegativeInfinity;
        var rowHeight = 0f;
        var row = -1;
        for (var i = 0; i < sorted.Count; i++)
        {
            var (topLeft, size) = sorted[i].GetComponent<UiRect>()!.ScreenRect;
            var centre = topLeft.Y + (size.Y * 0.5f);
            if (centre - rowTop >= MathF.Min(rowHeight, size.Y) * 0.5f)
            {
                row++;
                rowTop = centre;
                rowHeight = size.Y;
            }

            rows[i] = row;
        }

        return rows;
    }

    private static void SortByRows(List<UiButton> buttons, int first)
    {
        var span = buttons.GetRange(first, buttons.Count - first);
        span.Sort(static (a, b) => Centre(a).Y.CompareTo(Centre(b).Y));
        var rows = RowNumbers(span);
        var keyed = new List<(int Row, float X, int Index, UiButton Button)>(span.Count);
        for (var i = 0; i < span.Count; i++)
        {
            keyed.Add((rows[i], Centre(span[i]).X, i, span[i]));
        }

        keyed.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X != b.X ? a.X.CompareTo(b.X) : a.Index.CompareTo(b.Index));
        for (var i = 0; i < keyed.Count; i++)
        {
            buttons[first + i] = keyed[i].Button;
        }
    }
}
